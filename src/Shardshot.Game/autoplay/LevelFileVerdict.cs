using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Autoplay;

/// <summary>
/// With a level file played by the built-in player, the run ends a moment after the level is decided (won,
/// or lost to the clock or the bullets), so a level maker learns whether it can be won without waiting.
/// </summary>
public sealed class LevelFileVerdict : Koro
{
    /// <summary>Seconds shown after the outcome before the game closes.</summary>
    public float Linger = 1.5f;

    float decidedFor;

    protected override void Update()
    {
        if (LevelOutcome.Last is not { } outcome || !(outcome.Won || outcome.Lost))
            return;
        decidedFor += Time.UnscaledDeltaTime;
        if (decidedFor >= Linger)
            Application.Quit();
    }
}
