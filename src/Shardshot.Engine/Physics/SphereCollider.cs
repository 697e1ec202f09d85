/*
 * Represents the sphere as a capsule with coincident ends, and calls Invalidate whenever its
 * centre or radius is set.
 */
using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>A sphere; an unevenly scaled object grows it by its largest scale.</summary>
public sealed class SphereCollider : Collider
{
    Vector3 center;
    float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    public float Radius
    {
        get => radius;
        // Negative radii become zero.
        set { radius = MathF.Max(0f, value); Invalidate(); }
    }

    private protected override WorldShape BuildShape()
    {
        var t = Transform;
        var c = t.TransformPoint(center);
        // Radius 0.5 under scale (1, 3, 2) becomes 1.5, since a capsule can't be an ellipsoid.
        return WorldShape.Capsule(c, c, radius * MaxAbs(t.LossyScale));
    }
}
