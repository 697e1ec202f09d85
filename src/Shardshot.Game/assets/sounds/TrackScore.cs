namespace Shardshot.Game.Assets.Sounds;

/// <summary>The timing of one music loop: its bars, where each sixteenth falls in samples, and the loop length.</summary>
internal sealed class TrackScore
{
    readonly int sampleRate;

    public TrackScore(TrackRecipe recipe, int sampleRate)
    {
        Recipe = recipe;
        this.sampleRate = sampleRate;
        StepsPerBar = recipe.MelodyRhythm.FirstOrDefault()?.Length ?? 16;
        StepSeconds = 60.0 / recipe.Bpm / 4.0;
        BarSeconds = StepsPerBar * StepSeconds;
        double phraseSeconds = BarSeconds * recipe.Progression.Length;
        Bars = (int)Math.Ceiling(recipe.MinSeconds / phraseSeconds) * recipe.Progression.Length;
        Length = (int)Math.Round(Bars * BarSeconds * sampleRate);
    }

    public TrackRecipe Recipe { get; }

    public int StepsPerBar { get; }

    public double StepSeconds { get; }

    public double BarSeconds { get; }

    public int Bars { get; }

    /// <summary>Loop length in samples.</summary>
    public int Length { get; }

    /// <summary>First sample of a sixteenth, with every second sixteenth pushed late by the swing.</summary>
    public int StepStart(int bar, int step)
    {
        double seconds = (bar * StepsPerBar + step) * StepSeconds;
        if (step % 2 == 1)
            seconds += Recipe.Swing * StepSeconds;
        return (int)Math.Round(seconds * sampleRate);
    }

    /// <summary>Seconds a note of <paramref name="steps"/> sixteenths is held, a little short for articulation.</summary>
    public double Hold(int steps, double fraction) => steps * StepSeconds * fraction;
}
