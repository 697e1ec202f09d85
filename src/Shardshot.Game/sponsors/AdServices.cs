using Shardshot.Engine;
using Shardshot.Engine.Input;
using Shardshot.Engine.Services;

namespace Shardshot.Game.Sponsors;

/// <summary>
/// Both ad stand-ins and the overlay they share, one set per run. The run tells them real time every frame,
/// and while <see cref="FullScreenAdOverlay.IsShowing"/> they take the frame: the game's steps wait, as a
/// phone app waits behind an ad, and the back key, Enter, Space, a click or the pad's confirm button press
/// the overlay's skip or close control.
/// </summary>
public sealed class AdServices : IFrameSuspender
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

    public bool SuspendsFrame => Overlay.IsShowing;

    /// <summary>
    /// The run's ad services, put on it now if the run was started without them (the game's set-up puts them
    /// on every run before its first frame; a test's small world gets them when it first asks).
    /// </summary>
    public static AdServices Of(Runtime runtime)
    {
        if (runtime.Services.Find<AdServices>() is { } installed)
            return installed;
        var ads = new AdServices();
        runtime.Services.Install(ads);
        return ads;
    }

    public void Tick(float realDeltaSeconds)
    {
        Cap.Tick(realDeltaSeconds);
        Network.Tick(realDeltaSeconds);
        Video.Tick(realDeltaSeconds);
        Overlay.Tick(realDeltaSeconds);
    }

    public void StepSuspended(InputState input)
    {
        if (input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) ||
            input.GetPointerButtonUp(0) || input.GetGamepadButtonDown(GamepadButton.Confirm))
            Overlay.PressAction();
    }
}
