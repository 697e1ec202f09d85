using Shardshot.Engine.Mathematics;
using Shardshot.Game.Play;

namespace Shardshot.Game.Endless;

/// <summary>
/// The coins of an endless run, reckoned wave by wave as won levels are: the stretch of play from one wave's
/// arrival to the next's is paid as a won level of the bottles it broke would pay for the same play (the
/// points a level gives those breaks, the bullets such a level would leave, the seconds the stretch took, a
/// coin per miss). The run's own score keeps counting every shot of the run, so it is not the measure: a
/// long run would otherwise pay more for each bottle than any level does.
/// </summary>
public sealed class EndlessEarnings
{
    int shotsAtStart, missesAtStart, missesAtLastBreak;
    float secondsAtStart;
    int bottles, points, streak;

    /// <summary>Coins of the stretches closed so far.</summary>
    public long Closed { get; private set; }

    /// <summary>A new stretch begins: when play begins, and when a wave arrives.</summary>
    public void Begin(int shotsFired, int misses, float playSeconds)
    {
        shotsAtStart = shotsFired;
        missesAtStart = missesAtLastBreak = misses;
        secondsAtStart = playSeconds;
        bottles = points = streak = 0;
    }

    /// <summary>A bottle broke: the points a level would give it, with this stretch's shots, misses and streak.</summary>
    public void Break(int shotsFired, int misses)
    {
        int unit = LevelSession.Current.PointUnit;
        if (misses > missesAtLastBreak)
            streak = 0;
        missesAtLastBreak = misses;
        bottles++;
        streak++;
        points += unit + LevelSession.BreakBonus(streak, misses - missesAtStart, shotsFired - shotsAtStart, unit);
    }

    /// <summary>Pays the stretch under way as a won level and adds it to <see cref="Closed"/>.</summary>
    public void Close(int shotsFired, int misses, float playSeconds)
    {
        int shots = shotsFired - shotsAtStart;
        int bulletsLeft = Math.Max(0, LevelSession.BulletsFor(bottles) - shots);
        int seconds = Mathf.RoundToInt(playSeconds - secondsAtStart);
        Closed += LevelSession.CoinsFor(bottles, points, bulletsLeft, seconds, misses - missesAtStart);
        Begin(shotsFired, misses, playSeconds);
    }
}
