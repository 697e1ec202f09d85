using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;
using static Shardshot.Game.Tests.UI.UiScaleWalkTests;

namespace Shardshot.Game.Tests.UI;

/// <summary>
/// The frame-rate readout on every screen of the walk, at 200 % in 800 x 450 with "Show FPS" on: it is drawn
/// inside the window, clear of every text and control on screen and of the sponsor banners.
/// </summary>
public sealed class FpsReadoutWalkTests
{
    static void WithFps(IPreferenceStore prefs)
    {
        Large(prefs);
        prefs.SetInt(PlayerSettings.ShowFpsSetting.Key, 1);
        prefs.SetInt(PrefKeys.AlreadyShownCount, Shardshot.Game.Play.Tutorial.ShowCount);
    }

    static void AssertClear(GameRun run, string why)
    {
        var readout = run.Object(FpsReadout.Name);
        Assert.True(readout.FindDescendant("FPSCounter")!.ActiveInHierarchy, why + ": no readout");
        var problems = ScreenLayoutCheck.Clear(run, readout);
        Assert.True(problems.Count == 0, why + ":\n" + string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(MenuScreens), MemberType = typeof(UiScaleWalkTests))]
    public void On_every_menu_screen_the_readout_is_clear_of_everything_at_200_percent(string why, string[] steps, string root,
        float least, float most)
    {
        var menu = new MenuRun(WithFps, ads: true);
        Small(menu.Run);
        menu.Go(steps);
        AssertClear(menu.Run, why);
        // Up in its corner, the readout holds no screen's growth back.
        Assert.InRange(Grown(menu.Run.Object(root)), least, most);
    }

    /// <summary>Play as far as each of its screens: the HUD with and without the banner, and each card over play.</summary>
    public static TheoryData<string> PlayScreens => new()
    {
        "hud", "hud by drag", "hud without a banner", "hud 21:9", "tips", "pause", "settings over the pause", "continue offer",
        "failure", "score card", "endless card",
    };

    [Theory]
    [MemberData(nameof(PlayScreens))]
    public void On_every_screen_of_play_the_readout_is_clear_of_everything_at_200_percent(string screen)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = screen == "endless card" },
            ads: screen != "hud without a banner", prefs: p =>
            {
                WithFps(p);
                if (screen == "tips")
                    p.SetInt(PrefKeys.AlreadyShownCount, 0);
                if (screen == "hud by drag")
                    p.SetInt(PrefKeys.Controller, (int)AimMode.Drag);
            });
        Small(run, screen == "hud 21:9" ? 1050 : 800);
        run.Seconds(1.5f);
        switch (screen)
        {
            case "tips":
                Assert.True(run.IsShown(TipsPanel.ContainerName));
                break;
            case "pause":
                run.Pause();
                break;
            case "settings over the pause":
                run.Pause();
                run.Press(SettingsPanel.PauseButton);
                break;
            case "continue offer" or "failure" or "endless card":
                Koro.CurrentBullets = 1;
                run.AimAtTheSky();
                run.Fire();
                Assert.True(run.Until(() => run.IsShown(screen == "continue offer" ? ContinuePanel.Name : FailurePanel.Name), 15f), screen);
                run.Seconds(1f);
                break;
            case "score card":
                while (run.IntactBottles().Count > 0)
                {
                    run.AimAt(run.IntactBottles()[0].Transform.Position);
                    run.Fire();
                }
                Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.Name), 5f));
                run.Seconds(2f);
                break;
        }
        AssertClear(run, screen);
    }

    /// <summary>
    /// Grown, the readout says both figures on one line (at 1/60 s a frame, 60 FPS and 1000 / 60 = 16.7 ms);
    /// set back to 100 % it is on its two lines again at once, not at the next half second.
    /// </summary>
    [Fact]
    public void Grown_the_readout_is_one_line_and_back_at_100_percent_two_again()
    {
        var menu = new MenuRun(WithFps);
        Small(menu.Run);
        menu.Run.Seconds(1.1f);
        Assert.Equal("60 FPS \u00b7 16.7 ms", menu.Run.TextOf("FpsText"));
        PlayerSettings.UiScale = 100;
        menu.Run.Frames(2);
        Assert.Equal("60 FPS\n16.7 ms", menu.Run.TextOf("FpsText"));
    }
}
