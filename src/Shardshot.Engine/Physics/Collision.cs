using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Physics;

/// <summary>
/// What a contact callback is told: the other collider and where they touched. The physics step reuses one
/// instance for every callback, so landing shards allocate nothing; a handler that wants to keep the facts
/// copies them.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    internal Collision()
    {
        Collider = null!;
    }

    public Collider Collider { get; private set; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 Point { get; private set; }

    public Vector3 Normal { get; private set; }

    internal Collision Set(Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        return this;
    }
}
