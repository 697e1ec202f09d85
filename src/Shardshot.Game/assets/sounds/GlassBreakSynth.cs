namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// A bottle breaking, built in layers the ear expects of glass: a sharp crack at the moment of impact, a bright
/// shatter of filtered noise with dozens of high, inharmonic pings from flying shards, then smaller clinks and
/// ticks as the debris lands.
/// </summary>
internal static class GlassBreakSynth
{
    const double Seconds = 0.9;

    public static SynthesisedSound Render(int sampleRate)
    {
        var noise = new NoiseSource(71);
        var buffer = new SampleBuffer((int)(Seconds * sampleRate), sampleRate, looping: false);
        Crack(buffer, noise);
        Shatter(buffer, noise);
        for (int i = 0; i < 34; i++)
        {
            // Most shards fly in the first moments; a few ring out later.
            double at = 0.004 + 0.32 * Math.Pow(noise.Range(0.0, 1.0), 2.2);
            Ping(buffer, at, noise.Range(2400.0, 8200.0), noise.Range(0.025, 0.1), (float)noise.Range(0.12, 0.4), noise);
        }
        for (int i = 0; i < 14; i++)
        {
            double at = noise.Range(0.22, 0.8);
            float gain = (float)(noise.Range(0.05, 0.18) * (1.1 - at));
            Ping(buffer, at, noise.Range(1800.0, 5200.0), noise.Range(0.02, 0.07), gain, noise);
            Tick(buffer, at + noise.Range(-0.01, 0.01), gain * 1.5f, noise);
        }
        return EffectSynth.FinishHit(buffer, sampleRate, 0.04);
    }

    // The impact: a few milliseconds of broadband noise with a high-passed edge, and a tiny body thump.
    static void Crack(SampleBuffer buffer, NoiseSource noise)
    {
        int rate = buffer.SampleRate;
        var edge = new StateVariableFilter(3500, 0.7, rate);
        var sound = buffer.Samples;
        int length = (int)(0.03 * rate);
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)rate;
            float white = noise.Next();
            float snap = (float)Math.Exp(-t / 0.0025);
            float thump = Oscillators.Sine(320 * t) * (float)Math.Exp(-t / 0.012);
            float ramp = Math.Min(1f, i / (rate / 4000f + 1f));
            sound[i] += ramp * (0.9f * white * snap + 0.6f * edge.HighPass(white) * snap * 2f + 0.35f * thump);
        }
    }

    // The shatter: two bands of noise, one glassy and high, one lower, with a fast fall and a rough flutter.
    static void Shatter(SampleBuffer buffer, NoiseSource noise)
    {
        int rate = buffer.SampleRate;
        var high = new StateVariableFilter(6200, 1.4, rate);
        var low = new StateVariableFilter(2600, 1.0, rate);
        var sound = buffer.Samples;
        int length = (int)(0.5 * rate);
        int grain = rate / 180;
        float flutter = 1f;
        for (int i = 0; i < length; i++)
        {
            if (i % grain == 0)
                flutter = (float)noise.Range(0.35, 1.0);
            double t = i / (double)rate;
            float white = noise.Next();
            float fall = (float)Math.Exp(-t / 0.09);
            float ramp = Math.Min(1f, i / (rate / 2000f + 1f));
            sound[i] += ramp * flutter * fall * (0.55f * high.BandPass(white) + 0.3f * low.BandPass(white));
        }
    }

    // One shard ringing: a sine with an inharmonic partial, the way thin glass rings.
    static void Ping(SampleBuffer buffer, double at, double frequency, double decay, float gain, NoiseSource noise)
    {
        int rate = buffer.SampleRate;
        int start = buffer.SamplesAt(at);
        int length = Math.Min(buffer.Length - start, (int)(decay * 5 * rate));
        // The ringing overtone is left out where it would fold back from above the highest playable pitch.
        double partial = noise.Range(2.4, 2.9);
        float partialLevel = frequency * partial < rate * 0.42 ? 0.35f : 0f;
        var sound = buffer.Samples;
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)rate;
            float envelope = (float)Math.Exp(-t / decay) * Math.Min(1f, i / 20f);
            float tone = Oscillators.Sine(frequency * t) + partialLevel * Oscillators.Sine(frequency * partial * t);
            sound[start + i] += gain * envelope * tone;
        }
    }

    // A landing shard: a five-millisecond tick of band-passed noise.
    static void Tick(SampleBuffer buffer, double at, float gain, NoiseSource noise)
    {
        int rate = buffer.SampleRate;
        int start = Math.Max(0, buffer.SamplesAt(at));
        int length = Math.Min(buffer.Length - start, (int)(0.006 * rate));
        var band = new StateVariableFilter(noise.Range(2500.0, 4500.0), 2.0, rate);
        var sound = buffer.Samples;
        for (int i = 0; i < length; i++)
            sound[start + i] += gain * band.BandPass(noise.Next()) * (1f - i / (float)length) * 2f;
    }
}
