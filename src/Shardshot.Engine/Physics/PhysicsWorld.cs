namespace Shardshot.Engine.Physics;

/// <summary>The colliders and rigid bodies of the loaded scenes, stepped at the fixed physics rate.</summary>
public sealed class PhysicsWorld
{
    readonly List<Collider> colliders = new();

    public IReadOnlyList<Collider> Colliders => colliders;

    internal void Add(Collider collider) => colliders.Add(collider);

    internal void Remove(Collider collider) => colliders.Remove(collider);

    /// <summary>One physics step: rigid bodies move, then contacts and triggers are reported.</summary>
    internal void Step(float dt)
    {
    }
}
