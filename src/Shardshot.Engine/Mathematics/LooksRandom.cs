using System.Numerics;

namespace Shardshot.Engine.Mathematics;

/// <summary>
/// The looks-only random source of the game running on this thread (its <see cref="Runtime.RandomForLooks"/>),
/// for what never changes play: shards, particles, sway, a sound's pitch. Play draws from
/// <see cref="GameRandom"/>; nothing here feeds it.
/// </summary>
public static class LooksRandom
{
    [ThreadStatic]
    static RandomSource? unattached;

    static RandomSource Source => Runtime.CurrentOrNull?.RandomForLooks ?? (unattached ??= new RandomSource());

    /// <summary>An integer in [min, max): the upper bound is excluded; an empty range gives min.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float Value => Source.Value;

    public static Color ColorHsv(float hueMin, float hueMax, float saturationMin, float saturationMax,
        float valueMin, float valueMax, float alphaMin = 1f, float alphaMax = 1f) =>
        Source.ColorHsv(hueMin, hueMax, saturationMin, saturationMax, valueMin, valueMax, alphaMin, alphaMax);

    public static Vector3 InsideUnitSphere() => Source.InsideUnitSphere();

    public static Vector3 OnUnitSphere() => Source.OnUnitSphere();
}
