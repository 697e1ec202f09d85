using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>Passing events of the street and airport ambience: cars, horns, jet engines and the terminal chime.</summary>
internal sealed class TrafficSounds(int sampleRate, NoiseSource random)
{
    float[] scratch = new float[sampleRate];

    /// <summary>A car driving past: tyre hiss and engine growl swelling in and out, the engine dropping in pitch as it passes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CarPass(SampleBuffer target, int start, double seconds, float gain)
    {
        var sound = Take(seconds);
        var hiss = new StateVariableFilter(random.Range(700.0, 1200.0), 0.7, sampleRate);
        var growl = new OnePoleFilter(380, sampleRate);
        double engine = random.Range(65.0, 110.0), phase = 0, pitch = 1;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)sound.Length;
            double offset = (t - 0.5) * 6.0;
            double closeness = 1.0 / (1.0 + offset * offset);
            float window = Oscillators.Sine(0.5 * t);
            // Doppler: the engine note falls as the car goes by.
            if (i % 64 == 0)
                pitch = 1.0 - 0.06 * Math.Tanh(offset * 2.0);
            phase += engine * pitch / sampleRate;
            if (phase >= 1)
                phase -= 1;
            float engineTone = growl.LowPass(Oscillators.Saw(phase, engine / sampleRate));
            sound[i] = (float)closeness * window * (0.5f * hiss.BandPass(random.Next()) + 0.7f * engineTone);
        }
        target.Mix(start, sound, gain);
    }

    /// <summary>A distant car horn: one or two honks of a two-tone square chord, dulled by distance.</summary>
    public void Horn(SampleBuffer target, int start, float gain)
    {
        double low = random.Range(380.0, 460.0);
        double high = low * 1.26;
        int honks = random.Chance(0.5) ? 2 : 1;
        for (int h = 0; h < honks; h++)
        {
            double seconds = honks == 2 ? 0.18 : random.Range(0.35, 0.6);
            var sound = Take(seconds);
            var dull = new StateVariableFilter(1400, 0.8, sampleRate);
            for (int i = 0; i < sound.Length; i++)
            {
                double t = i / (double)sampleRate;
                float edge = Math.Min(1f, Math.Min(i, sound.Length - i) / (0.01f * sampleRate));
                float tone = Oscillators.Square((low * t) % 1.0, low / sampleRate) + Oscillators.Square((high * t) % 1.0, high / sampleRate);
                sound[i] = dull.LowPass(tone) * edge;
            }
            int at = start + (int)(h * 0.26 * sampleRate);
            target.Mix(at, sound, gain);
            target.Mix(at + (int)(0.09 * sampleRate), sound, gain * 0.3f);
        }
    }

    /// <summary>A jet on the runway far away: a roar that rises in brightness and level, peaks and fades.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void JetRoar(SampleBuffer target, int start, double seconds, float gain)
    {
        var sound = Take(seconds);
        var roar = new StateVariableFilter(300, 0.7, sampleRate);
        var rumble = new OnePoleFilter(90, sampleRate);
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)sound.Length;
            float swell = Oscillators.Sine(0.5 * t);
            swell *= swell;
            if (i % 16 == 0)
                roar.SetCutoff(250 + 1300 * swell);
            float white = random.Next();
            float whine = 0.05f * Oscillators.Sine((2400 + 1600 * swell) * i / sampleRate);
            sound[i] = swell * (1.6f * roar.LowPass(white) + 4f * rumble.LowPass(white) + whine * swell);
        }
        target.Mix(start, sound, gain);
    }

    /// <summary>The terminal's announcement chime, "ding-dong", heard across the hall.</summary>
    public void Chime(SampleBuffer target, int start, float gain)
    {
        var instruments = new InstrumentRenderer(sampleRate, random);
        var bell = Instruments.Bell with { FmIndex = 0.8, Envelope = new(0.004, 1.0, 0.0, 0.3), Gain = 1f };
        var hall = new SampleBuffer((int)(2.6 * sampleRate), sampleRate, looping: false);
        instruments.Note(hall, bell, 0, 76, 0.5);
        instruments.Note(hall, bell, (int)(0.55 * sampleRate), 72, 0.7);
        hall.Echo((0.11, 0.35f), (0.23, 0.2f));
        target.Mix(start, hall.Samples, gain);
    }

    Span<float> Take(double seconds)
    {
        int length = (int)(seconds * sampleRate);
        if (scratch.Length < length)
            scratch = new float[length];
        return scratch.AsSpan(0, length);
    }
}
