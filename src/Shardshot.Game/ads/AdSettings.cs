namespace Shardshot.Game.Ads;

/// <summary>
/// The ad identifiers and the test-mode flag the ad controller starts with. One record for the whole game,
/// as a build configuration would hold it; a host may put another in <see cref="Current"/> before the
/// first scene.
/// </summary>
public sealed record AdSettings
{
    public string AppId { get; init; } = "shardshot-desktop-app";
    public string BannerAdUnit { get; init; } = "shardshot-banner";
    public string InterstitialAdUnit { get; init; } = "shardshot-interstitial";
    public string RewardedAdUnit { get; init; } = "shardshot-rewarded";
    public string VideoGameId { get; init; } = "shardshot-video-game";
    public bool TestAd { get; init; }

    /// <summary>The settings a newly created ad controller takes.</summary>
    public static AdSettings Current { get; set; } = new();
}
