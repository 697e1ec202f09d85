/*
 * Mixes single bird calls into a buffer the caller supplies. Call picks one of three birds, and
 * each bird turns random pitches and counts into one or more Chirp calls, where the samples are
 * made. The random source is passed in, so every call also moves on the sequence its owner draws
 * from.
 */
using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>Three kinds of songbird for the forest: a falling whistle, quick rising tweets and a warbling trill.</summary>
internal sealed class BirdCalls(int sampleRate, NoiseSource random)
{
    /// <summary>
    /// Reused by each chirp, so one instance must not render two calls at once. One second is ample
    /// for the longest chirp, a trill of up to 0.7 seconds.
    /// </summary>
    float[] scratch = new float[sampleRate];

    /// <summary>One call of a randomly chosen bird at sample <paramref name="start"/>.</summary>
    public void Call(SampleBuffer target, int start, float gain)
    {
        switch (random.Range(0, 3))
        {
            case 0:
                Whistle(target, start, gain);
                break;
            case 1:
                Tweets(target, start, gain);
                break;
            default:
                Trill(target, start, gain);
                break;
        }
    }

    void Whistle(SampleBuffer target, int start, float gain)
    {
        int notes = random.Range(3, 6);
        double pitch = random.Range(2600.0, 3800.0);
        for (int k = 0; k < notes; k++)
        {
            // Each note falls to 0.9 of the one before: from 3000 they go 3000, 2700, 2430, and
            // the first glides from 3240 to 2760. Starts 0.15 seconds apart leave 0.04 of silence
            // after each 0.11 note.
            double f = pitch * Math.Pow(0.9, k);
            Chirp(target, start + (int)(k * 0.15 * sampleRate), 0.11, f * 1.08, f * 0.92, gain, 0, 0);
        }
    }

    void Tweets(SampleBuffer target, int start, float gain)
    {
        int notes = random.Range(2, 5);
        double low = random.Range(2600.0, 3200.0);
        for (int k = 0; k < notes; k++)
            Chirp(target, start + (int)(k * 0.13 * sampleRate), 0.05, low, low * 1.6, gain * 0.9f, 0, 0);
    }

    /// <summary>
    /// The two pitches are drawn separately, so a trill may rise or fall.
    /// </summary>
    void Trill(SampleBuffer target, int start, float gain) =>
        Chirp(target, start, random.Range(0.4, 0.7), random.Range(3000.0, 3600.0), random.Range(3000.0, 3600.0),
            gain * 0.7f, random.Range(22.0, 30.0), 280);

    // A sine gliding from one pitch to another under a smooth bell-shaped swell, optionally warbling.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Chirp(SampleBuffer target, int start, double seconds, double from, double to, float gain,
        double warbleRate, double warbleDepth)
    {
        int length = (int)(seconds * sampleRate);
        if (scratch.Length < length)
            scratch = new float[length];
        var sound = scratch.AsSpan(0, length);
        double phase = 0;
        for (int i = 0; i < length; i++)
        {
            double t = i / (double)length;
            double warble = warbleDepth * Oscillators.Sine(warbleRate * i / sampleRate);
            // Phase is summed step by step, in whole turns, because the pitch changes at every
            // sample; multiplying time by the current pitch would bend the glide.
            phase += (from + (to - from) * t + warble) / sampleRate;
            // Half a turn of sine rises from 0 to 1 and falls back; squared below, it starts and
            // ends the chirp softly.
            float window = Oscillators.Sine(0.5 * t);
            // The quarter-turn offset starts the flutter at its full 1, from where it dips to 0.2.
            // A rate of zero leaves the level alone.
            float flutter = warbleRate > 0 ? 0.6f + 0.4f * Oscillators.Sine(warbleRate * i / sampleRate + 0.25) : 1f;
            sound[i] = Oscillators.Sine(phase) * window * window * flutter;
        }
        target.Mix(start, sound, gain);
    }
}
