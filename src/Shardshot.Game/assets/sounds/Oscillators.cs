using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Oscillator shapes evaluated at a phase given in cycles. Sines come from a table because every clip is
/// built at start-up and the table is several times faster than <see cref="Math.Sin(double)"/>; saw and square
/// are band-limited with a polynomial step so high notes do not alias into whistles.
/// </summary>
internal static class Oscillators
{
    const int TableSize = 4096;
    static readonly float[] sineTable = BuildSineTable();

    /// <summary>Sine at any phase, including the negative or large phases frequency modulation produces.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        double position = (phase - Math.Floor(phase)) * TableSize;
        int index = (int)position;
        float fraction = (float)(position - index);
        float a = sineTable[index];
        return a + (sineTable[index + 1] - a) * fraction;
    }

    /// <summary>Triangle at a phase in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(double phase) =>
        (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase);

    /// <summary>Saw at a phase in [0, 1) advancing by <paramref name="increment"/> cycles per sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double increment) =>
        (float)(2.0 * phase - 1.0 - PolyStep(phase, increment));

    /// <summary>Pulse with the given duty cycle at a phase in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Square(double phase, double increment, double width = 0.5)
    {
        double value = phase < width ? 1.0 : -1.0;
        value += PolyStep(phase, increment);
        double shifted = phase - width;
        if (shifted < 0)
            shifted += 1.0;
        value -= PolyStep(shifted, increment);
        return (float)value;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Wave(Waveform wave, double phase, double increment, double width = 0.5) => wave switch
    {
        Waveform.Sine => Sine(phase),
        Waveform.Triangle => Triangle(phase),
        Waveform.Saw => Saw(phase, increment),
        _ => Square(phase, increment, width),
    };

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double NoteFrequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static double PolyStep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }

    static float[] BuildSineTable()
    {
        var table = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++)
            table[i] = (float)Math.Sin(2.0 * Math.PI * i / TableSize);
        return table;
    }
}
