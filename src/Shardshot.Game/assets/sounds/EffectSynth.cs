namespace Shardshot.Game.Assets.Sounds;

/// <summary>The short interface and gameplay sounds: button click, gun shot, coin pickup and score-card chime.</summary>
internal static class EffectSynth
{
    /// <summary>Peak of the loudest effects; quieter ones sit below it.</summary>
    public const float EffectPeak = 0.88f;

    /// <summary>A short, dry click: two high sine partials and a tick of noise dying within 30 ms.</summary>
    public static SynthesisedSound Click(int sampleRate)
    {
        var noise = new NoiseSource(31);
        var buffer = new SampleBuffer((int)(0.035 * sampleRate), sampleRate, looping: false);
        var tick = new OnePoleFilter(3000, sampleRate);
        var sound = buffer.Samples;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)sampleRate;
            float body = (float)Math.Exp(-t / 0.006);
            float value = 0.7f * Oscillators.Sine(1850 * t) + 0.3f * Oscillators.Sine(3120 * t);
            float grit = tick.HighPass(noise.Next()) * (float)Math.Exp(-t / 0.0015);
            sound[i] = (value * body + grit) * Ramp(i, sampleRate);
        }
        return Finish(buffer, 0.6f, 0.005);
    }

    /// <summary>
    /// A sharp gun shot: a bright noise crack, a low thump whose pitch drops like a muzzle blast, and a short
    /// dark tail of the report dying away, pushed into soft saturation for punch.
    /// </summary>
    public static SynthesisedSound Shoot(int sampleRate)
    {
        var noise = new NoiseSource(41);
        var buffer = new SampleBuffer((int)(0.35 * sampleRate), sampleRate, looping: false);
        var crackFilter = new StateVariableFilter(2600, 0.8, sampleRate);
        var tailFilter = new OnePoleFilter(900, sampleRate);
        var sound = buffer.Samples;
        double thumpPhase = 0;
        for (int i = 0; i < sound.Length; i++)
        {
            double t = i / (double)sampleRate;
            float white = noise.Next();
            float crack = crackFilter.HighPass(white) * (float)Math.Exp(-t / 0.018);
            float burst = white * (float)Math.Exp(-t / 0.004);
            thumpPhase += (45 + 140 * Math.Exp(-t / 0.025)) / sampleRate;
            float thump = Oscillators.Sine(thumpPhase) * (float)Math.Exp(-t / 0.07);
            float tail = tailFilter.LowPass(white) * (float)Math.Exp(-t / 0.09) * 1.6f;
            float value = 0.9f * crack + 0.8f * burst + 1.1f * thump + tail;
            sound[i] = MathF.Tanh(1.8f * value) * Ramp(i, sampleRate);
        }
        return FinishHit(buffer, sampleRate, 0.03);
    }

    /// <summary>A coin pickup: a quick high ding that jumps a fourth up and rings out.</summary>
    public static SynthesisedSound Coin(int sampleRate)
    {
        var buffer = new SampleBuffer((int)(0.45 * sampleRate), sampleRate, looping: false);
        var instruments = new InstrumentRenderer(sampleRate, new NoiseSource(51));
        var ding = new InstrumentPatch
        {
            Wave = Waveform.Square, Cutoff = 5000, Envelope = new(0.002, 0.3, 0.25, 0.2), Gain = 0.5f,
        };
        instruments.Note(buffer, ding, 0, 83, 0.07);
        instruments.Note(buffer, ding with { Envelope = new(0.002, 0.35, 0.0, 0.1) }, buffer.SamplesAt(0.075), 88, 0.3);
        instruments.Note(buffer, Instruments.Bell with { Gain = 0.25f }, buffer.SamplesAt(0.075), 100, 0.1);
        return Finish(buffer, 0.7f, 0.02);
    }

    /// <summary>A soft score-card chime: two gentle bell tones a fifth apart, the second answering the first.</summary>
    public static SynthesisedSound GameEnd(int sampleRate)
    {
        var buffer = new SampleBuffer((int)(0.8 * sampleRate), sampleRate, looping: false);
        var instruments = new InstrumentRenderer(sampleRate, new NoiseSource(61));
        var chime = new InstrumentPatch
        {
            FmRatio = 2, FmIndex = 0.7, FmDecay = 0.25, Envelope = new(0.004, 0.6, 0.0, 0.2), Gain = 0.5f,
        };
        instruments.Note(buffer, chime, 0, 76, 0.3);
        instruments.Note(buffer, chime, buffer.SamplesAt(0.13), 83, 0.45, 0.8f);
        return Finish(buffer, 0.55f, 0.05);
    }

    /// <summary>
    /// Loudness of the shot and the break over their loudest 50 ms, the two sounds every hit plays: equal, so
    /// neither hides the other, and with their ceiling low enough that both over the music never clip.
    /// </summary>
    public const float HitRms = 0.2f;

    public const float HitPeak = 0.5f;

    /// <summary>Levels one of the hit sounds by its loudness and fades its end.</summary>
    public static SynthesisedSound FinishHit(SampleBuffer buffer, int sampleRate, double fadeSeconds)
    {
        buffer.MatchLoudness(HitRms, HitPeak, (int)(Loudness.EffectWindowSeconds * sampleRate));
        buffer.FadeOutEnd(fadeSeconds);
        return buffer;
    }

    /// <summary>Levels a one-shot to its peak and fades its very end so it never stops on a step.</summary>
    public static SynthesisedSound Finish(SampleBuffer buffer, float peak, double fadeSeconds)
    {
        buffer.Normalise(peak);
        buffer.FadeOutEnd(fadeSeconds);
        return buffer;
    }

    // Half a millisecond of fade-in so the sound starts at once but without a click.
    static float Ramp(int index, int sampleRate)
    {
        int length = sampleRate / 2000 + 1;
        return index >= length ? 1f : index / (float)length;
    }
}
