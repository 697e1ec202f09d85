using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public Transform Transform => Collider.Transform;

    public SceneObject SceneObject => Collider.SceneObject;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
