/*
 * Checks when the cap on full-screen ads opens, with a 60-second grace and a 180-second gap set
 * explicitly and time moved by ticks.
 */
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Sponsors;

public class FullScreenCapTests
{
    readonly AdServices ads = new(new ServiceSettings { FullScreenGraceSeconds = 60f, FullScreenGapSeconds = 180f });

    void Step(float seconds, float dt = 0.5f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += dt)
            ads.Tick(dt);
    }

    [Fact]
    public void A_hold_keeps_the_cap_closed_however_long_and_its_end_starts_the_grace_afresh()
    {
        ads.Cap.Hold();
        // 300 seconds outlasts both the grace and the gap, so only the hold can be keeping the cap
        // closed.
        Step(300f);
        Assert.False(ads.Cap.IsOpen);

        ads.Cap.StartGrace();
        Step(59f);
        Assert.False(ads.Cap.IsOpen);
        Step(1f);
        Assert.True(ads.Cap.IsOpen);
    }

    [Fact]
    public void Without_a_hold_starting_the_grace_changes_nothing()
    {
        Step(60f);
        // The grace has already run out here; restarting it would close the cap again.
        ads.Cap.StartGrace();

        Assert.True(ads.Cap.IsOpen);
        Assert.False(ads.Cap.IsHeld);
    }
}
