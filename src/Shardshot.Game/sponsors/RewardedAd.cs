namespace Shardshot.Game.Sponsors;

/// <summary>
/// A full-screen ad that pays out when watched to the end. It plays for
/// <see cref="ServiceSettings.VideoSeconds"/>; its close control appears after
/// <see cref="ServiceSettings.SkipAfterSeconds"/>, and closing early earns nothing. One show uses it up.
/// </summary>
public sealed class RewardedAd : LoadableAd
{
    public RewardedAd(AdNetwork network, string adUnitId) : base(network, adUnitId)
    {
    }

    public event Action? OnAdOpening;

    public event Action<string>? OnAdFailedToShow;

    public event Action<Reward>? OnUserEarnedReward;

    public event Action? OnAdClosed;

    public void Show()
    {
        var settings = Network.Settings;
        if (!IsLoaded())
        {
            OnAdFailedToShow?.Invoke("The rewarded ad has not loaded.");
            return;
        }
        if (settings.AllAdsFail)
        {
            OnAdFailedToShow?.Invoke("No network connection: the rewarded ad could not be shown.");
            return;
        }
        if (!Network.Overlay.TryOpen(FullScreenAdOverlay.SponsorBreak, "Watch to the end to earn your reward.", settings.VideoSeconds,
                settings.SkipAfterSeconds, OverlayAction.Close, Ended))
        {
            OnAdFailedToShow?.Invoke("Another full-screen ad is already showing.");
            return;
        }
        Consume();
        OnAdOpening?.Invoke();
    }

    void Ended(bool watchedToTheEnd)
    {
        if (watchedToTheEnd)
            OnUserEarnedReward?.Invoke(Network.Settings.RewardedAdReward);
        OnAdClosed?.Invoke();
    }
}
