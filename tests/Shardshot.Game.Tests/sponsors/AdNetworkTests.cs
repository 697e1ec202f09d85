/*
 * Drives banner, interstitial and rewarded ads through an AdServices whose clock moves only when
 * the tests tick it. The constructor initialises the network first, because a load on an
 * uninitialised one fails. Loads then finish or fail during later ticks, and the tests read the
 * outcome from the ads' events, the network's visible banners and the shared overlay.
 * Settings.AllAdsFail stands for being offline and can be switched in the middle of a test.
 */
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Sponsors;

public class AdNetworkTests
{
    readonly AdServices ads = new();

    public AdNetworkTests() => ads.Network.Initialize(TestAdUnits.AppId);

    /// <summary>
    /// Ticks until the summed time reaches the target. The small tolerance keeps a float sum that
    /// lands just under the target from adding a tick: 0.3 seconds at 0.1 gives three ticks.
    /// </summary>
    void Step(float seconds, float dt = 0.1f)
    {
        for (var t = 0f; t < seconds - 1e-4f; t += dt)
            ads.Tick(dt);
    }

    [Fact]
    public void A_banner_shows_once_loaded_and_leaves_when_destroyed()
    {
        var banner = new BannerView(ads.Network, TestAdUnits.Banner, AdSize.MediumRectangle, AdPosition.BottomRight);
        banner.LoadAd(AdRequest.Default());
        Step(0.3f);
        Assert.False(banner.IsVisible);
        Assert.Empty(ads.Network.VisibleBanners);

        // The load is still running after 0.3 seconds and done by 0.5, so these two steps bracket
        // the load time.
        Step(0.2f);
        Assert.True(banner.IsVisible);
        Assert.Same(banner, Assert.Single(ads.Network.VisibleBanners));
        // The corner comes from the screen less the ad's size: 1280 - 300 = 980 and 720 - 250 =
        // 470.
        Assert.Equal((980, 470, 300, 250), banner.GetScreenRect(1280, 720));

        banner.Destroy();
        Assert.False(banner.IsVisible);
        Assert.Empty(ads.Network.VisibleBanners);
    }

    /// <summary>
    /// Destroy has to cancel the pending load as well as hide the view, or the load would finish
    /// during this second and put up a banner its owner has already given up.
    /// </summary>
    [Fact]
    public void A_banner_destroyed_while_loading_never_shows()
    {
        var banner = new BannerView(ads.Network, TestAdUnits.Banner, AdSize.Banner, AdPosition.Bottom);
        banner.LoadAd(AdRequest.Default());
        banner.Destroy();
        Step(1f);

        Assert.Empty(ads.Network.VisibleBanners);
    }

    /// <summary>
    /// The width is the screen's own and the height depends on the screen: 50 on a 720-high one, 90
    /// on a 1080-high one. No load is needed to ask for the rectangle.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 50)]
    [InlineData(1920, 1080, 1920, 90)]
    public void A_smart_banner_spans_the_screen(int screenW, int screenH, int w, int h)
    {
        var banner = new BannerView(ads.Network, TestAdUnits.Banner, AdSize.Smart, AdPosition.Top);

        Assert.Equal((0, 0, w, h), banner.GetScreenRect(screenW, screenH));
    }

    [Fact]
    public void Offline_every_ad_load_fails_with_a_message()
    {
        ads.Settings.AllAdsFail = true;
        var failures = new List<string>();
        var banner = new BannerView(ads.Network, TestAdUnits.Banner, AdSize.Banner, AdPosition.TopRight);
        var interstitial = new InterstitialAd(ads.Network, TestAdUnits.Interstitial);
        var rewarded = new RewardedAd(ads.Network, TestAdUnits.Rewarded);
        banner.OnAdFailedToLoad += failures.Add;
        interstitial.OnAdFailedToLoad += failures.Add;
        rewarded.OnAdFailedToLoad += failures.Add;
        banner.LoadAd(AdRequest.Default());
        interstitial.LoadAd(AdRequest.Default());
        rewarded.LoadAd(AdRequest.Default());

        Step(1f);

        // Three failures from three ads, with the next checks, mean each load reports a message
        // and leaves nothing loaded or visible.
        Assert.Equal(3, failures.Count);
        Assert.All(failures, m => Assert.False(string.IsNullOrWhiteSpace(m)));
        Assert.Empty(ads.Network.VisibleBanners);
        Assert.False(interstitial.IsLoaded());
        Assert.False(rewarded.IsLoaded());
    }

    /// <summary>
    /// LoadAd must not raise its events before it returns, since callers may subscribe on the next
    /// line. The count also shows that the event comes once.
    /// </summary>
    [Fact]
    public void Handlers_registered_right_after_the_load_still_hear_it()
    {
        var rewarded = new RewardedAd(ads.Network, TestAdUnits.Rewarded);
        rewarded.LoadAd(AdRequest.Default());
        var loaded = 0;
        rewarded.OnAdLoaded += () => loaded++;

        Step(0.5f);

        Assert.Equal(1, loaded);
        Assert.True(rewarded.IsLoaded());
    }

    [Fact]
    public void A_load_retried_from_its_failed_handler_runs_again()
    {
        ads.Settings.AllAdsFail = true;
        var interstitial = new InterstitialAd(ads.Network, TestAdUnits.Interstitial);
        interstitial.OnAdFailedToLoad += _ =>
        {
            // The switch is cleared before the retry, so the second load can succeed. The ad must
            // already accept a new load while it is still reporting the failed one, or this call
            // would be lost.
            ads.Settings.AllAdsFail = false;
            interstitial.LoadAd(AdRequest.Default());
        };
        interstitial.LoadAd(AdRequest.Default());

        Step(1f);

        Assert.True(interstitial.IsLoaded());
    }

    [Fact]
    public void Loading_before_the_network_starts_fails()
    {
        // A separate AdServices is needed because the constructor has already initialised the
        // shared one. Step ticks only the shared one, hence the loop by hand below.
        var fresh = new AdServices();
        var interstitial = new InterstitialAd(fresh.Network, TestAdUnits.Interstitial);
        string? failure = null;
        interstitial.OnAdFailedToLoad += m => failure = m;
        interstitial.LoadAd(AdRequest.Default());

        for (var i = 0; i < 10; i++)
            fresh.Tick(0.1f);

        Assert.Contains("initialised", failure);
    }

    [Fact]
    public void An_interstitial_opens_the_overlay_until_closed_and_is_used_up()
    {
        var events = new List<string>();
        var interstitial = new InterstitialAd(ads.Network, TestAdUnits.Interstitial);
        interstitial.OnAdOpening += () => events.Add("opening");
        interstitial.OnAdClosed += () => events.Add("closed");
        interstitial.LoadAd(AdRequest.Default());
        Step(0.5f);

        interstitial.Show();
        Assert.True(ads.Overlay.IsShowing);
        Assert.True(ads.Overlay.CanClose);
        Assert.Equal("Close", ads.Overlay.ActionLabel);
        // Showing spends the ad at once, not when it closes, so another load is needed before the
        // next Show.
        Assert.False(interstitial.IsLoaded());

        ads.Overlay.PressAction();

        Assert.False(ads.Overlay.IsShowing);
        Assert.Equal(["opening", "closed"], events);
    }

    [Fact]
    public void An_interstitial_closes_by_itself_after_its_time()
    {
        var closed = false;
        var interstitial = new InterstitialAd(ads.Network, TestAdUnits.Interstitial);
        interstitial.OnAdClosed += () => closed = true;
        interstitial.LoadAd(AdRequest.Default());
        Step(0.5f);
        interstitial.Show();

        // The overlay is still up at 2.9 seconds and gone at 3.0, with no press of its button.
        Step(2.9f);
        Assert.True(ads.Overlay.IsShowing);
        Step(0.1f);

        Assert.False(ads.Overlay.IsShowing);
        Assert.True(closed);
    }

    /// <summary>
    /// An interstitial that is not loaded ignores Show silently, whereas a rewarded ad in the same
    /// state raises OnAdFailedToShow.
    /// </summary>
    [Fact]
    public void Showing_an_interstitial_that_has_not_loaded_does_nothing()
    {
        var interstitial = new InterstitialAd(ads.Network, TestAdUnits.Interstitial);
        var opened = false;
        interstitial.OnAdOpening += () => opened = true;

        interstitial.Show();

        Assert.False(opened);
        Assert.False(ads.Overlay.IsShowing);
    }
}
