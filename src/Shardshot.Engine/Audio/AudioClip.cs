namespace Shardshot.Engine.Audio;

/// <summary>
/// A sound as mono PCM at <see cref="SampleRate"/> samples per second, kept as 16-bit samples: half the
/// memory of floats and more precision than a mix of game sounds can show. A clip may be made on demand:
/// its samples (and so its length) are rendered the first time something needs them, or earlier, by
/// <see cref="Prepare"/> on any thread. A sound asked for before it is ready is made at once
/// on the asking thread, or waited for when another thread is already making it, so it is never skipped.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    /// <summary>Scale from a 16-bit sample to -1..1.</summary>
    public const float SampleScale = 1f / 32767f;

    readonly object gate = new();
    Func<short[]>? render;
    volatile short[]? pcm;

    /// <summary>A clip of the given samples (in -1..1; louder values are clipped).</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        pcm = Quantise(samples);
    }

    /// <summary>A clip made on first need by <paramref name="render"/>, which returns its samples in -1..1.</summary>
    public AudioClip(string name, int sampleRate, Func<float[]> render)
        : this(name, sampleRate, () => Quantise(render()))
    {
    }

    /// <summary>
    /// A clip made on first need by <paramref name="render"/>, which returns its 16-bit samples: a long sound
    /// can be made straight into them, a block at a time, with no float copy of the whole.
    /// </summary>
    public AudioClip(string name, int sampleRate, Func<short[]> render)
    {
        Name = name;
        SampleRate = sampleRate;
        this.render = render;
    }

    public string Name { get; }

    public int SampleRate { get; }

    /// <summary>Number of samples (made now if they are not yet).</summary>
    public int SampleCount => Pcm.Length;

    public float Length => SampleCount / (float)SampleRate;

    /// <summary>Whether the samples are made.</summary>
    public bool IsReady => pcm is not null;

    /// <summary>The 16-bit samples, made now if they are not yet.</summary>
    public short[] Pcm => pcm ?? Make();

    /// <summary>Makes the samples if they are not made yet (safe from any thread; later calls return at once).</summary>
    public void Prepare() => _ = Pcm;

    /// <summary>One sample in -1..1.</summary>
    public float this[int index] => Pcm[index] * SampleScale;

    /// <summary>Every sample in -1..1, as a new array (for inspection; the mixer reads <see cref="Pcm"/>).</summary>
    public float[] ToFloats()
    {
        var source = Pcm;
        var floats = new float[source.Length];
        for (int i = 0; i < source.Length; i++)
            floats[i] = source[i] * SampleScale;
        return floats;
    }

    short[] Make()
    {
        lock (gate)
        {
            if (pcm is { } ready)
                return ready;
            var made = render!();
            pcm = made;
            render = null;
            return made;
        }
    }

    /// <summary>Rounds to 16 bits; a sample that is not a number becomes silence rather than a full-scale click.</summary>
    public static short[] Quantise(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        Quantise(samples, result);
        return result;
    }

    /// <summary>Rounds <paramref name="samples"/> to 16 bits into <paramref name="into"/>, which is at least as long.</summary>
    public static void Quantise(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            into[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * 32767f);
        }
    }

    public override string ToString() => Name;
}
