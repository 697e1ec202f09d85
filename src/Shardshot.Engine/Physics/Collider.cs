using System.Numerics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Physics;

/// <summary>
/// Base of the box, sphere and capsule colliders. A collider takes part in queries and contacts only while
/// it is enabled and its object is active; its layer is its object's <see cref="SceneObject.Layer"/>.
/// </summary>
public abstract class Collider : Component
{
    static int nextId;

    WorldShape shape;
    int shapeVersion = -1;
    bool shapeDirty = true;
    Rigidbody? attachedBody;
    int attachedBodyVersion = -1;

    protected Collider() => Id = Interlocked.Increment(ref nextId);

    /// <summary>A trigger reports overlaps but does not stop rigid bodies.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body that moves this collider: on its own object or the nearest parent with one.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var world = Runtime.CurrentOrNull?.Physics;
            int version = world?.BodyVersion ?? -2;
            if (version != attachedBodyVersion || version == -2)
            {
                attachedBody = FindBody();
                attachedBodyVersion = version;
            }
            return attachedBody;
        }
    }

    /// <summary>World-space box that holds the whole collider.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            ref readonly var s = ref Shape;
            return (s.Min, s.Max);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Geometry.ClosestPoint(in Shape, point);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Geometry.Cast(this, in Shape, ray.Origin, Geometry.Unit(ray.Direction), 0f, maxDistance, startInsideHits: false, out hit);

    internal int Id { get; private set; }

    internal bool InWorld { get; set; }

    /// <summary>The solid in world space, brought up to date with the transform first.</summary>
    internal ref readonly WorldShape Shape
    {
        get
        {
            int version = Transform.Version;
            if (shapeDirty || version != shapeVersion)
            {
                shape = BuildShape();
                shapeVersion = version;
                shapeDirty = false;
            }
            return ref shape;
        }
    }

    private protected abstract WorldShape BuildShape();

    /// <summary>Called by the setters of the concrete colliders.</summary>
    private protected void Invalidate() => shapeDirty = true;

    private protected override void OnEngineEnable() => Runtime.Current.Physics.Add(this);

    private protected override void OnEngineDisable() => Runtime.CurrentOrNull?.Physics.Remove(this);

    private protected override void OnCloned(Component original)
    {
        Id = Interlocked.Increment(ref nextId);
        shapeDirty = true;
        attachedBody = null;
        attachedBodyVersion = -1;
        InWorld = false;
    }

    Rigidbody? FindBody()
    {
        for (var o = SceneObject; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody body && body.IsActiveAndEnabled)
                    return body;
        }
        return null;
    }

    /// <summary>Largest absolute component of the object's world scale, for radii.</summary>
    private protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
