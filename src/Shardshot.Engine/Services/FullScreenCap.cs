namespace Shardshot.Engine.Services;

/// <summary>
/// The frequency cap a real ad network applies to full-screen ads the player did not ask for (interstitials
/// and the plain video): none in the first <see cref="ServiceSettings.FullScreenGraceSeconds"/> of a run, and
/// at most one every <see cref="ServiceSettings.FullScreenGapSeconds"/>. While the cap holds, such a placement
/// is simply not filled. Rewarded ads and videos, which the player asks for, are never capped.
/// </summary>
public sealed class FullScreenCap
{
    const double Slack = 1e-4;
    readonly ServiceSettings settings;
    double runSeconds;
    double? lastShownAt;

    public FullScreenCap(ServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.settings = settings;
    }

    /// <summary>Whether a full-screen ad the player did not ask for may be shown now.</summary>
    public bool IsOpen =>
        runSeconds + Slack >= settings.FullScreenGraceSeconds &&
        (lastShownAt is not { } shown || runSeconds - shown + Slack >= settings.FullScreenGapSeconds);

    internal void Tick(float realDeltaSeconds) => runSeconds += Countdown.Sanitized(realDeltaSeconds);

    internal void Shown() => lastShownAt = runSeconds;
}
