/*
 * Resizes the window of a running game and checks that each root canvas still has room for the
 * 1280 x 720 reference screen.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.UI;

public sealed class CanvasFitTests
{
    /// <summary>
    /// The scale is the smaller of width / 1280 and height / 720: 1600 x 600 gives min(1.25,
    /// 0.833).
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1600, 600, 600f / 720f)]
    [InlineData(1024, 768, 0.8f)]
    [InlineData(1920, 1080, 1.5f)]
    public void Every_canvas_keeps_the_whole_reference_screen_in_the_window(int width, int height, float scale)
    {
        var run = GameRun.Playing(0);
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        // Lets the canvases take up the new size.
        run.Frames(2);

        var canvases = SceneObject.FindObjectsOfType<Canvas>().Where(c => c.IsRoot).ToList();
        Assert.NotEmpty(canvases);
        Assert.All(canvases, c =>
        {
            Assert.Equal(scale, c.ScaleFactor, 3);
            Assert.True(c.Size.X >= 1279.5f && c.Size.Y >= 719.5f, $"{c.SceneObject.Name} is {c.Size}");
        });
    }
}
