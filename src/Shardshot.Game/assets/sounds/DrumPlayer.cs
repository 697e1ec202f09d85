/*
 * Turns the pattern strings of a track's kit into timed hits for one bar. PlayBar reads each
 * string through Hits, asks the score where the step starts and has the DrumSynth mix the hit
 * there.
 */
namespace Shardshot.Game.Assets.Sounds;

/// <summary>Plays one bar of a track's drum patterns.</summary>
internal static class DrumPlayer
{
    public static void PlayBar(IMixTarget mix, DrumSynth drums, TrackScore score, int bar, bool fill)
    {
        var kit = score.Recipe.Drums;
        float level = kit.Level;
        // A kit without a fill keeps its normal snare in a fill bar instead of falling silent.
        string snare = fill && kit.Fill.Length > 0 ? kit.Fill : kit.Snare;
        foreach (var (step, gain) in Hits(kit.Kick, level))
            drums.Kick(mix, score.StepStart(bar, step), gain, kit.KickPitch);
        // The factors balance the drums against the kick, which plays at the full level: at a
        // level of 0.5 a full snare hit gets 0.275 and a full hi-hat 0.125.
        foreach (var (step, gain) in Hits(snare, level))
            drums.Snare(mix, score.StepStart(bar, step), gain * 0.55f, kit.SnareTone);
        foreach (var (step, gain) in Hits(kit.Clap, level))
            drums.Clap(mix, score.StepStart(bar, step), gain * 0.6f);
        foreach (var (step, gain) in Hits(kit.HiHat, level))
            drums.HiHat(mix, score.StepStart(bar, step), gain * 0.25f);
        foreach (var (step, gain) in Hits(kit.OpenHat, level))
            drums.HiHat(mix, score.StepStart(bar, step), gain * 0.2f, open: true);
        foreach (var (step, gain) in Hits(kit.Shaker, level))
            drums.Shaker(mix, score.StepStart(bar, step), gain * 0.3f);
        foreach (var (step, gain) in Hits(kit.Rim, level))
            drums.Rim(mix, score.StepStart(bar, step), gain * 0.35f);
    }

    /// <summary>
    /// The character's index is the step, so silent steps still need a character to hold their
    /// place. An empty pattern yields nothing.
    /// </summary>
    static IEnumerable<(int Step, float Gain)> Hits(string pattern, float level)
    {
        for (int step = 0; step < pattern.Length; step++)
        {
            if (pattern[step] == 'x')
                yield return (step, level);
            else if (pattern[step] == 'o')
                yield return (step, level * 0.5f);
        }
    }
}
