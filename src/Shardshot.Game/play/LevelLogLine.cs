using System.Globalization;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Play;

/// <summary>
/// The log's one line at a level's start and one at its end, so a player's report says what was played and
/// how it went: "level 3 (forest-04) won: score 1700, 4 shots, 0 misses, 3 stars, 3 s". The level is named
/// by its number, counted from 0 as <c>--level</c> counts, and its id.
/// </summary>
public static class LevelLogLine
{
    public static string Started(int level, bool endless, int bullets, float seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{Name(level, endless)} started: {Plural.Count(bullets, "bullet")}, {seconds:0} s");

    /// <summary>The end: <paramref name="how"/> is "won", "lost (time up)", "left", ...</summary>
    public static string Ended(LevelOutcome outcome, bool endless, string how) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{Name(outcome.Level, endless)} {how}: score {outcome.Score}, {Plural.Count(outcome.ShotsFired, "shot")}, " +
            $"{Plural.Count(outcome.Misses, "miss", "misses")}, {Plural.Count(outcome.Stars, "star")}, {outcome.Seconds} s");


    static string Name(int level, bool endless)
    {
        var levels = LevelLibrary.Active;
        if (!levels.Contains(level))
            return endless ? "endless run" : $"level {level}";
        return endless ? $"endless run ({levels[level].Environment})" : $"level {level} ({levels[level].Id})";
    }
}
