using Shardshot.Game.Core;

namespace Shardshot.Game.LevelList;

/// <summary>
/// How many stars a won level earns by the way it was played: one for the win, two when the misses stay
/// within a quarter of the bottles' count, three for no miss with at least half the time left. A level won
/// after a rewarded continue earns one at most.
/// </summary>
public static class StarRating
{
    public const int Max = 3;

    public static int For(int misses, int bottles, float timeLeft, float timeAllowed, bool continued)
    {
        if (continued)
            return 1;
        if (misses <= 0 && timeLeft * 2f >= timeAllowed)
            return 3;
        return misses <= MissesAllowedForTwo(bottles) ? 2 : 1;
    }

    /// <summary>The most misses a two-star win allows: a quarter of the bottles, rounded down.</summary>
    public static int MissesAllowedForTwo(int bottles) => Math.Max(0, bottles) / 4;

    /// <summary>What each star asks for, first star first, in the words of the score card.</summary>
    public static string Goal(int star, int bottles) => star switch
    {
        1 => "Win the level",
        2 => MissesAllowedForTwo(bottles) switch
        {
            0 => "Win with no miss",
            1 => "Win with at most 1 miss",
            int n => "Win with at most " + PrefKeys.Number(n) + " misses",
        },
        _ => "No miss and half the time left",
    };
}
