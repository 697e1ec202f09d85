using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Ads;

/// <summary>
/// The ad controller: wraps the ad network and the video-ad service for the whole run. Created once (in the
/// start scene, or by <see cref="EnsureExists"/> when a run starts in a later scene) and reached by every
/// scene through <see cref="instance"/>. At most one banner is up at a time through <see cref="ShowBanner"/>.
/// </summary>
public sealed class AdsScript : Component
{
    public const int RewardCoins = 1000;
    const float StartSceneSwitchSeconds = 3f;

    public BannerView? bannerView;
    public InterstitialAd? interstitalAd;
    public RewardedAd? rewardedAds;
    public string app_ID = AdSettings.Current.AppId;
    public string BannerAD_ID = AdSettings.Current.BannerAdUnit;
    public string Interstitial_ID = AdSettings.Current.InterstitialAdUnit;
    public string RewardedAds_ID = AdSettings.Current.RewardedAdUnit;
    public string Video_AD_ID = AdSettings.Current.VideoGameId;
    public bool TestAD = AdSettings.Current.TestAd;

    public static AdsScript? instance { get => GameState.Current.AdController; set => GameState.Current.AdController = value; }

    /// <summary>
    /// Makes sure the run has its ad controller, as if it had started in the start scene: every scene
    /// builder calls this. The controller is kept across scene loads.
    /// </summary>
    public static AdsScript EnsureExists()
    {
        if (instance is { IsDestroyed: false } existing && existing.SceneObject.Scene == Runtime.Current.PersistentScene)
            return existing;
        var holder = new SceneObject("AdsScript");
        Runtime.Current.PersistentScene.Add(holder);
        SceneObject.DontDestroyOnLoad(holder);
        return holder.AddComponent<AdsScript>();
    }

    protected override void Awake()
    {
        Time.TimeScale = 1f;
        instance = this;
        if (TestAD)
        {
            BannerAD_ID = TestAdUnits.Banner;
            Interstitial_ID = TestAdUnits.Interstitial;
            RewardedAds_ID = TestAdUnits.Rewarded;
        }
        // The network's frequency cap keeps full-screen ads at a desktop pace; rewarded videos are never capped.
        Advertising.Settings.FullScreenGraceSeconds = AdSettings.Current.FullScreenAdGraceSeconds;
        Advertising.Settings.FullScreenGapSeconds = AdSettings.Current.FullScreenAdGapSeconds;
        // However long the consent, the menus and the gun screen take, no sponsor break stands between the
        // player and the first level; the grace counts from that level's start.
        Advertising.Services.Cap.Hold();
        Advertising.Network.Initialize(app_ID);
        Advertising.Video.Initialize(Video_AD_ID, TestAD);
        LoadInterstitialAds();
        Request_Banner(AdSize.MediumRectangle, AdPosition.Top);
        // Only the start scene hands over to the menu by itself; a run started elsewhere stays where it is.
        if (SceneManager.ActiveScene.Name == GameSetup.StartScene)
            Invoke(nameof(LoadingMain), StartSceneSwitchSeconds);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    public void ShowBanner(string name)
    {
        RemoveBanner();
        switch (name)
        {
            case "TopLeft": Request_Banner(AdSize.Banner, AdPosition.TopLeft); break;
            case "TopCenter": Request_Banner(AdSize.Banner, AdPosition.Top); break;
            case "TopCenterBig": Request_Banner(AdSize.MediumRectangle, AdPosition.Top); break;
            case "TopRight": Request_Banner(AdSize.Banner, AdPosition.TopRight); break;
            case "TopRightBig": Request_Banner(AdSize.MediumRectangle, AdPosition.TopRight); break;
            case "BottomLeft": Request_Banner(AdSize.MediumRectangle, AdPosition.BottomLeft); break;
            case "BottomRight": Request_Banner(AdSize.MediumRectangle, AdPosition.BottomRight); break;
            case "BottomCenter": Request_Banner(AdSize.Banner, AdPosition.Bottom); break;
            case "CenterBig": Request_Banner(AdSize.MediumRectangle, AdPosition.Top); break;
            case "Smart": Request_Banner(AdSize.Smart, AdPosition.Top); break;
            case "BottomBannerSmall": Request_Banner(AdSize.Banner, AdPosition.Bottom); break;
        }
    }

    public void RemoveBanner()
    {
        try
        {
            bannerView?.Destroy();
        }
        catch (Exception)
        {
            // Nothing to take down is not a fault.
        }
    }

    public void Request_Banner(AdSize size, AdPosition position)
    {
        bannerView = new BannerView(Advertising.Network, BannerAD_ID, size, position);
        bannerView.LoadAd(AdRequest.Default());
    }

    public void LoadBannerAD(AdSize size, AdPosition position) => Request_Banner(size, position);

    public void BannerRequest(string? placement)
    {
        if (placement != "top_right_MediumRectangle")
            return;
        bannerView = new BannerView(Advertising.Network, BannerAD_ID, AdSize.MediumRectangle, AdPosition.TopRight);
        bannerView.LoadAd(AdRequest.Default());
    }

    public void LoadInterstitialAds()
    {
        interstitalAd = new InterstitialAd(Advertising.Network, Interstitial_ID);
        interstitalAd.LoadAd(AdRequest.Default());
    }

    public void ShowInterstitial()
    {
        if (interstitalAd is null || !interstitalAd.IsLoaded())
            return;
        interstitalAd.Show();
        LoadInterstitialAds();
    }

    /// <summary>
    /// The full-screen ad on the way into a level, under the cap as every other. The way into the run's first
    /// level is kept clear of it, and the cap's grace starts there.
    /// </summary>
    public void ShowInterstitialOnLevelStart()
    {
        ShowInterstitial();
        Advertising.Services.Cap.StartGrace();
    }

    public void ShowAdOnLevelCompleteOrPause()
    {
        if (Advertising.Video.IsReady())
        {
            Advertising.Video.Show();
            return;
        }
        ShowInterstitial();
    }

    public void ShowAdOnLevelFail() => ShowAdOnLevelCompleteOrPause();

    public void ShowVideoAD()
    {
        if (Advertising.Video.IsReady())
            Advertising.Video.Show();
    }

    public void LoadRewardedAd()
    {
        rewardedAds = new RewardedAd(Advertising.Network, RewardedAds_ID);
        rewardedAds.LoadAd(AdRequest.Default());
        rewardedAds.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAds.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAds.OnAdOpening += HandleRewardedAdOpening;
        rewardedAds.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAds.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAds.OnAdClosed += HandleRewardedAdClosed;
        CheckRewardedVideoLoaded();
    }

    public void ShowRewardedVideo()
    {
        if (rewardedAds is null || !rewardedAds.IsLoaded())
            return;
        rewardedAds.Show();
        LoadRewardedAd();
    }

    public bool CheckRewardedVideoLoaded()
    {
        bool loaded = rewardedAds is not null && rewardedAds.IsLoaded();
        Log.Info(loaded ? "True" : "False");
        return loaded;
    }

    public void LoadingMain()
    {
        // The splash loader may have switched already; loading the menu a second time would restart it.
        if (SceneManager.ActiveScene.Name == GameSetup.StartScene)
            SceneFade.Load(GameSetup.MenuScene);
    }

    public void HandleRewardedAdLoaded() => Log.Info("HandleRewardedAdLoaded event received");

    public void HandleRewardedAdFailedToLoad(string message) =>
        Log.Info("HandleRewardedAdFailedToLoad event received with message: " + message);

    public void HandleRewardedAdOpening() => Log.Info("HandleRewardedAdOpening event received");

    public void HandleRewardedAdFailedToShow(string message) =>
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);

    public void HandleUserEarnedReward(Reward reward)
    {
        Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + reward.Type);
        Log.Info("Congratulation You Recevie 1000 Coins");
        Prefs.SetInt(PrefKeys.TotalCurrency, Coins.Add(Prefs.GetInt(PrefKeys.TotalCurrency), RewardCoins));
    }

    public void HandleRewardedAdClosed() => Log.Info("HandleRewardedAdClosed event received");
}
