namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// The drum kit of the music: every hit is synthesised from a pitched sine, noise and a filter. Like a drum
/// machine, each distinct hit is rendered once and replayed, which keeps start-up fast.
/// </summary>
internal sealed class DrumSynth(int sampleRate, NoiseSource noise)
{
    readonly Dictionary<(string Drum, double Tone, double Decay), float[]> rendered = [];

    /// <summary>A kick: a sine that falls from a punchy click down to its body pitch.</summary>
    public void Kick(IMixTarget target, int start, float gain, double body = 50, double decay = 0.32) =>
        Play(target, start, gain, ("kick", body, decay), sound =>
        {
            double phase = 0, sweep = 1;
            double sweepFactor = Math.Pow(0.01, 1.0 / (0.06 * sampleRate));
            for (int i = 0; i < sound.Length; i++)
            {
                phase += body * (1 + 3.0 * sweep) / sampleRate;
                sweep *= sweepFactor;
                sound[i] = Oscillators.Sine(phase) * Decay(i, sound.Length, 1.6);
            }
        });

    /// <summary>A snare: a short tuned body under a burst of bright noise.</summary>
    public void Snare(IMixTarget target, int start, float gain, double tone = 190, double decay = 0.2) =>
        Play(target, start, gain, ("snare", tone, decay), sound =>
        {
            var filter = new StateVariableFilter(4200, 0.6, sampleRate);
            var soften = new OnePoleFilter(9000, sampleRate);
            double phase = 0;
            for (int i = 0; i < sound.Length; i++)
            {
                phase += tone / sampleRate;
                float body = Oscillators.Sine(phase) * Decay(i, sound.Length / 3, 3);
                float rattle = soften.LowPass(filter.HighPass(noise.Next())) * Decay(i, sound.Length, 2.2);
                sound[i] = 0.55f * body + 0.6f * rattle;
            }
        });

    /// <summary>A clap: three quick noise bursts smeared into one, band-passed around 1.3 kHz.</summary>
    public void Clap(IMixTarget target, int start, float gain) =>
        Play(target, start, gain, ("clap", 1300, 0.22), sound =>
        {
            var filter = new StateVariableFilter(1300, 1.2, sampleRate);
            int spacing = sampleRate / 100;
            for (int i = 0; i < sound.Length; i++)
            {
                float envelope = i < 3 * spacing
                    ? Decay(i % spacing, spacing, 2)
                    : Decay(i - 3 * spacing, sound.Length - 3 * spacing, 2.5);
                sound[i] = 1.4f * filter.BandPass(noise.Next()) * envelope;
            }
        });

    /// <summary>A hi-hat: high-passed noise; an open hat rings longer.</summary>
    public void HiHat(IMixTarget target, int start, float gain, bool open = false) =>
        Play(target, start, gain, ("hat", 7500, open ? 0.3 : 0.06), sound =>
        {
            var filter = new StateVariableFilter(7500, 0.9, sampleRate);
            for (int i = 0; i < sound.Length; i++)
                sound[i] = filter.HighPass(noise.Next()) * Decay(i, sound.Length, open ? 2.2 : 3.5);
        });

    /// <summary>A shaker: a soft swell of band-passed noise, the gentlest pulse for the calm tracks.</summary>
    public void Shaker(IMixTarget target, int start, float gain) =>
        Play(target, start, gain, ("shaker", 5500, 0.09), sound =>
        {
            var filter = new StateVariableFilter(5500, 1.0, sampleRate);
            for (int i = 0; i < sound.Length; i++)
            {
                float t = i / (float)sound.Length;
                sound[i] = filter.BandPass(noise.Next()) * t * (1 - t) * 4f * (1 - t);
            }
        });

    /// <summary>A rim or wood block: a short knock of two inharmonic sines.</summary>
    public void Rim(IMixTarget target, int start, float gain, double tone = 820) =>
        Play(target, start, gain, ("rim", tone, 0.07), sound =>
        {
            double phase = 0, phase2 = 0;
            for (int i = 0; i < sound.Length; i++)
            {
                phase += tone / sampleRate;
                phase2 += tone * 2.63 / sampleRate;
                sound[i] = (0.7f * Oscillators.Sine(phase) + 0.3f * Oscillators.Sine(phase2)) * Decay(i, sound.Length, 4);
            }
        });

    void Play(IMixTarget target, int start, float gain, (string, double, double Seconds) key, Action<float[]> render)
    {
        if (!rendered.TryGetValue(key, out var sound))
        {
            sound = new float[(int)(key.Seconds * sampleRate)];
            render(sound);
            FadeIn(sound);
            rendered.Add(key, sound);
        }
        target.Mix(start, sound, gain);
    }

    // A curved fall from 1 to exactly 0 over the length: (1 - t)^shape.
    static float Decay(int index, int length, double shape) =>
        index >= length ? 0 : (float)Math.Pow(1.0 - index / (double)length, shape);

    // Half a millisecond of fade-in keeps a hit's first sample from jumping out of silence.
    void FadeIn(float[] sound)
    {
        int count = Math.Min(sound.Length, sampleRate / 2000 + 1);
        for (int i = 0; i < count; i++)
            sound[i] *= i / (float)count;
    }
}
