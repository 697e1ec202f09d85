using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Sponsors;

/// <summary>
/// The desktop stand-in for the phone ad SDK. It owns the banners on screen and the loads in progress,
/// and shows full-screen ads through the shared <see cref="FullScreenAdOverlay"/>. Everything happens on
/// the main thread, inside <see cref="Tick"/> or inside the call that causes it.
/// </summary>
public sealed class AdNetwork
{
    readonly List<LoadableAd> loading = [];
    readonly List<BannerView> visibleBanners = [];

    public AdNetwork(ServiceSettings settings, FullScreenAdOverlay overlay, FullScreenCap? cap = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(overlay);
        Settings = settings;
        Overlay = overlay;
        Cap = cap ?? new FullScreenCap(settings);
    }

    /// <summary>The frequency cap on interstitials, shared with the video service's plain video.</summary>
    public FullScreenCap Cap { get; }

    public ServiceSettings Settings { get; }

    public FullScreenAdOverlay Overlay { get; }

    public bool IsInitialized { get; private set; }

    public string? AppId { get; private set; }

    /// <summary>Banners that have loaded and are not destroyed, oldest first: the desktop draws them as "Sponsored" strips.</summary>
    public IReadOnlyList<BannerView> VisibleBanners => visibleBanners;

    public void Initialize(string appId)
    {
        ArgumentNullException.ThrowIfNull(appId);
        if (appId.Length == 0)
            Log.Warning("The ad network was initialised without an application id.");
        AppId = appId;
        IsInitialized = true;
    }

    /// <summary>Advances the loads in progress by one frame of real time.</summary>
    public void Tick(float realDeltaSeconds)
    {
        // A handler may start new loads, even on the ad that just answered; they count from the next frame.
        foreach (var ad in loading.ToArray())
        {
            ad.AdvanceLoad(realDeltaSeconds);
            if (!ad.IsLoading)
                loading.Remove(ad);
        }
    }

    internal void StartLoading(LoadableAd ad)
    {
        if (!loading.Contains(ad))
            loading.Add(ad);
    }

    internal void Show(BannerView banner)
    {
        if (!visibleBanners.Contains(banner))
            visibleBanners.Add(banner);
    }

    internal void Hide(BannerView banner) => visibleBanners.Remove(banner);
}
