namespace Shardshot.Engine.Audio;

/// <summary>A sound as mono PCM samples in -1..1 at <see cref="SampleRate"/> samples per second.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public float Length => Samples.Length / (float)SampleRate;

    public override string ToString() => Name;
}
