namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// How loud a sound is, as the ear judges it rather than by its single highest sample: the root mean square
/// over the whole of a bed of music, over its loudest stretch for a short effect, in decibels below full scale.
/// </summary>
public static class Loudness
{
    /// <summary>The stretch a short effect is judged over: about what the ear integrates a bang over.</summary>
    public const double EffectWindowSeconds = 0.05;

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0f;
        double sum = 0;
        foreach (float s in samples)
            sum += (double)s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The average sample: a bed that is not centred on zero wastes headroom and thumps when it starts.</summary>
    public static float Mean(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0f;
        double sum = 0;
        foreach (float s in samples)
            sum += s;
        return (float)(sum / samples.Length);
    }

    /// <summary>The RMS of the loudest window of <paramref name="window"/> samples, stepping half a window.</summary>
    public static float LoudestWindowRms(ReadOnlySpan<float> samples, int window)
    {
        if (samples.Length <= window)
            return Rms(samples);
        float loudest = 0f;
        for (int start = 0; start + window <= samples.Length; start += Math.Max(1, window / 2))
            loudest = MathF.Max(loudest, Rms(samples.Slice(start, window)));
        return loudest;
    }

    /// <summary>An effect's loudness: its loudest 50 ms.</summary>
    public static float EffectRms(ReadOnlySpan<float> samples, int sampleRate) =>
        LoudestWindowRms(samples, (int)(EffectWindowSeconds * sampleRate));

    public static float Decibels(float amplitude) => 20f * MathF.Log10(MathF.Max(amplitude, 1e-9f));
}
