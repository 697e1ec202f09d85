using Shardshot.Game.App;

namespace Shardshot.Game.Ads;

/// <summary>
/// The ad identifiers, the test-mode flag and the full-screen pacing the ad controller starts with. One record for the whole game,
/// as a build configuration would hold it; a host may put another in <see cref="Current"/> of its run,
/// after installing the game and before the first scene.
/// </summary>
public sealed record AdSettings
{
    public string AppId { get; init; } = "shardshot-desktop-app";
    public string BannerAdUnit { get; init; } = "shardshot-banner";
    public string InterstitialAdUnit { get; init; } = "shardshot-interstitial";
    public string RewardedAdUnit { get; init; } = "shardshot-rewarded";
    public string VideoGameId { get; init; } = "shardshot-video-game";
    public bool TestAd { get; init; }

    /// <summary>A desktop pace: no interstitial or pause video before a run's first level, nor in its first minute.</summary>
    public float FullScreenAdGraceSeconds { get; init; } = 60f;

    /// <summary>A desktop pace: at most one interstitial or pause video every three minutes.</summary>
    public float FullScreenAdGapSeconds { get; init; } = 180f;

    /// <summary>The settings a newly created ad controller of this run takes.</summary>
    public static AdSettings Current { get => GameState.Current.AdSettings; set => GameState.Current.AdSettings = value; }
}
