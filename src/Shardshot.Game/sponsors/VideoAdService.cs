using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Sponsors;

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
    readonly FullScreenCap cap;
    Countdown nextVideo;
    bool playing;

    public VideoAdService(ServiceSettings settings, FullScreenAdOverlay overlay, FullScreenCap? cap = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(overlay);
        this.settings = settings;
        this.overlay = overlay;
        this.cap = cap ?? new FullScreenCap(settings);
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

    /// <summary>
    /// A video can be shown now. The plain video (<see cref="DefaultPlacement"/>, which the player did not ask
    /// for) is also held back by the frequency cap; a rewarded placement is ready whenever a video is.
    /// </summary>
    public bool IsReady(string? placementId = null) =>
        IsInitialized && !settings.AllAdsFail && !playing && nextVideo.IsDone && (!IsPlain(placementId) || cap.IsOpen);

    /// <summary>
    /// How long until <see cref="IsReady"/> holds for <paramref name="placementId"/>: 0 when a video can be shown
    /// now, null when none will come by itself (not initialised, offline, or a plain video under the cap).
    /// </summary>
    public float? SecondsUntilReady(string? placementId = null)
    {
        if (!IsInitialized || settings.AllAdsFail || (IsPlain(placementId) && !cap.IsOpen))
            return null;
        // The next video starts loading once the one on screen has ended.
        return playing ? overlay.SecondsLeft + settings.AdLoadSeconds : nextVideo.SecondsLeft;
    }

    static bool IsPlain(string? placementId) => string.IsNullOrWhiteSpace(placementId) || placementId == DefaultPlacement;

    /// <summary>
    /// Plays a video of <paramref name="placementId"/>, <see cref="ServiceSettings.VideoSeconds"/> long unless
    /// <paramref name="seconds"/> says otherwise (a placement may offer a shorter video for a smaller reward).
    /// When none is ready, or the service is offline, or another full-screen ad is up,
    /// <paramref name="onResult"/> hears <see cref="ShowResult.Failed"/> at once.
    /// </summary>
    public void Show(string? placementId = null, Action<ShowResult>? onResult = null, float? seconds = null)
    {
        var placement = string.IsNullOrWhiteSpace(placementId) ? DefaultPlacement : placementId;
        bool plain = IsPlain(placement);
        var problem = !IsInitialized ? "the video service has not been initialised"
            : settings.AllAdsFail ? "no network connection"
            : plain && !cap.IsOpen ? "not filled under the frequency cap"
            : !IsReady(placement) ? "no video is ready yet"
            : null;
        string body = plain ? "A short video; the game carries on after it." : "Watch to the end for your reward.";
        if (problem == null && overlay.TryOpen(FullScreenAdOverlay.SponsorBreak, body, seconds ?? settings.VideoSeconds,
                settings.SkipAfterSeconds, OverlayAction.Skip, watched => Ended(watched, onResult)))
        {
            playing = true;
            if (plain)
                cap.Shown();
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
