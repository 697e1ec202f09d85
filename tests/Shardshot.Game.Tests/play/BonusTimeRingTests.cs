/*
 * Follows one continue from the lost level, through the rewarded video, to the next end of play,
 * and checks the ring's count and fill against the level clock. The steps build on each other, so
 * their order matters.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Play;

/// <summary>The HUD's bonus ring shows a continue's twenty seconds running out with the level clock.</summary>
public sealed class BonusTimeRingTests
{
    [Fact]
    public void A_continue_shows_its_twenty_seconds_running_out_with_the_clock_and_the_ring_goes_when_the_level_ends()
    {
        var run = GameRun.Playing(0, ads: true);
        run.Until(() => run.Runtime.Ads.Video.IsReady("rewardedVideo"), 5f);
        Assert.False(run.IsShown(BonusTimeRing.Name));
        var sky = run.Gun.playerCam!.Transform.Position + new Vector3(0f, 10f, 1f);
        Koro.CurrentBullets = 1;
        run.AimAt(sky);
        run.Fire();
        // Read before the continue adds its seconds, so gameTime - left is later the part of the
        // bonus still unspent: about 10 after ten seconds of play.
        float left = Koro.gameTime;

        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        run.Frames();
        var fill = run.Object("MagnetTimerFill").GetComponent<Image>()!;
        Assert.True(run.IsShown(BonusTimeRing.Name));
        Assert.Equal("20", run.TextOf(BonusTimeRing.CountName));
        Assert.True(fill.FillAmount > 0.97f);

        run.Pause();
        // Had the ring run on during the pause, it would show 18 afterwards.
        run.Seconds(2f);
        run.Press(PausePanel.ResumeButton);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("20", run.TextOf(BonusTimeRing.CountName));

        run.Seconds(10f);
        Assert.True(run.IsShown(BonusTimeRing.Name));
        Assert.Equal(0.5f, fill.FillAmount, 1);
        int shown = int.Parse(run.TextOf(BonusTimeRing.CountName));
        Assert.InRange(shown - Mathf.RoundToInt(Koro.gameTime - left), -1, 1);

        // The gun still points at the sky, so these shots miss and play stops with about half the
        // bonus left; the ring must go even so.
        for (int shot = 0; shot < 3; shot++)
            run.Fire();
        Assert.True(run.Until(() => run.IsShown(ContinuePanel.Name), 5f));
        Assert.False(run.IsShown(BonusTimeRing.Name));
    }
}
