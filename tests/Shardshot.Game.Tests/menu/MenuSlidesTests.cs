/*
 * Opens the level list through the gun screen at several window sizes and checks that both menus
 * left behind lie wholly outside the window. Each press waits slightly longer than the slide, so
 * positions are read at rest.
 */
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Menu;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Menu;

public sealed class MenuSlidesTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 600)]
    [InlineData(2560, 720)]
    public void Menus_slid_away_leave_no_edge_showing_even_on_a_wide_window(int width, int height)
    {
        var run = new GameRun(GameSetup.MenuScene);
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        run.Seconds(MenuSlides.SlideSeconds + 0.2f);
        run.Press(MenuButtons.Play);
        run.Seconds(MenuSlides.SlideSeconds + 0.2f);
        run.Press(MenuButtons.Select);
        run.Seconds(MenuSlides.SlideSeconds + 0.2f);

        foreach (var away in new[] { MenuSlides.MainMenu, MenuSlides.PlayerSelection })
        {
            var rect = run.Object(away).GetComponent<RectTransform>()!.GetScreenRect();
            // A menu may touch the window's edge: XMin equal to the width, or XMax equal to 0,
            // still counts as away.
            Assert.True(rect.XMin >= width || rect.XMax <= 0f, $"{away} shows from {rect.XMin} to {rect.XMax} of {width}");
        }
        Assert.True(run.Object(MenuSlides.LevelSelection).GetComponent<PanelFocus>()!.IsOnScreen);
    }
}
