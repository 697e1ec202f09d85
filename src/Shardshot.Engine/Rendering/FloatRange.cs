using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>A value drawn uniformly between two bounds each time it is used (a particle's speed, size, life).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Pick() => Min == Max ? Min : LooksRandom.Range(Min, Max);

    public static implicit operator FloatRange(float value) => new(value, value);
}
