namespace Shardshot.Game.Sponsors;

/// <summary>
/// The full-screen ad or video currently up, as the desktop draws it. Only one shows at a time. While it
/// shows, the frame loop suspends the game's frame steps, as a phone app is suspended behind an ad, and
/// routes the control's click, Escape and Enter to <see cref="PressAction"/>.
/// </summary>
public sealed class FullScreenAdOverlay
{
    /// <summary>What every full-screen ad says it is.</summary>
    public const string SponsorBreak = "Sponsor break";

    Countdown countdown;
    float actionAfterSeconds;
    OverlayAction action;
    Action<bool>? ended;

    public bool IsShowing { get; private set; }

    public string Title { get; private set; } = "";

    public string Body { get; private set; } = "";

    /// <summary>Seconds until the ad ends by itself.</summary>
    public float SecondsLeft => IsShowing ? countdown.SecondsLeft : 0f;

    /// <summary>Seconds until the control appears; 0 once it is there.</summary>
    public float SecondsUntilAction => IsShowing && !IsActionAvailable ? actionAfterSeconds - countdown.Elapsed : 0f;

    public bool CanSkip => IsActionAvailable && action == OverlayAction.Skip;

    public bool CanClose => IsActionAvailable && action == OverlayAction.Close;

    /// <summary>"Skip" for a video, "Close" for an ad; empty when nothing shows.</summary>
    public string ActionLabel => !IsShowing ? "" : action == OverlayAction.Skip ? "Skip" : "Close";

    bool IsActionAvailable => IsShowing && countdown.HasPassed(actionAfterSeconds);

    /// <summary>Skips or closes the ad once its control is available; before that, and with nothing up, nothing happens.</summary>
    public void PressAction()
    {
        if (IsActionAvailable)
            End(ranToEnd: false);
    }

    /// <summary>Plays the ad on by one frame of real time.</summary>
    public void Tick(float realDeltaSeconds)
    {
        if (IsShowing && countdown.Advance(realDeltaSeconds))
            End(ranToEnd: true);
    }

    /// <summary>
    /// Puts an ad up, unless one is already showing. <paramref name="onEnded"/> is told whether it ran to
    /// its end (true) or was skipped or closed (false), after the overlay has gone.
    /// </summary>
    internal bool TryOpen(string title, string body, float seconds, float actionAfterSeconds, OverlayAction action,
        Action<bool> onEnded)
    {
        if (IsShowing)
            return false;
        Title = title;
        Body = body;
        countdown = new Countdown(seconds);
        this.actionAfterSeconds = Math.Clamp(actionAfterSeconds, 0, Math.Max(0, seconds));
        this.action = action;
        ended = onEnded;
        IsShowing = true;
        return true;
    }

    void End(bool ranToEnd)
    {
        var callback = ended;
        IsShowing = false;
        Title = "";
        Body = "";
        ended = null;
        // Cleared first, so that the ad's closed handler may put the next ad up.
        callback?.Invoke(ranToEnd);
    }
}
