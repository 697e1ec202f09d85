using Shardshot.Game.Play;

namespace Shardshot.Game.Progress;

/// <summary>Coin arithmetic that a long run of rewards cannot wrap into a negative balance.</summary>
public static class Coins
{
    public static int Add(int balance, long amount) =>
        (int)Math.Clamp(balance + amount, int.MinValue, int.MaxValue);

    /// <summary>
    /// What a finished run earns: bottles × score × bullets left over the seconds taken (at least one), plus a
    /// coin per missed shot.
    /// </summary>
    public static long ForRun(int bottles, int score, int bulletsLeft, int seconds, int misses) =>
        LevelSession.CoinsFor(bottles, score, bulletsLeft, seconds, misses);
}
