namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Plays a <see cref="TrackRecipe"/> into a seamless music loop: a whole number of bars at the recipe's tempo,
/// mixed as a wrapping loop so release tails and echoes of the last bar ring on over the first.
/// The tune is written twice, a main phrase and a higher answer, and the loop plays them A A B A.
/// </summary>
internal static class MusicComposer
{
    /// <summary>
    /// Loudness (RMS) of every music bed, so no track or environment is louder than another, and the ceiling its
    /// peaks stay under, leaving room for the effects on top.
    /// </summary>
    public const float MusicRms = 0.1f;

    public const float MusicPeak = 0.45f;

    static readonly int[] phrasePlan = [0, 0, 1, 0];

    public static SynthesisedSound Render(TrackRecipe recipe, int sampleRate)
    {
        var score = new TrackScore(recipe, sampleRate);
        var noise = new NoiseSource(recipe.Seed);
        var melodies = new[] { MelodyWriter.Write(recipe, noise, 0), MelodyWriter.Write(recipe, noise, 2) };
        var mix = new MixScore(score.Length, sampleRate);
        // The melody's echoes are its notes played again later and softer, straight into the mix: the same
        // sound as echoing a separate melody track, without a second loop-long buffer.
        var echoes = recipe.LeadEcho.Select(tap => (Offset: mix.SamplesAt(tap.Beats * score.StepSeconds * 4), tap.Gain)).ToArray();
        var instruments = new InstrumentRenderer(sampleRate, noise);
        var drums = new DrumSynth(sampleRate, noise);

        for (int bar = 0; bar < score.Bars; bar++)
        {
            int phrase = bar / recipe.Progression.Length;
            int barInPhrase = bar % recipe.Progression.Length;
            int chord = recipe.Progression[barInPhrase];
            PlayPad(mix, instruments, score, bar, chord);
            PlayBass(mix, instruments, score, bar, chord);
            PlayChordPattern(mix, instruments, score, bar, chord);
            DrumPlayer.PlayBar(mix, drums, score, bar, fill: bar % 8 == 7);
            if (recipe.Lead is { } patch)
            {
                foreach (var note in melodies[phrasePlan[phrase % phrasePlan.Length]])
                {
                    if (note.Bar != barInPhrase)
                        continue;
                    int start = score.StepStart(bar, note.Step);
                    int pitch = recipe.Scale.Note(recipe.Root, note.Degree);
                    double hold = score.Hold(note.Length, 0.92);
                    instruments.Note(mix, patch, start, pitch, hold);
                    foreach (var (offset, gain) in echoes)
                        instruments.Note(mix, patch, start + offset, pitch, hold, gain);
                }
            }
        }

        return mix.MatchLoudness(MusicRms, MusicPeak);
    }

    static void PlayPad(MixScore mix, InstrumentRenderer instruments, TrackScore score, int bar, int chord)
    {
        var recipe = score.Recipe;
        if (recipe.Pad is not { } patch)
            return;
        foreach (int degree in Scale.Chord(chord, recipe.Sevenths))
        {
            int note = recipe.Scale.Note(recipe.Root - 12, degree);
            instruments.Note(mix, patch, score.StepStart(bar, 0), note, score.BarSeconds * 0.97, 0.6f);
        }
    }

    static void PlayBass(MixScore mix, InstrumentRenderer instruments, TrackScore score, int bar, int chord)
    {
        var recipe = score.Recipe;
        if (recipe.Bass is not { } patch)
            return;
        int root = recipe.Scale.Note(recipe.Root - 24, chord);
        while (root > 47)
            root -= 12;
        foreach (var hit in PatternHit.Read(recipe.BassPattern))
        {
            int note = root + hit.Symbol switch
            {
                'o' => 12,
                '3' => Interval(recipe.Scale, chord, 2),
                '5' => Interval(recipe.Scale, chord, 4),
                '7' => Interval(recipe.Scale, chord, 6),
                _ => 0,
            };
            instruments.Note(mix, patch, score.StepStart(bar, hit.Step), note, score.Hold(hit.Length, 0.85));
        }
    }

    // Semitones from a chord's root to the chord tone a number of scale steps above it.
    static int Interval(Scale scale, int chord, int steps) => scale.Note(0, chord + steps) - scale.Note(0, chord);

    // The arpeggio and the chord stabs both take their notes from the bar's chord.
    static void PlayChordPattern(MixScore mix, InstrumentRenderer instruments, TrackScore score, int bar, int chord)
    {
        var recipe = score.Recipe;
        int[] tones = Scale.Chord(chord, recipe.Sevenths);
        if (recipe.Arp is { } arp)
        {
            foreach (var hit in PatternHit.Read(recipe.ArpPattern))
            {
                int index = hit.Symbol - '0';
                int degree = index < tones.Length ? tones[index] : tones[0] + 7;
                int note = recipe.Scale.Note(recipe.Root + 12 * recipe.ArpOctave, degree);
                instruments.Note(mix, arp, score.StepStart(bar, hit.Step), note, score.Hold(hit.Length, 0.8));
            }
        }
        if (recipe.Comp is { } comp)
        {
            foreach (var hit in PatternHit.Read(recipe.CompPattern))
            {
                foreach (int degree in tones)
                    instruments.Note(mix, comp, score.StepStart(bar, hit.Step), recipe.Scale.Note(recipe.Root, degree),
                        score.Hold(hit.Length, 0.7), 0.5f);
            }
        }
    }
}
