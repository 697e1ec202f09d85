using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>
/// The colliders and rigid bodies of the loaded scenes, stepped at the fixed physics rate: bodies fly and
/// land, then contacts and triggers that began or ended are reported to the components of both objects.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Gap below which two solids still count as touching, so resting contacts hold steady.</summary>
    internal const float ContactOffset = 0.01f;

    readonly List<Collider> colliders = new();
    readonly List<Rigidbody> bodies = new();

    public IReadOnlyList<Collider> Colliders => colliders;

    public IReadOnlyList<Rigidbody> Rigidbodies => bodies;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Height of the endless ground plane rigid bodies land on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Whether there is a ground plane at all.</summary>
    public bool HasGround { get; set; } = true;

    /// <summary>Whether ray and sphere casts see trigger colliders.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    /// <summary>Pairs of colliders touching or overlapping after the last step.</summary>
    public int ContactCount => contacts.Count;

    /// <summary>Bumped whenever a rigid body comes or goes, so colliders find their body again.</summary>
    internal int BodyVersion { get; private set; }

    internal void Add(Collider collider)
    {
        if (collider.InWorld)
            return;
        collider.InWorld = true;
        colliders.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (!collider.InWorld)
            return;
        collider.InWorld = false;
        colliders.Remove(collider);
    }

    internal void Add(Rigidbody body)
    {
        if (bodies.Contains(body))
            return;
        bodies.Add(body);
        BodyVersion++;
    }

    internal void Remove(Rigidbody body)
    {
        if (bodies.Remove(body))
            BodyVersion++;
    }

    /// <summary>One physics step: rigid bodies move, then contacts and triggers are reported.</summary>
    internal void Step(float dt)
    {
        MoveBodies(dt);
        FindContacts(dt);
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].Settle(dt);
        ReportContactChanges();
    }

    void MoveBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            body.Integrate(dt, Gravity);
            body.HasSolidCollider = false;
            body.LowestPoint = float.PositiveInfinity;
        }
        if (!HasGround)
            return;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.IsTrigger || collider.AttachedRigidbody is not { IsMoving: true } body)
                continue;
            body.HasSolidCollider = true;
            body.LowestPoint = MathF.Min(body.LowestPoint, collider.Shape.LowestY);
        }
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].LandOnGround(dt, GroundHeight);
    }
}
