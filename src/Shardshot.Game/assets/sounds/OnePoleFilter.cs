using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>The gentlest filter: softens (low pass) or thins (high pass) a sound at about 6 dB per octave.</summary>
internal struct OnePoleFilter
{
    float coefficient;
    float state;

    public OnePoleFilter(double cutoff, int sampleRate)
    {
        coefficient = 0;
        state = 0;
        SetCutoff(cutoff, sampleRate);
    }

    public void SetCutoff(double cutoff, int sampleRate) =>
        coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * Math.Min(cutoff, sampleRate * 0.45) / sampleRate));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input) => input - LowPass(input);
}
