using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Sponsors;

/// <summary>
/// A full-screen ad shown between screens. It is used up by one show: it plays for
/// <see cref="ServiceSettings.InterstitialSeconds"/> and can be closed at any time. While the network's
/// <see cref="FullScreenCap"/> holds it is not filled: it reads as not loaded and a show shows nothing.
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
            Log.Warning(IsFillable
                ? $"The interstitial ad \"{AdUnitId}\" has not loaded; nothing is shown."
                : $"The interstitial ad \"{AdUnitId}\" was not filled: the network's frequency cap holds.");
            return;
        }
        if (!Network.Overlay.TryOpen(FullScreenAdOverlay.SponsorBreak, "The game carries on in a moment.",
                Network.Settings.InterstitialSeconds, 0f, OverlayAction.Close, _ => OnAdClosed?.Invoke()))
        {
            Log.Warning($"The interstitial ad \"{AdUnitId}\" was not shown: another full-screen ad is showing.");
            return;
        }
        Network.Cap.Shown();
        Consume();
        OnAdOpening?.Invoke();
    }

    private protected override bool IsFillable => Network.Cap.IsOpen;
}
