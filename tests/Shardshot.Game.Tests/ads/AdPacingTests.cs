using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Ads;

/// <summary>Full-screen ads at a desktop pace on the real level scene: none in the first minute, one per three minutes, rewarded videos whenever asked.</summary>
public sealed class AdPacingTests
{
    [Fact]
    public void The_pause_panel_brings_a_full_screen_ad_only_after_the_first_minute_and_then_once_per_three_minutes()
    {
        var run = GameRun.Playing(0, ads: true);
        var overlay = run.Runtime.Ads.Overlay;

        // The level clock stands still while paused; the minutes pass there.
        run.Pause();
        Assert.False(overlay.IsShowing);
        run.Seconds(60f);
        run.Press(PausePanel.ResumeButton);
        run.Pause();
        Assert.True(overlay.IsShowing, "a full-screen ad after the first minute");
        Assert.Equal(FullScreenAdOverlay.SponsorBreak, overlay.Title);
        Assert.DoesNotContain("\"", overlay.Body);
        Assert.True(run.Until(() => !overlay.IsShowing, 10f));

        run.Seconds(100f);
        run.Press(PausePanel.ResumeButton);
        run.Pause();
        Assert.False(overlay.IsShowing);
        run.Press(PausePanel.ResumeButton);

        // A rewarded video is there whenever the player asks for one, cap or no cap.
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        run.Press(ContinuePanel.WatchButton);
        Assert.True(overlay.IsShowing, "the rewarded video");
        Assert.True(run.Until(() => !overlay.IsShowing, 10f));
        run.Frames();

        run.Pause();
        Assert.False(overlay.IsShowing);
        run.Seconds(80f);
        run.Press(PausePanel.ResumeButton);
        run.Pause();
        Assert.True(overlay.IsShowing, "three minutes after the last one, the next full-screen ad");
    }

    [Fact]
    public void However_long_the_way_to_the_first_level_takes_no_sponsor_break_stands_before_it_and_the_grace_counts_from_its_start()
    {
        var run = new GameRun(GameSetup.StartScene, ads: true, prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
        var overlay = run.Runtime.Ads.Overlay;

        // A minute over the consent, another in the menus, then Play, the gun, the first level, the controls.
        Assert.False(run.Until(() => overlay.IsShowing, 60f));
        run.Press(MenuButtons.Accept);
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.MenuScene, 5f));
        Assert.False(run.Until(() => overlay.IsShowing, 60f));
        foreach (var button in new[] { MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), MenuButtons.TouchMode })
        {
            run.Press(button);
            Assert.False(run.Until(() => overlay.IsShowing, 0.6f), "a sponsor break after " + button);
        }
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.LevelScene, 3f));
        Assert.False(run.Until(() => overlay.IsShowing, 1.5f), "a sponsor break on the way into the first level");

        // From the level's start the cap runs as in any run: nothing in its first minute, then one.
        run.Press(HudPanel.PauseButton);
        Assert.False(overlay.IsShowing);
        run.Seconds(58f);
        run.Press(PausePanel.ResumeButton);
        run.Press(HudPanel.PauseButton);
        Assert.False(overlay.IsShowing, "a sponsor break within the first minute of play");
        run.Seconds(2f);
        run.Press(PausePanel.ResumeButton);
        run.Press(HudPanel.PauseButton);
        Assert.True(overlay.IsShowing, "the first sponsor break, a minute into play");
    }
}
