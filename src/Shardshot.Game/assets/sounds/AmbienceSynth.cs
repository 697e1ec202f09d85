/*
 * Synthesises each environment's loop in a method of its own, all to one plan. A noise source with
 * a fixed seed and a looping buffer are made, continuous layers are laid down, single events such
 * as bird calls, cars or jets are mixed over them, and the sum is normalised to AmbiencePeak.
 * Normalising comes last because the layers' gains only set their balance with each other. The
 * layers and events draw from the same noise source, so adding or reordering a draw alters what
 * follows it.
 */
namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// The three environments' background noise as seamless loops: forest wind with birds, street traffic with
/// distant horns, and airport jet hum with engines roaring in the distance.
/// </summary>
internal static class AmbienceSynth
{
    /// <summary>Length of every ambience loop.</summary>
    public const double LoopSeconds = 24;

    /// <summary>Ambience sits under the music.</summary>
    public const float AmbiencePeak = 0.35f;

    public static SynthesisedSound Forest(int sampleRate)
    {
        var noise = new NoiseSource(1201);
        var buffer = new SampleBuffer((int)(LoopSeconds * sampleRate), sampleRate, looping: true);
        int n = buffer.Length;
        // The weights add up to 1, so a gust stays within the range of Swell. It drives cutoff and
        // level together: at 0.5 the low wind has a cutoff of 575 and a gain of 1.95.
        float Gust(int i) => 0.6f * LoopSignal.Swell(i, n, 2) + 0.4f * LoopSignal.Swell(i, n, 5, 0.3);
        LoopSignal.AddFilteredNoise(buffer, noise, FilterKind.LowPass, 0.8,
            i => 300 + 550 * Gust(i), i => 3f * (0.3f + 0.7f * Gust(i)));
        // Squaring the gust holds the hiss back until the wind is strong: half a gust gives only a
        // quarter of the level.
        LoopSignal.AddFilteredNoise(buffer, noise, FilterKind.HighPass, 0.7,
            _ => 2800, i => 0.12f * Gust(i) * Gust(i) * (0.5f + 0.5f * LoopSignal.Swell(i, n, 41)));
        var birds = new BirdCalls(sampleRate, noise);
        // Gaps of 0.9 to 2.8 seconds give roughly 9 to 27 calls a loop. Only the start is kept
        // below LoopSeconds, so a late call can run past the buffer's end.
        for (double at = noise.Range(0.2, 1.0); at < LoopSeconds; at += noise.Range(0.9, 2.8))
            birds.Call(buffer, buffer.SamplesAt(at), (float)noise.Range(0.12, 0.3));
        buffer.Normalise(AmbiencePeak);
        return buffer;
    }

    public static SynthesisedSound Street(int sampleRate)
    {
        var noise = new NoiseSource(1303);
        var buffer = new SampleBuffer((int)(LoopSeconds * sampleRate), sampleRate, looping: true);
        int n = buffer.Length;
        LoopSignal.AddFilteredNoise(buffer, noise, FilterKind.LowPass, 0.7,
            i => 110 + 60 * LoopSignal.Swell(i, n, 3), i => 3f * (0.7f + 0.3f * LoopSignal.Swell(i, n, 4, 0.6)));
        LoopSignal.AddFilteredNoise(buffer, noise, FilterKind.BandPass, 0.5,
            _ => 600, i => 0.35f * (0.6f + 0.4f * LoopSignal.Swell(i, n, 7)));
        var traffic = new TrafficSounds(sampleRate, noise);
        for (double at = noise.Range(0.0, 1.0); at < LoopSeconds; at += noise.Range(2.2, 4.5))
            traffic.CarPass(buffer, buffer.SamplesAt(at), noise.Range(3.0, 6.0), (float)noise.Range(0.4, 1.0));
        // The shift of up to half a second keeps the horns between 2.6 and 18.9 seconds, well
        // inside the loop.
        foreach (double at in new[] { 3.1, 11.7, 18.4 })
            traffic.Horn(buffer, buffer.SamplesAt(at + noise.Range(-0.5, 0.5)), (float)noise.Range(0.1, 0.16));
        buffer.Normalise(AmbiencePeak);
        return buffer;
    }

    public static SynthesisedSound Airport(int sampleRate)
    {
        var noise = new NoiseSource(1409);
        var buffer = new SampleBuffer((int)(LoopSeconds * sampleRate), sampleRate, looping: true);
        int n = buffer.Length;
        var samples = buffer.Samples;
        // Beating between the near-unison partials gives the hum of idling jets its slow throb.
        LoopTone[] hum =
        [
            new(61, n, sampleRate), new(98, n, sampleRate), new(147, n, sampleRate), new(147.6, n, sampleRate),
            new(196, n, sampleRate, Waveform.Triangle),
        ];
        // Paired with hum by index, so a new tone needs a level here or the loop below runs off
        // the array.
        float[] humLevels = [0.3f, 0.25f, 0.2f, 0.18f, 0.08f];
        var whine = new LoopTone(3150, n, sampleRate);
        var whineHigh = new LoopTone(4720, n, sampleRate);
        for (int i = 0; i < n; i++)
        {
            float drone = 0;
            for (int k = 0; k < hum.Length; k++)
                drone += humLevels[k] * hum[k].Next();
            float turbine = 0.025f * whine.Next() + 0.015f * whineHigh.Next();
            // This assigns rather than adds, so it has to run before the noise and the jets are
            // mixed in, or it would wipe them out.
            samples[i] = drone * (0.75f + 0.25f * LoopSignal.Swell(i, n, 3)) + turbine * LoopSignal.Swell(i, n, 2, 0.2);
        }
        LoopSignal.AddFilteredNoise(buffer, noise, FilterKind.LowPass, 0.6,
            _ => 900, i => 1.2f * (0.8f + 0.2f * LoopSignal.Swell(i, n, 5)));
        var engines = new TrafficSounds(sampleRate, noise);
        engines.JetRoar(buffer, buffer.SamplesAt(1.5), 10, 1.4f);
        engines.JetRoar(buffer, buffer.SamplesAt(13.5), 8, 1.0f);
        engines.Chime(buffer, buffer.SamplesAt(8.2), 0.06f);
        buffer.Normalise(AmbiencePeak);
        return buffer;
    }
}
