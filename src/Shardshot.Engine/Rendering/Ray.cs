using System.Numerics;

namespace Shardshot.Engine.Rendering;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/>, which is kept unit length.</summary>
public readonly record struct Ray
{
    readonly Vector3 direction;

    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        this.direction = Unit(direction);
    }

    public Vector3 Origin { get; init; }

    public Vector3 Direction
    {
        get => direction;
        init => direction = Unit(value);
    }

    public Vector3 GetPoint(float distance) => Origin + direction * distance;

    static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitZ;
}
