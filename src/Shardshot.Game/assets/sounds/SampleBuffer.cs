using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// The mix a clip is rendered into. A looping buffer wraps: whatever rings past its end (release tails, echoes)
/// lands at its start, so the loop's end joins its beginning as smoothly as any two neighbouring samples.
/// A one-shot buffer drops what falls past its end.
/// </summary>
internal sealed class SampleBuffer : SynthesisedSound, IMixTarget
{
    public SampleBuffer(int length, int sampleRate, bool looping)
    {
        Samples = new float[length];
        SampleRate = sampleRate;
        Looping = looping;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Looping { get; }

    public override int Length => Samples.Length;

    public int SamplesAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds <paramref name="sound"/> scaled by <paramref name="gain"/>, starting at sample <paramref name="start"/>.</summary>
    public void Mix(int start, ReadOnlySpan<float> sound, float gain = 1f)
    {
        if (Looping)
        {
            start %= Length;
            if (start < 0)
                start += Length;
            while (!sound.IsEmpty)
            {
                int count = Math.Min(sound.Length, Length - start);
                AddScaled(Samples.AsSpan(start, count), sound[..count], gain);
                sound = sound[count..];
                start = 0;
            }
            return;
        }
        if (start < 0)
        {
            if (-start >= sound.Length)
                return;
            sound = sound[-start..];
            start = 0;
        }
        int kept = Math.Min(sound.Length, Length - start);
        if (kept > 0)
            AddScaled(Samples.AsSpan(start, kept), sound[..kept], gain);
    }

    public void Mix(SampleBuffer other, float gain = 1f) => Mix(0, other.Samples, gain);

    void IMixTarget.Mix(int start, float[] sound, float gain) => Mix(start, sound, gain);

    /// <summary>A one-shot or an ambience is short enough to hand over whole.</summary>
    public override void Deliver(SampleBlockHandler handler) => handler(0, Samples);

    /// <summary>Largest absolute sample value.</summary>
    public float Peak()
    {
        float peak = 0;
        foreach (float sample in Samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>Scales the whole mix so its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        float current = Peak();
        if (current <= 0)
            return;
        float scale = peak / current;
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] *= scale;
    }

    /// <summary>Takes the average out, so the sound swings round zero.</summary>
    public void RemoveDc()
    {
        float mean = Loudness.Mean(Samples);
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] -= mean;
    }

    /// <summary>
    /// Levels the sound by loudness: centred on zero, scaled so its RMS (over the whole sound, or over its
    /// loudest <paramref name="window"/> samples when one is given) is <paramref name="rms"/>, with the rare
    /// peaks that would pass <paramref name="ceiling"/> rounded off below it instead of clipped. A second pass
    /// makes up what the rounding took.
    /// </summary>
    public void MatchLoudness(float rms, float ceiling, int window = 0)
    {
        RemoveDc();
        for (int pass = 0; pass < 3; pass++)
        {
            float current = window > 0 ? Loudness.LoudestWindowRms(Samples, window) : Loudness.Rms(Samples);
            if (current <= 0f)
                return;
            float scale = rms / current;
            for (int i = 0; i < Samples.Length; i++)
                Samples[i] = SoftLimit(Samples[i] * scale, ceiling);
        }
    }

    /// <summary>Straight up to three quarters of the ceiling, then a tanh bend that never reaches it.</summary>
    internal static float SoftLimit(float x, float ceiling)
    {
        float knee = 0.75f * ceiling;
        float magnitude = MathF.Abs(x);
        if (magnitude <= knee)
            return x;
        return MathF.CopySign(knee + (ceiling - knee) * MathF.Tanh((magnitude - knee) / (ceiling - knee)), x);
    }

    /// <summary>
    /// Adds delayed copies of the mix (a tap is a delay in seconds and a gain). For a loop the delayed copies wrap,
    /// so the echo of the last bar sounds over the first.
    /// </summary>
    public void Echo(params ReadOnlySpan<(double Delay, float Gain)> taps)
    {
        float[] dry = (float[])Samples.Clone();
        foreach (var (delay, gain) in taps)
            Mix(SamplesAt(delay), dry, gain);
    }

    /// <summary>Ramps the last milliseconds of a one-shot to silence so it never ends on a step.</summary>
    public void FadeOutEnd(double seconds)
    {
        int count = Math.Min(Length, SamplesAt(seconds));
        for (int i = 0; i < count; i++)
            Samples[Length - 1 - i] *= i / (float)count;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && target.Length >= Vector<float>.Count)
        {
            var targetVectors = MemoryMarshal.Cast<float, Vector<float>>(target);
            var sourceVectors = MemoryMarshal.Cast<float, Vector<float>>(source);
            for (int v = 0; v < targetVectors.Length; v++)
                targetVectors[v] += sourceVectors[v] * gain;
            i = targetVectors.Length * Vector<float>.Count;
        }
        for (; i < target.Length; i++)
            target[i] += source[i] * gain;
    }
}
