/*
 * Holds either solid in one struct, with Kind telling which fields matter. Boxes use the centre,
 * axes and half extents; capsules use A, B and Radius. Both factories also fill Min and Max, so
 * build shapes through them to keep those bounds matching the solid.
 */
using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>A collider's solid in world space, rebuilt only when its transform or settings change.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;

    /// <summary>Box centre, or the middle of a capsule's segment.</summary>
    public Vector3 Center;

    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;
    public Vector3 HalfExtents;

    /// <summary>Ends of a capsule's inner segment (equal for a sphere).</summary>
    public Vector3 A;
    public Vector3 B;
    public float Radius;

    /// <summary>
    /// Corners of the world-aligned box that encloses the solid.
    /// </summary>
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var shape = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
            A = center,
            B = center,
        };
        var h = shape.HalfExtents;
        // Sums how far each rotated half extent reaches along the world axes. Absolute values make
        // the result cover all eight corners.
        var reach = Vector3.Abs(shape.AxisX) * h.X + Vector3.Abs(shape.AxisY) * h.Y + Vector3.Abs(shape.AxisZ) * h.Z;
        shape.Min = center - reach;
        shape.Max = center + reach;
        return shape;
    }

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius)
    {
        // A negative radius would turn the bounds inside out.
        radius = MathF.Abs(radius);
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            A = a,
            B = b,
            Radius = radius,
            Min = Vector3.Min(a, b) - r,
            Max = Vector3.Max(a, b) + r,
        };
    }

    /// <summary>A point in the box's own frame (centred, unscaled axes).</summary>
    public readonly Vector3 ToLocal(Vector3 world)
    {
        // Dot products undo the rotation only because the axes are perpendicular and of unit
        // length.
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// Any index other than 0 or 1 gives Z.
    /// </summary>
    public readonly Vector3 Axis(int index) => index switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public readonly float LowestY => Min.Y;
}
