using System.Numerics;

namespace Shardshot.Engine.Mathematics;

/// <summary>
/// One game's seedable random source. Every random choice of a run comes from its runtime's source, so a
/// test or a recorded run can fix the seed and two runs never draw from each other's sequence.
/// </summary>
public sealed class RandomSource
{
    public const int DefaultSeed = 20261222;

    Random source;

    public RandomSource(int seed = DefaultSeed)
    {
        source = new Random(seed);
        SeedUsed = seed;
    }

    /// <summary>The seed the sequence started from.</summary>
    public int SeedUsed { get; private set; }

    /// <summary>
    /// Numbers drawn since the last seeding: two runs that drew the same count from the same seed stand at
    /// the same point of the sequence, which is what a replay checks.
    /// </summary>
    public long Draws { get; private set; }

    public void Seed(int seed)
    {
        source = new Random(seed);
        SeedUsed = seed;
        Draws = 0;
    }

    /// <summary>An integer in [min, max): the upper bound is excluded; an empty range gives min.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        Draws++;
        return source.Next(min, max);
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + Value * (max - min);

    public float Value
    {
        get
        {
            Draws++;
            return (float)source.NextDouble();
        }
    }

    /// <summary>A colour drawn uniformly from the hue, saturation and value ranges.</summary>
    public Color ColorHsv(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin = 1f, float alphaMax = 1f) =>
        Color.FromHsv(Range(hueMin, hueMax), Range(saturationMin, saturationMax), Range(valueMin, valueMax),
            Range(alphaMin, alphaMax));

    /// <summary>A point uniformly inside the unit sphere.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var p = InsideUnitSphere();
            float l = p.Length();
            if (l > 1e-3f)
                return p / l;
        }
    }
}
