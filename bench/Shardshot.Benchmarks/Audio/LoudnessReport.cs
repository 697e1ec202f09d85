using Shardshot.Game.Assets.Sounds;

namespace Shardshot.Benchmarks.Audio;

/// <summary>
/// How loud every synthesised sound is: its peak, its RMS over the whole clip and over its loudest 50 ms,
/// and its DC offset, in dB below full scale, as stored (before any volume of the scene).
/// </summary>
public static class LoudnessReport
{
    public static void Run()
    {
        Console.WriteLine($"{"sound",-28} {"peak dB",8} {"RMS dB",8} {"50ms dB",8} {"DC",8}");
        foreach (var (name, clip) in SoundLibrary.Build())
        {
            var samples = clip.ToFloats();
            float peak = 0f;
            foreach (float s in samples)
                peak = MathF.Max(peak, MathF.Abs(s));
            Console.WriteLine($"{name,-28} {Loudness.Decibels(peak),8:F1} {Loudness.Decibels(Loudness.Rms(samples)),8:F1} " +
                $"{Loudness.Decibels(Loudness.EffectRms(samples, clip.SampleRate)),8:F1} {Loudness.Mean(samples),8:F4}");
        }
    }
}
