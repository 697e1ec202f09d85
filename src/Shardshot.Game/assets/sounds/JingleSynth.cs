/*
 * Renders two one-shot phrases by placing notes at fixed times in a non-looping buffer and passing
 * it to EffectSynth.Finish. Each call builds its own buffer, renderer and seeded noise, so the
 * calls share no mutable state. Pitches are MIDI numbers, where 60 is middle C, and times are in
 * seconds until SamplesAt converts them.
 */
namespace Shardshot.Game.Assets.Sounds;

/// <summary>The two short musical phrases of a level's end: the winning fanfare and the falling game-over.</summary>
internal static class JingleSynth
{
    /// <summary>A bright C major fanfare: a rising brass arpeggio that lands on a held chord with a bell on top.</summary>
    public static SynthesisedSound LevelFinish(int sampleRate)
    {
        var buffer = new SampleBuffer((int)(1.5 * sampleRate), sampleRate, looping: false);
        var noise = new NoiseSource(81);
        var instruments = new InstrumentRenderer(sampleRate, noise);
        var drums = new DrumSynth(sampleRate, noise);
        // The 0.35 s vibrato delay outlasts the short rising notes (0.09 s gate plus 0.12 s
        // release), so only the held chord wavers.
        var brass = Instruments.Brass with { Cutoff = 1500, Gain = 0.4f, VibratoDelay = 0.35 };
        var lead = Instruments.SquareLead with { Gain = 0.18f };
        int[] rise = [67, 72, 76];
        for (int i = 0; i < rise.Length; i++)
        {
            int at = buffer.SamplesAt(i * 0.11);
            instruments.Note(buffer, brass, at, rise[i], 0.09);
            instruments.Note(buffer, lead, at, rise[i] + 12, 0.08);
            drums.Snare(buffer, at, 0.25f, 230, 0.1);
        }
        // The rise steps every 0.11 s, so a fourth step would fall at 0.33 s; landing at 0.36 s
        // leaves a slight breath first.
        int land = buffer.SamplesAt(0.36);
        foreach (int note in new[] { 60, 64, 67, 72 })
            instruments.Note(buffer, brass, land, note, 0.8, 0.8f);
        instruments.Note(buffer, lead, land, 79, 0.8);
        instruments.Note(buffer, Instruments.Bell with { Gain = 0.3f }, land, 96, 0.3);
        // This is the last sound to end, at 0.5 + 0.3 + 0.6 = 1.4 s, inside the 1.5 s buffer.
        // Longer gates or releases need a longer buffer.
        instruments.Note(buffer, Instruments.Bell with { Gain = 0.2f }, buffer.SamplesAt(0.5), 100, 0.3);
        drums.Kick(buffer, land, 0.5f);
        drums.HiHat(buffer, land, 0.2f, open: true);
        return EffectSynth.Finish(buffer, 0.8f, 0.1);
    }

    /// <summary>The classic falling "wah, wah, wah, waaah": four brass notes sliding down, the last one wobbling out.</summary>
    public static SynthesisedSound GameOver(int sampleRate)
    {
        var buffer = new SampleBuffer((int)(1.8 * sampleRate), sampleRate, looping: false);
        var instruments = new InstrumentRenderer(sampleRate, new NoiseSource(91));
        var horn = Instruments.Brass with
        {
            Cutoff = 700, CutoffBoost = 1.5, CutoffDecay = 0.3, Gain = 0.5f, PitchDrop = 0.8, PitchDropTime = 0.08,
            Envelope = new(0.04, 0.3, 0.75, 0.12),
        };
        var bass = Instruments.SineBass with { Gain = 0.35f };
        int[] fall = [67, 66, 65];
        for (int i = 0; i < fall.Length; i++)
        {
            int at = buffer.SamplesAt(i * 0.34);
            // Gate plus release is 0.38 s against a spacing of 0.34 s, so each note's tail
            // overlaps the next.
            instruments.Note(buffer, horn, at, fall[i], 0.26);
            instruments.Note(buffer, bass, at, fall[i] - 24, 0.26);
        }
        int last = buffer.SamplesAt(1.02);
        // Vibrato starts at 0.12 s and reaches full depth about 0.33 s later, just before the 0.5
        // s gate closes. The note ends at 1.02 + 0.5 + 0.25 = 1.77 s, within the 1.8 s buffer.
        var wobble = horn with { VibratoDepth = 0.45, VibratoRate = 6, VibratoDelay = 0.12, Envelope = new(0.04, 0.6, 0.6, 0.25) };
        instruments.Note(buffer, wobble, last, 64, 0.5);
        instruments.Note(buffer, bass, last, 40, 0.5);
        return EffectSynth.Finish(buffer, 0.8f, 0.05);
    }
}
