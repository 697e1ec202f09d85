using System.Globalization;
using Shardshot.Game.Content.Levels;

namespace Shardshot.Game.Gameplay;

/// <summary>
/// The log's one line at a level's start and one at its end, so a player's report says what was played and
/// how it went: "level 3 (forest-04) won: score 1700, 4 shots, 0 misses, 3 stars, 3 s". The level is named
/// by its number, counted from 0 as <c>--level</c> counts, and its id.
/// </summary>
public static class LevelLogLine
{
    public static string Started(int level, bool endless, int bullets, float seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{Name(level, endless)} started: {Count(bullets, "bullet")}, {seconds:0} s");

    /// <summary>The end: <paramref name="how"/> is "won", "lost (time up)", "left", ...</summary>
    public static string Ended(LevelOutcome outcome, bool endless, string how) =>
        string.Create(CultureInfo.InvariantCulture,
            $"{Name(outcome.Level, endless)} {how}: score {outcome.Score}, {Count(outcome.ShotsFired, "shot")}, " +
            $"{Count(outcome.Misses, "miss", "misses")}, {Count(outcome.Stars, "star")}, {outcome.Seconds} s");

    static string Count(int n, string one, string? many = null) =>
        string.Create(CultureInfo.InvariantCulture, $"{n} {(n == 1 ? one : many ?? one + "s")}");

    static string Name(int level, bool endless)
    {
        var levels = LevelLibrary.Active;
        if (!levels.Contains(level))
            return endless ? "endless run" : $"level {level}";
        return endless ? $"endless run ({levels[level].Environment})" : $"level {level} ({levels[level].Id})";
    }
}
