using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Physics;

/// <summary>What a contact callback is told: the other collider and where they touched.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
    }

    public Collider Collider { get; }

    public SceneObject SceneObject => Collider.SceneObject;

    public Transform Transform => Collider.Transform;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Vector3 Point { get; }

    public Vector3 Normal { get; }
}
