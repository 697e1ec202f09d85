using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// A steady tone for an ambience loop, tuned to the nearest frequency that fits a whole number of cycles into the
/// loop, so the tone runs on across the loop's seam without a jump.
/// </summary>
internal struct LoopTone
{
    readonly double increment;
    readonly Waveform wave;
    double phase;

    public LoopTone(double frequency, int loopLength, int sampleRate, Waveform wave = Waveform.Sine)
    {
        double cycles = Math.Max(1, Math.Round(frequency * loopLength / sampleRate));
        increment = cycles / loopLength;
        this.wave = wave;
        phase = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next()
    {
        float value = Oscillators.Wave(wave, phase, increment);
        phase += increment;
        if (phase >= 1.0)
            phase -= 1.0;
        return value;
    }
}
