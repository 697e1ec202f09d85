namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// What notes and drum hits are played into: a buffer that adds them at once, or a score that notes them down
/// and adds them later, a block at a time. A sound handed over is not changed afterwards (notes and hits are
/// rendered once and replayed), so a score may keep it.
/// </summary>
internal interface IMixTarget
{
    int SampleRate { get; }

    /// <summary>Adds <paramref name="sound"/> scaled by <paramref name="gain"/>, starting at sample <paramref name="start"/>.</summary>
    void Mix(int start, float[] sound, float gain);
}
