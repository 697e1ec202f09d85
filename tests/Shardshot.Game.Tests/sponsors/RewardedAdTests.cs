/*
 * Follows a rewarded ad from load to close by writing each of its events into one list, so that
 * the tests can compare both which events came and in what order. The constructor initialises the
 * network and subscribes before any test calls LoadAd, and time passes only through Step.
 */
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Sponsors;

public class RewardedAdTests
{
    readonly AdServices ads = new();
    readonly List<string> events = [];
    readonly RewardedAd rewarded;

    public RewardedAdTests()
    {
        ads.Network.Initialize(TestAdUnits.AppId);
        rewarded = new RewardedAd(ads.Network, TestAdUnits.Rewarded);
        rewarded.OnAdLoaded += () => events.Add("loaded");
        rewarded.OnAdFailedToLoad += m => events.Add("failed to load");
        rewarded.OnAdOpening += () => events.Add("opening");
        rewarded.OnAdFailedToShow += m => events.Add("failed to show: " + m);
        rewarded.OnUserEarnedReward += r => events.Add($"reward {r.Amount} {r.Type}");
        rewarded.OnAdClosed += () => events.Add("closed");
    }

    /// <summary>
    /// Rounds to whole ticks, because a float quotient just under a whole number would lose a tick
    /// if it were cut off.
    /// </summary>
    void Step(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / 0.1f); i++)
            ads.Tick(0.1f);
    }

    [Fact]
    public void Watched_to_the_end_it_rewards_then_closes()
    {
        rewarded.LoadAd(AdRequest.Default());
        Step(0.5f);
        rewarded.Show();
        Assert.True(ads.Overlay.IsShowing);

        // The ad runs its full five seconds and closes by itself. The reward must come before the
        // close, so that a closed handler can already know whether it was earned.
        Step(5f);

        Assert.False(ads.Overlay.IsShowing);
        Assert.Equal(["loaded", "opening", "reward 10 coins", "closed"], events);
        Assert.False(rewarded.IsLoaded());
    }

    [Fact]
    public void Closed_early_it_earns_nothing()
    {
        rewarded.LoadAd(AdRequest.Default());
        Step(0.5f);
        rewarded.Show();

        Step(1f);
        // One second in, the button is still locked and the press is ignored; at two seconds it
        // closes the ad.
        ads.Overlay.PressAction();
        Assert.True(ads.Overlay.IsShowing);
        Assert.False(ads.Overlay.CanClose);

        Step(1f);
        Assert.True(ads.Overlay.CanClose);
        ads.Overlay.PressAction();
        // Running past the ad's full length shows that no late reward follows an early close.
        Step(5f);

        Assert.False(ads.Overlay.IsShowing);
        Assert.Equal(["loaded", "opening", "closed"], events);
    }

    [Fact]
    public void Showing_before_it_has_loaded_fails_to_show()
    {
        rewarded.Show();

        Assert.Equal(["failed to show: The rewarded ad has not loaded."], events);
        Assert.False(ads.Overlay.IsShowing);
    }

    [Fact]
    public void Offline_a_loaded_ad_fails_to_show()
    {
        rewarded.LoadAd(AdRequest.Default());
        Step(0.5f);
        // Going offline only after the load separates the two failures: the ad is loaded, yet Show
        // still refuses it.
        ads.Settings.AllAdsFail = true;

        rewarded.Show();

        Assert.Equal("loaded", events[0]);
        Assert.StartsWith("failed to show", Assert.Single(events.Skip(1)));
        Assert.False(ads.Overlay.IsShowing);
    }

    [Fact]
    public void Only_one_full_screen_ad_shows_at_a_time()
    {
        var other = new InterstitialAd(ads.Network, TestAdUnits.Interstitial);
        other.LoadAd(AdRequest.Default());
        rewarded.LoadAd(AdRequest.Default());
        Step(0.5f);
        other.Show();

        rewarded.Show();

        Assert.Equal(["loaded", "failed to show: Another full-screen ad is already showing."], events);
        // A refused show does not use up the ad, so it can be shown once the other one has closed.
        Assert.True(rewarded.IsLoaded());
    }
}
