namespace Shardshot.Game.Sponsors;

/// <summary>How the desktop stand-ins for the phone ad services behave. Times are real seconds.</summary>
public sealed class ServiceSettings
{
    /// <summary>The "offline" setting: every ad load fails and every video show fails.</summary>
    public bool AllAdsFail { get; set; }

    /// <summary>How long a banner, interstitial, rewarded ad or video takes to load.</summary>
    public float AdLoadSeconds { get; set; } = 0.5f;

    public float InterstitialSeconds { get; set; } = 3f;

    public float VideoSeconds { get; set; } = 5f;

    /// <summary>How long a video or rewarded ad plays before its skip or close control appears.</summary>
    public float SkipAfterSeconds { get; set; } = 2f;

    /// <summary>
    /// Real seconds at the start of a run in which no interstitial or plain video is filled (the game sets its
    /// own; 0 caps nothing).
    /// </summary>
    public float FullScreenGraceSeconds { get; set; }

    /// <summary>Real seconds that must pass between two interstitials or plain videos (0 caps nothing).</summary>
    public float FullScreenGapSeconds { get; set; }

    /// <summary>What a rewarded ad watched to the end hands out.</summary>
    public Reward RewardedAdReward { get; set; } = new("coins", 10);
}
