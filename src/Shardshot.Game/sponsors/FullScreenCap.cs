namespace Shardshot.Game.Sponsors;

/// <summary>
/// The frequency cap a real ad network applies to full-screen ads the player did not ask for (interstitials
/// and the plain video): none in the first <see cref="ServiceSettings.FullScreenGraceSeconds"/> of a run, and
/// at most one every <see cref="ServiceSettings.FullScreenGapSeconds"/>. While the cap holds, such a placement
/// is simply not filled. Rewarded ads and videos, which the player asks for, are never capped. A game may
/// hold every such ad back until a moment of its own (<see cref="Hold"/>); the grace then counts from there.
/// </summary>
public sealed class FullScreenCap
{
    const double Slack = 1e-4;
    readonly ServiceSettings settings;
    double runSeconds;
    double? lastShownAt;
    bool held;

    public FullScreenCap(ServiceSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.settings = settings;
    }

    /// <summary>Whether a full-screen ad the player did not ask for may be shown now.</summary>
    public bool IsOpen =>
        !held &&
        runSeconds + Slack >= settings.FullScreenGraceSeconds &&
        (lastShownAt is not { } shown || runSeconds - shown + Slack >= settings.FullScreenGapSeconds);

    /// <summary>Whether the cap is held closed until <see cref="StartGrace"/>.</summary>
    public bool IsHeld => held;

    /// <summary>Keeps every full-screen ad the player did not ask for back until <see cref="StartGrace"/>.</summary>
    public void Hold() => held = true;

    /// <summary>
    /// Ends a hold: from now on the cap runs as from the start of a run, the grace first. Without a hold this
    /// does nothing, so only the first moment after <see cref="Hold"/> counts.
    /// </summary>
    public void StartGrace()
    {
        if (!held)
            return;
        held = false;
        runSeconds = 0;
        lastShownAt = null;
    }

    internal void Tick(float realDeltaSeconds) => runSeconds += Countdown.Sanitized(realDeltaSeconds);

    internal void Shown() => lastShownAt = runSeconds;
}
