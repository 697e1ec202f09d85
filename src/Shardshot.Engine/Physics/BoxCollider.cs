using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>An oriented box, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 center;
    Vector3 size = Vector3.One;

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Invalidate(); }
    }

    /// <summary>Full edge lengths in the object's local space, before its scale.</summary>
    public Vector3 Size
    {
        get => size;
        set { size = value; Invalidate(); }
    }

    private protected override WorldShape BuildShape()
    {
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(center), t.Rotation, size * t.LossyScale * 0.5f);
    }
}
