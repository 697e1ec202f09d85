/*
 * Describes a capsule in local terms and turns it into a world-space segment with a radius. Each
 * setter marks the cached shape stale, and the base class calls BuildShape again when the shape is
 * next read.
 */
using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>A capsule: a cylinder with half-sphere ends, <see cref="Height"/> long overall along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;
    float height = 2f;
    CapsuleAxis direction = CapsuleAxis.Y;

    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    public float Radius
    {
        get => radius;
        set { radius = MathF.Max(0f, value); Invalidate(); }
    }

    /// <summary>Length from tip to tip, end caps included; never shorter than the diameter in effect.</summary>
    public float Height
    {
        get => height;
        set { height = MathF.Max(0f, value); Invalidate(); }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set { direction = value; Invalidate(); }
    }

    private protected override WorldShape BuildShape()
    {
        var t = Transform;
        // A mirrored object has negative scale, which must not produce a negative radius or
        // length.
        var scale = Vector3.Abs(t.LossyScale);
        // Length follows the scale along the axis; the radius takes the larger of the other two,
        // so the cross-section stays round.
        var (axis, along, across) = direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, scale.Z, MathF.Max(scale.X, scale.Y)),
            _ => (Vector3.UnitY, scale.Y, MathF.Max(scale.X, scale.Z)),
        };
        float r = radius * across;
        // Half the segment between cap centres: height 2 and radius 0.5 at scale 1 give 0.5. A
        // height below the diameter gives 0, a sphere.
        float half = MathF.Max(0f, height * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var dir = Vector3.Transform(axis, t.Rotation);
        return WorldShape.Capsule(c - dir * half, c + dir * half, r);
    }
}
