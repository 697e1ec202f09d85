using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Continuous layers for ambience loops that join their own start. Slow swells are sines with a whole number of
/// cycles per loop (steady tones are <see cref="LoopTone"/>), and noise is filtered around the loop: the filter
/// first runs over the loop's last second so its state at sample 0 is the state the end of the loop leaves behind.
/// </summary>
internal static class LoopSignal
{
    /// <summary>A swell between 0 and 1 with <paramref name="cycles"/> whole cycles over the loop.</summary>
    public static float Swell(int index, int length, int cycles, double offset = 0) =>
        0.5f + 0.5f * Oscillators.Sine(cycles * (double)index / length + offset);

    /// <summary>
    /// Adds noise through a state-variable filter whose cutoff and level follow the given functions of the
    /// sample index (evaluated every 16 samples).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddFilteredNoise(SampleBuffer target, NoiseSource noise, FilterKind kind, double resonance,
        Func<int, double> cutoffAt, Func<int, float> levelAt)
    {
        int length = target.Length;
        var filter = new StateVariableFilter(cutoffAt(0), resonance, target.SampleRate);
        int warmUp = Math.Min(length, target.SampleRate);
        // The warm-up hears the stream's last second, which the loop itself reaches only at its end.
        var tail = noise.Copy();
        tail.Skip(length - warmUp);
        float level = levelAt(0);
        var samples = target.Samples;
        for (int n = -warmUp; n < length; n++)
        {
            int i = n < 0 ? n + length : n;
            if (i % 16 == 0)
            {
                filter.SetCutoff(cutoffAt(i));
                level = levelAt(i);
            }
            float white = n < 0 ? tail.Next() : noise.Next();
            float value = kind switch
            {
                FilterKind.LowPass => filter.LowPass(white),
                FilterKind.BandPass => filter.BandPass(white),
                _ => filter.HighPass(white),
            };
            if (n >= 0)
                samples[i] += value * level;
        }
    }
}
