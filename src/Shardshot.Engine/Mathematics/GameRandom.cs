using System.Numerics;

namespace Shardshot.Engine.Mathematics;

/// <summary>
/// The random source of the game running on this thread (its <see cref="Runtime.Random"/>), for
/// components; with no game running, a source of this thread's own.
/// </summary>
public static class GameRandom
{
    [ThreadStatic]
    static RandomSource? unattached;

    static RandomSource Source => Runtime.CurrentOrNull?.Random ?? (unattached ??= new RandomSource());

    public static void Seed(int seed) => Source.Seed(seed);

    /// <summary>An integer in [min, max): the upper bound is excluded; an empty range gives min.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;

    /// <summary>A colour drawn uniformly from the hue, saturation and value ranges.</summary>
    public static Color ColorHsv(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin = 1f, float alphaMax = 1f) =>
        Source.ColorHsv(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, alphaMin, alphaMax);

    /// <summary>A point uniformly inside the unit sphere.</summary>
    public static Vector3 InsideUnitSphere() => Source.InsideUnitSphere();

    public static Vector3 OnUnitSphere() => Source.OnUnitSphere();
}
