namespace Shardshot.Game.Ads;

/// <summary>Coin arithmetic that a long run of rewards cannot wrap into a negative balance.</summary>
public static class Coins
{
    public static int Add(int balance, long amount) =>
        (int)Math.Clamp(balance + amount, int.MinValue, int.MaxValue);
}
