/*
 * Turns a patch, a pitch and a gate length into samples and hands them to a mix target. Note looks
 * the sound up in the cache and calls Render only on a miss; Render builds each sample from the
 * oscillators, sub and breath, then the filter, then the envelope. Gain and velocity stay out of
 * the stored samples and are applied in the mix. The cache and the noise source are mutable and
 * unlocked, so use an instance from one thread at a time.
 */
using System.Runtime.CompilerServices;

namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Renders single notes of an <see cref="InstrumentPatch"/> into a <see cref="SampleBuffer"/>. Music repeats
/// itself, so each distinct note (instrument, pitch, length) is synthesised once and mixed in wherever it recurs;
/// this keeps building every track at start-up fast.
/// </summary>
internal sealed class InstrumentRenderer(int sampleRate, NoiseSource noise)
{
    // The filter cutoff moves this often rather than every sample: a tangent per sample would be wasted.
    const int FilterUpdateInterval = 16;

    /// <summary>
    /// Patches are records, so keys compare their settings by value: separate "with" copies holding
    /// equal settings share one array.
    /// </summary>
    readonly Dictionary<(InstrumentPatch Patch, double Midi, int Gate), float[]> rendered = [];

    public int SampleRate => sampleRate;

    /// <summary>Plays <paramref name="midi"/> held for <paramref name="gate"/> seconds, starting at sample <paramref name="start"/>.</summary>
    public void Note(IMixTarget target, InstrumentPatch patch, int start, double midi, double gate, float velocity = 1f)
    {
        var key = (patch, midi, (int)(gate * sampleRate));
        if (!rendered.TryGetValue(key, out var sound))
        {
            // Covers gate plus release, with one extra sample for the fraction the cast drops: a
            // gate of 0.1 s on Marimba (release 0.275 s) gives about 0.375 s.
            sound = new float[(int)(patch.Envelope.Length(gate) * sampleRate) + 1];
            Render(sound, patch, midi, gate);
            rendered.Add(key, sound);
        }
        // The target may keep this same cached array, so its samples must not change after this
        // point.
        target.Mix(start, sound, patch.Gain * velocity);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Render(Span<float> sound, InstrumentPatch patch, double midi, double gate)
    {
        double frequency = Oscillators.NoteFrequency(midi);
        double increment = frequency / sampleRate;
        double detune = Math.Pow(2.0, patch.DetuneCents / 1200.0);
        bool twoOscillators = patch.DetuneCents != 0;
        bool filtered = patch.Cutoff < 16000;
        bool modulated = patch.FmRatio > 0 && patch.FmIndex > 0;
        var envelope = patch.Envelope.Start(gate, sampleRate);
        var filter = new StateVariableFilter(patch.Cutoff * (1 + patch.CutoffBoost), patch.Resonance, sampleRate);
        var breathFilter = new OnePoleFilter(frequency * 2, sampleRate);
        // The boost shrinks once per filter update, not per sample, hence the interval in the
        // exponent; it is down to 1% after CutoffDecay seconds.
        double boostStep = Math.Pow(0.01, FilterUpdateInterval / (Math.Max(0.001, patch.CutoffDecay) * sampleRate));
        double fmFactor = Math.Pow(0.01, 1.0 / (Math.Max(0.001, patch.FmDecay) * sampleRate));
        double dropFactor = Math.Pow(0.01, 1.0 / (Math.Max(0.001, patch.PitchDropTime) * sampleRate));
        double vibratoStart = patch.VibratoDelay * sampleRate;
        double vibratoIncrement = patch.VibratoRate / sampleRate;
        double boost = patch.CutoffBoost, fmAmount = patch.FmIndex, drop = patch.PitchDrop;
        double phase = 0, phase2 = 0.37, subPhase = 0, fmPhase = 0, vibratoPhase = 0;

        for (int i = 0; i < sound.Length; i++)
        {
            double bend = 1.0;
            if (drop > 0.001)
            {
                // One semitone up is a ratio of about 1.0595, so a drop of 0.8 starts the note
                // about 4.8% sharp and then decays towards pitch.
                bend += drop * 0.0595;
                drop *= dropFactor;
            }
            if (patch.VibratoDepth > 0 && i > vibratoStart)
            {
                // Depth grows from zero to full over a third of a second, so the vibrato does not
                // jump in.
                double depth = patch.VibratoDepth * Math.Min(1.0, (i - vibratoStart) / sampleRate * 3.0);
                bend += depth * 0.0578 * Oscillators.Sine(vibratoPhase);
                vibratoPhase += vibratoIncrement;
            }
            double step = increment * bend;

            float value;
            if (modulated)
            {
                // Frequency modulation replaces the patch's Wave with a sine carrier.
                value = Oscillators.Sine(phase + fmAmount * Oscillators.Sine(fmPhase));
                fmPhase += step * patch.FmRatio;
                fmAmount *= fmFactor;
            }
            else
            {
                value = Oscillators.Wave(patch.Wave, phase, step, patch.PulseWidth);
            }
            if (twoOscillators)
            {
                // Averaging keeps two oscillators at the level of one.
                value = 0.5f * (value + Oscillators.Wave(patch.Wave, phase2, step * detune, patch.PulseWidth));
                phase2 += step * detune;
                if (phase2 >= 1.0)
                    phase2 -= 1.0;
            }
            if (patch.SubLevel > 0)
            {
                value += patch.SubLevel * Oscillators.Sine(subPhase);
                subPhase += step * 0.5;
                if (subPhase >= 1.0)
                    subPhase -= 1.0;
            }
            if (patch.Breath > 0)
                value += patch.Breath * breathFilter.LowPass(noise.Next());
            if (filtered)
            {
                if (boost > 0.001 && i % FilterUpdateInterval == 0)
                {
                    filter.SetCutoff(patch.Cutoff * (1 + boost));
                    boost *= boostStep;
                }
                value = filter.LowPass(value);
            }
            // The envelope comes last so that it also fades the filter's ringing; it must be
            // stepped exactly once per sample.
            sound[i] = value * envelope.Next();

            phase += step;
            if (phase >= 1.0)
                phase -= 1.0;
        }
    }
}
