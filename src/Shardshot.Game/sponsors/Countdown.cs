namespace Shardshot.Game.Sponsors;

/// <summary>
/// Counts real seconds down to zero. Frame times are summed in double and a tenth of a millisecond of
/// slack is allowed, so fifty steps of 0.1 s end a 5 s video on the fiftieth step, not the fifty-first.
/// </summary>
struct Countdown
{
    const double Slack = 1e-4;
    double duration;
    double elapsed;

    public Countdown(float seconds)
    {
        duration = Math.Max(0, seconds);
        elapsed = 0;
    }

    public readonly bool IsDone => elapsed + Slack >= duration;

    public readonly float SecondsLeft => IsDone ? 0f : (float)(duration - elapsed);

    public readonly float Elapsed => (float)elapsed;

    public readonly bool HasPassed(float seconds) => elapsed + Slack >= seconds;

    /// <summary>Advances by one frame; true once the count has reached zero.</summary>
    public bool Advance(float realDeltaSeconds)
    {
        elapsed += Sanitized(realDeltaSeconds);
        return IsDone;
    }

    /// <summary>A negative or not-a-number frame time counts as no time at all.</summary>
    public static float Sanitized(float realDeltaSeconds) => realDeltaSeconds > 0 ? realDeltaSeconds : 0f;
}
