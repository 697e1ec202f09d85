namespace Shardshot.Desktop.Hosting;

/// <summary>
/// When the replay viewer's timeline and key hints are over the picture: at the start, for a few seconds
/// after each of the viewer's keys, and all the while the player has the replay paused. While it plays on
/// untouched, and once it is over, they fade away, so they never sit over the game's own titles and cards
/// for long.
/// </summary>
sealed class ReplayControlsFade
{
    public const float ShownSeconds = 3f;
    const float FadeSeconds = 0.4f;

    float sinceKey;

    /// <summary>Real seconds pass; the controls stay while <paramref name="held"/> (paused).</summary>
    public void Tick(float realSeconds, bool held) => sinceKey = held ? 0f : sinceKey + MathF.Max(0f, realSeconds);

    /// <summary>One of the viewer's keys was pressed: the controls come back.</summary>
    public void Touch() => sinceKey = 0f;

    /// <summary>0 (gone) to 1 (fully shown).</summary>
    public float Opacity => Math.Clamp(1f - (sinceKey - ShownSeconds) / FadeSeconds, 0f, 1f);
}
