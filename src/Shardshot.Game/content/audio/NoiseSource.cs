namespace Shardshot.Game.Content.Audio;

/// <summary>
/// White noise and random choices for one piece of synthesis. Each piece owns one with its own fixed seed, so
/// every start of the game builds exactly the same sounds, independent of the game's own random source.
/// </summary>
internal sealed class NoiseSource(int seed)
{
    readonly Random random = new(seed);

    /// <summary>White noise sample in [-1, 1).</summary>
    public float Next() => (float)(random.NextDouble() * 2.0 - 1.0);

    /// <summary>A value in [min, max).</summary>
    public double Range(double min, double max) => min + random.NextDouble() * (max - min);

    /// <summary>An integer in [min, max).</summary>
    public int Range(int min, int max) => random.Next(min, max);

    public bool Chance(double probability) => random.NextDouble() < probability;
}
