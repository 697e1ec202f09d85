namespace Shardshot.Game.Assets.Sounds;

/// <summary>
/// Writes a track's tune over one pass of its chord progression. Notes on the beat land on chord tones, notes
/// between beats step through the scale, and the phrase closes on the last chord's root, which makes short
/// generated phrases sound composed rather than random. The writer's choices come from the track's own seed.
/// </summary>
internal static class MelodyWriter
{
    static readonly int[] passingSteps = [-2, -1, -1, 1, 1, 2];

    /// <param name="lift">Degrees to shift the melody's range, so an answering phrase sits higher.</param>
    public static List<MelodyNote> Write(TrackRecipe recipe, NoiseSource random, int lift)
    {
        var notes = new List<MelodyNote>();
        if (recipe.MelodyRhythm.Length == 0)
            return notes;
        int low = recipe.MelodyLow + lift;
        int high = low + recipe.MelodySpan;
        int centre = (low + high) / 2;
        int current = centre;
        int bars = recipe.Progression.Length;
        for (int bar = 0; bar < bars; bar++)
        {
            int chord = recipe.Progression[bar];
            var hits = PatternHit.Read(recipe.MelodyRhythm[bar % recipe.MelodyRhythm.Length]);
            for (int h = 0; h < hits.Count; h++)
            {
                var hit = hits[h];
                bool closing = bar == bars - 1 && h == hits.Count - 1;
                if (closing)
                    current = Nearest(ChordTones([chord], low, high), current, random, 0);
                else if (hit.Step % 4 == 0 || hit.Length >= 4)
                    current = Nearest(ChordTones(Scale.Chord(chord, false), low, high), current, random, 1);
                else
                    current = Math.Clamp(current + Pull(current, centre, random), low, high);
                notes.Add(new MelodyNote(bar, hit.Step, hit.Length, current));
            }
        }
        return notes;
    }

    // A passing step, nudged back towards the middle of the range when the tune wanders to its edges.
    static int Pull(int current, int centre, NoiseSource random)
    {
        int move = passingSteps[random.Range(0, passingSteps.Length)];
        if (Math.Abs(current + move - centre) > 3 && random.Chance(0.7))
            move = -move;
        return move;
    }

    static List<int> ChordTones(int[] chord, int low, int high)
    {
        var tones = new List<int>();
        for (int degree = low; degree <= high; degree++)
        {
            foreach (int tone in chord)
            {
                if (((degree - tone) % 7 + 7) % 7 == 0)
                    tones.Add(degree);
            }
        }
        return tones;
    }

    // One of the nearest tones to the current note: the nearest, or with some chance the runner-up. A tune that
    // sits on one pitch sounds stuck, so a repeat of the current note is mostly avoided.
    static int Nearest(List<int> tones, int current, NoiseSource random, int spread)
    {
        if (tones.Count == 0)
            return current;
        tones.Sort((a, b) => Math.Abs(a - current).CompareTo(Math.Abs(b - current)));
        bool moveOn = tones.Count > 1 && (tones[0] == current ? random.Chance(0.7) : spread > 0 && random.Chance(0.35));
        return tones[moveOn ? 1 : 0];
    }
}
