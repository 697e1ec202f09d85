using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>A half-line from <see cref="Origin"/> along <see cref="Direction"/> (kept at unit length).</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        float length = direction.Length();
        Direction = length > 1e-12f ? direction / length : Vector3.Zero;
    }

    public Vector3 Origin { get; init; }

    public Vector3 Direction { get; init; }

    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
