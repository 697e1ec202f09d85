using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// A resonant two-pole filter (trapezoidal state-variable form, stable at any cutoff): the "wah" of the funk bass,
/// the sweeps of the electronic tracks and the narrow noise bands of glass and engines. Moving the cutoff costs a
/// tangent, so renderers move it every few samples rather than every sample.
/// </summary>
internal struct StateVariableFilter
{
    readonly double damping;
    readonly double sampleRate;
    double a1;
    double a2;
    double a3;
    double state1;
    double state2;

    /// <param name="resonance">Q of the filter: 0.5 is smooth, 5 and above rings.</param>
    public StateVariableFilter(double cutoff, double resonance, int sampleRate)
    {
        damping = 1.0 / Math.Max(0.3, resonance);
        this.sampleRate = sampleRate;
        a1 = a2 = a3 = 0;
        state1 = state2 = 0;
        SetCutoff(cutoff);
    }

    public void SetCutoff(double cutoff)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10.0, sampleRate * 0.45) / sampleRate);
        a1 = 1.0 / (1.0 + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        Step(input, out _, out double low);
        return (float)low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandPass(float input)
    {
        Step(input, out double band, out _);
        return (float)band;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input)
    {
        Step(input, out double band, out double low);
        return (float)(input - damping * band - low);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Step(double input, out double band, out double low)
    {
        double v3 = input - state2;
        band = a1 * state1 + a2 * v3;
        low = state2 + a2 * state1 + a3 * v3;
        state1 = 2.0 * band - state1;
        state2 = 2.0 * low - state2;
    }
}
