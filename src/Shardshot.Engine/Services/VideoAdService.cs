using Shardshot.Engine.Diagnostics;

namespace Shardshot.Engine.Services;

/// <summary>
/// The desktop stand-in for the video-ad service. Once initialised it has a video ready after
/// <see cref="ServiceSettings.AdLoadSeconds"/>; a show plays it full screen for
/// <see cref="ServiceSettings.VideoSeconds"/> with a skip control after
/// <see cref="ServiceSettings.SkipAfterSeconds"/>, and the next video is ready the same time after it ends.
/// Every placement shares the one video.
/// </summary>
public sealed class VideoAdService
{
    /// <summary>The placement used when none is named.</summary>
    public const string DefaultPlacement = "video";

    readonly ServiceSettings settings;
    readonly FullScreenAdOverlay overlay;
    Countdown nextVideo;
    bool playing;

    public VideoAdService(ServiceSettings settings, FullScreenAdOverlay overlay)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(overlay);
        this.settings = settings;
        this.overlay = overlay;
    }

    public bool IsInitialized { get; private set; }

    public string? GameId { get; private set; }

    public bool TestMode { get; private set; }

    /// <summary>
    /// Starts the service. Later calls are ignored: the continue panel initialises the service every time
    /// it opens, and that must not throw away a video that is already loaded.
    /// </summary>
    public void Initialize(string gameId, bool testMode)
    {
        ArgumentNullException.ThrowIfNull(gameId);
        if (IsInitialized)
            return;
        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        nextVideo = new Countdown(settings.AdLoadSeconds);
    }

    public bool IsReady(string? placementId = null) =>
        IsInitialized && !settings.AllAdsFail && !playing && nextVideo.IsDone;

    /// <summary>
    /// Plays a video of <paramref name="placementId"/>. When none is ready, or the service is offline, or
    /// another full-screen ad is up, <paramref name="onResult"/> hears <see cref="ShowResult.Failed"/> at once.
    /// </summary>
    public void Show(string? placementId = null, Action<ShowResult>? onResult = null)
    {
        var placement = string.IsNullOrWhiteSpace(placementId) ? DefaultPlacement : placementId;
        var problem = !IsInitialized ? "the video service has not been initialised"
            : settings.AllAdsFail ? "no network connection"
            : !IsReady(placement) ? "no video is ready yet"
            : null;
        if (problem == null && overlay.TryOpen("Sponsored video", $"Video \"{placement}\"", settings.VideoSeconds,
                settings.SkipAfterSeconds, OverlayAction.Skip, watched => Ended(watched, onResult)))
        {
            playing = true;
            return;
        }
        problem ??= "another full-screen ad is showing";
        Log.Info($"The video ad \"{placement}\" could not be shown: {problem}.");
        onResult?.Invoke(ShowResult.Failed);
    }

    /// <summary>Loads the next video by one frame of real time.</summary>
    public void Tick(float realDeltaSeconds)
    {
        if (IsInitialized && !playing)
            nextVideo.Advance(realDeltaSeconds);
    }

    void Ended(bool watchedToTheEnd, Action<ShowResult>? onResult)
    {
        playing = false;
        nextVideo = new Countdown(settings.AdLoadSeconds);
        onResult?.Invoke(watchedToTheEnd ? ShowResult.Finished : ShowResult.Skipped);
    }
}
