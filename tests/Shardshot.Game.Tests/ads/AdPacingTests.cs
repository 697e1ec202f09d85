using Shardshot.Engine.Services;
using Shardshot.Game.Content.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Tests.Content.Scenes;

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
}
