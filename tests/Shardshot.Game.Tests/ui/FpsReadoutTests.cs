/*
 * Checks that the frame-rate readout stays clear of the controls in the menus and in play, and
 * that its text is right. Covered compares the readout's screen box with those of the active
 * controls; the tests switch the readout on through the stored setting before the game starts.
 */
using Shardshot.Engine.UI;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public sealed class FpsReadoutTests
{
    /// <summary>The names of the controls on screen that the readout's box covers.</summary>
    static List<string> Covered(GameRun run)
    {
        var readout = run.Object(FpsReadout.Name);
        // A hidden readout would cover nothing, so it must be on screen before an empty result
        // means anything.
        Assert.True(readout.FindDescendant("FPSCounter")!.ActiveInHierarchy);
        var box = readout.GetComponent<RectTransform>()!.GetScreenRect();
        // Two boxes overlap only when they cross on both axes; boxes that merely share an edge do
        // not count.
        return Engine.Scenes.SceneObject.FindObjectsOfType<Selectable>()
            .Where(s => s.SceneObject.ActiveInHierarchy && s.RectTransform.GetScreenRect() is var r &&
                r.X < box.X + box.Width && box.X < r.X + r.Width && r.Y < box.Y + box.Height && box.Y < r.Y + r.Height)
            .Select(s => s.SceneObject.Name).ToList();
    }

    /// <summary>
    /// Each entry lists the buttons to press in turn; the empty one stays on the first screen.
    /// </summary>
    public static TheoryData<string[]> MenuPlaces() => new()
    {
        Array.Empty<string>(),
        new[] { MenuButtons.Play },
        new[] { MenuButtons.Play, MenuButtons.Select },
        new[] { MenuButtons.FreeCoins },
    };

    [Theory]
    [MemberData(nameof(MenuPlaces))]
    public void With_show_fps_on_the_readout_covers_no_menu_control(string[] steps)
    {
        var menu = new MenuRun(p => p.SetInt(PlayerSettings.ShowFpsSetting.Key, 1)).Go(steps);
        Assert.Empty(Covered(menu.Run));
    }

    [Fact]
    public void With_show_fps_on_the_readout_covers_no_control_in_play()
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(PlayerSettings.ShowFpsSetting.Key, 1));
        Assert.Empty(Covered(run));
    }

    /// <summary>At 1/60 s a frame: 30 frames a half second, 60 a second, 1000 / 60 = 16.7 ms each.</summary>
    [Fact]
    public void In_play_the_readout_says_the_frame_rate_and_frame_time_only()
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(PlayerSettings.ShowFpsSetting.Key, 1));
        // Long enough for two half-second readings to finish.
        run.Seconds(1.1f);
        Assert.Equal("60 FPS\n16.7 ms", run.TextOf("FpsText"));
    }
}
