using Shardshot.Engine.Diagnostics;

namespace Shardshot.Engine.Services;

/// <summary>
/// A full-screen ad shown between screens. It is used up by one show: it plays for
/// <see cref="ServiceSettings.InterstitialSeconds"/> and can be closed at any time.
/// </summary>
public sealed class InterstitialAd : LoadableAd
{
    public InterstitialAd(AdNetwork network, string adUnitId) : base(network, adUnitId)
    {
    }

    public event Action? OnAdOpening;

    public event Action? OnAdClosed;

    public void Show()
    {
        if (!IsLoaded())
        {
            Log.Warning($"The interstitial ad \"{AdUnitId}\" has not loaded; nothing is shown.");
            return;
        }
        if (!Network.Overlay.TryOpen("Sponsored", "Advertisement", Network.Settings.InterstitialSeconds, 0f,
                OverlayAction.Close, _ => OnAdClosed?.Invoke()))
        {
            Log.Warning($"The interstitial ad \"{AdUnitId}\" was not shown: another full-screen ad is showing.");
            return;
        }
        Consume();
        OnAdOpening?.Invoke();
    }
}
