namespace Shardshot.Engine.Audio;

/// <summary>Sums every playing voice into one output stream; the desktop streams it, tests listen to it.</summary>
public sealed class AudioMixer
{
    /// <summary>The global listener volume: 0 mutes everything, 1 is full volume.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>Mixes the sound of <paramref name="seconds"/> of real time.</summary>
    internal void Advance(float seconds)
    {
    }
}
