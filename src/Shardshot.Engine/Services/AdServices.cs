namespace Shardshot.Engine.Services;

/// <summary>
/// Both ad stand-ins and the overlay they share, as the frame loop owns them. The frame loop calls
/// <see cref="Tick"/> every frame with real time, and suspends the game's frame steps while
/// <see cref="FullScreenAdOverlay.IsShowing"/>.
/// </summary>
public sealed class AdServices
{
    public AdServices(ServiceSettings? settings = null)
    {
        Settings = settings ?? new ServiceSettings();
        Overlay = new FullScreenAdOverlay();
        Cap = new FullScreenCap(Settings);
        Network = new AdNetwork(Settings, Overlay, Cap);
        Video = new VideoAdService(Settings, Overlay, Cap);
    }

    public ServiceSettings Settings { get; }

    public FullScreenAdOverlay Overlay { get; }

    /// <summary>How often interstitials and plain videos may be shown.</summary>
    public FullScreenCap Cap { get; }

    public AdNetwork Network { get; }

    public VideoAdService Video { get; }

    public void Tick(float realDeltaSeconds)
    {
        Cap.Tick(realDeltaSeconds);
        Network.Tick(realDeltaSeconds);
        Video.Tick(realDeltaSeconds);
        Overlay.Tick(realDeltaSeconds);
    }
}
