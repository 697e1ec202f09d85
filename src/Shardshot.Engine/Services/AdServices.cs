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
        Network = new AdNetwork(Settings, Overlay);
        Video = new VideoAdService(Settings, Overlay);
    }

    public ServiceSettings Settings { get; }

    public FullScreenAdOverlay Overlay { get; }

    public AdNetwork Network { get; }

    public VideoAdService Video { get; }

    public void Tick(float realDeltaSeconds)
    {
        Network.Tick(realDeltaSeconds);
        Video.Tick(realDeltaSeconds);
        Overlay.Tick(realDeltaSeconds);
    }
}
