namespace Shardshot.Game.Sponsors;

/// <summary>
/// Ad-unit ids for test mode. These are the desktop stand-in's own values, not the ad network's published
/// test units: the stand-in accepts any id, and these only make test-mode settings easy to recognise.
/// </summary>
public static class TestAdUnits
{
    public const string AppId = "test-app";
    public const string Banner = "test-banner";
    public const string Interstitial = "test-interstitial";
    public const string Rewarded = "test-rewarded";
    public const string VideoGameId = "test-video-game";
}
