using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Physics;

/// <summary>
/// Moves its object under gravity, drag and pushes at each physics step; lands on the world's ground plane
/// and on non-trigger colliders that have no moving body of their own, bounces a little, slides to a stop
/// and then sleeps until something pushes it again. A kinematic body is moved only by code, but still makes
/// its colliders report contacts and triggers.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>Below this impact speed (m/s) a body stops instead of bouncing, so it settles.</summary>
    internal const float BounceThreshold = 0.6f;
    const float SleepSpeed = 0.08f;
    const float SleepSpin = 8f;
    const float SleepDelay = 0.3f;
    const float GroundSpinDamping = 12f;
    const float TipRate = 10f;

    float mass = 1f;
    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3 pendingAcceleration;
    Vector3 pendingSpinAcceleration;
    float restTime;
    int sleptAtVersion;
    bool isKinematic;

    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f && float.IsFinite(value) ? value : 1e-6f;
    }

    /// <summary>Metres per second, world space. Setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set { velocity = value; WakeUp(); }
    }

    /// <summary>Spin in degrees per second about the world axes. Setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set { angularVelocity = value; WakeUp(); }
    }

    public bool UseGravity { get; set; } = true;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            if (value)
            {
                velocity = Vector3.Zero;
                angularVelocity = Vector3.Zero;
            }
            WakeUp();
        }
    }

    /// <summary>Air resistance: the share of speed lost per second, roughly.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>0 stops dead on impact, 1 bounces back at full speed.</summary>
    public float Bounciness { get; set; } = 0.3f;

    /// <summary>Sliding friction against the ground and static colliders (0 is ice).</summary>
    public float Friction { get; set; } = 0.5f;

    public bool IsSleeping { get; private set; }

    /// <summary>Whether the body touched the ground or a supporting collider in the last physics step.</summary>
    public bool IsGrounded { get; private set; }

    public Vector3 Position => Transform.Position;

    /// <summary>The body moves and collides: not kinematic, not asleep.</summary>
    internal bool IsMoving => !isKinematic && !IsSleeping;

    /// <summary>Lowest point of the body's solid colliders this step; gathered by the world.</summary>
    internal float LowestPoint { get; set; }

    internal bool HasSolidCollider { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / mass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: velocity += force / mass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        WakeUp();
    }

    /// <summary>
    /// Spins the body up; torque is in degrees per second squared per unit of mass, as shards are small
    /// and their shape does not matter to the eye.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (isKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force: pendingSpinAcceleration += torque / mass; break;
            case ForceMode.Acceleration: pendingSpinAcceleration += torque; break;
            case ForceMode.Impulse: angularVelocity += torque / mass; break;
            case ForceMode.VelocityChange: angularVelocity += torque; break;
        }
        WakeUp();
    }

    public void WakeUp()
    {
        IsSleeping = false;
        restTime = 0f;
    }

    public void Sleep()
    {
        IsSleeping = true;
        sleptAtVersion = SceneObject is null ? 0 : Transform.Version;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        pendingSpinAcceleration = Vector3.Zero;
    }

    private protected override void OnEngineEnable() => Runtime.Current.Physics.Add(this);

    private protected override void OnEngineDisable() => Runtime.CurrentOrNull?.Physics.Remove(this);

    /// <summary>Free flight over one step: gravity, pushes, drag, then the move itself.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        // Code that moves a sleeping body (a pooled shard thrown again) wakes it, or it would hang in the air.
        if (IsSleeping && Transform.Version != sleptAtVersion)
            WakeUp();
        if (!IsMoving)
            return;
        IsGrounded = false;
        var v = velocity + pendingAcceleration * dt;
        if (UseGravity)
            v += gravity * dt;
        if (Drag > 0f)
            v /= 1f + Drag * dt;
        var w = angularVelocity + pendingSpinAcceleration * dt;
        if (AngularDrag > 0f)
            w /= 1f + AngularDrag * dt;
        pendingAcceleration = Vector3.Zero;
        pendingSpinAcceleration = Vector3.Zero;
        velocity = v;
        angularVelocity = w;

        var t = Transform;
        t.Position += v * dt;
        float spin = w.Length();
        if (spin > 1e-4f)
            t.Rotation = Quaternion.Normalize(Rotation.AngleAxis(spin * dt, w / spin) * t.Rotation);
    }

    /// <summary>Keeps the body above the ground plane: push out, bounce, friction.</summary>
    internal void LandOnGround(float dt, float groundHeight)
    {
        if (!IsMoving)
            return;
        float lowest = HasSolidCollider ? LowestPoint : Transform.Position.Y;
        float depth = groundHeight - lowest;
        if (depth < -PhysicsWorld.ContactOffset)
            return;
        Support(dt, Vector3.UnitY, depth);
    }

    /// <summary>Answers a contact with something solid that does not move: push out, bounce, friction.</summary>
    internal void Support(float dt, Vector3 normal, float depth)
    {
        if (depth > 0f)
            Transform.Position += normal * depth;
        float into = Vector3.Dot(velocity, normal);
        if (into < 0f)
        {
            float bounce = -into > BounceThreshold ? Bounciness : 0f;
            var tangent = velocity - normal * into;
            float slide = tangent.Length();
            float brake = Friction * -into;
            tangent = slide > brake ? tangent * ((slide - brake) / slide) : Vector3.Zero;
            velocity = tangent - normal * (into * bounce);
        }
        if (normal.Y > 0.6f)
        {
            IsGrounded = true;
            angularVelocity /= 1f + GroundSpinDamping * dt;
        }
    }

    /// <summary>After the step's contacts: a box lying on the ground tips flat, and a body at rest falls asleep.</summary>
    internal void Settle(float dt)
    {
        if (!IsMoving || !IsGrounded)
        {
            restTime = 0f;
            return;
        }
        bool flat = TipFlat(dt);
        if (flat && velocity.LengthSquared() < SleepSpeed * SleepSpeed && angularVelocity.LengthSquared() < SleepSpin * SleepSpin)
        {
            restTime += dt;
            if (restTime >= SleepDelay)
                Sleep();
        }
        else
        {
            restTime = 0f;
        }
    }

    /// <summary>
    /// Turns a box-shaped body towards lying on a face; true once it does. A flat shard always ends on its
    /// broad side, as a real one would topple off its edge; a chunky box on its nearest face.
    /// </summary>
    bool TipFlat(float dt)
    {
        if (GetComponent<BoxCollider>() is not { IsActiveAndEnabled: true, IsTrigger: false } box)
            return true;
        var t = Transform;
        var rotation = t.Rotation;
        var extents = Vector3.Abs(box.Size * t.LossyScale);
        int thinnest = extents.X <= extents.Y && extents.X <= extents.Z ? 0 : extents.Y <= extents.Z ? 1 : 2;
        float thin = Geometry.Component(extents, thinnest);
        float next = MathF.Min(Geometry.Component(extents, (thinnest + 1) % 3), Geometry.Component(extents, (thinnest + 2) % 3));
        var best = Vector3.UnitY;
        float bestUp = -1f;
        for (int i = 0; i < 3; i++)
        {
            var axis = Vector3.Transform(i == 0 ? Vector3.UnitX : i == 1 ? Vector3.UnitY : Vector3.UnitZ, rotation);
            if (thin < 0.7f * next ? i == thinnest : MathF.Abs(axis.Y) > MathF.Abs(bestUp))
            {
                bestUp = axis.Y;
                best = axis;
            }
        }
        var from = bestUp < 0f ? -best : best;
        float cos = Math.Clamp(from.Y, -1f, 1f);
        if (cos > 0.99995f)
            return true;
        var axisOfTurn = Vector3.Cross(from, Vector3.UnitY);
        float length = axisOfTurn.Length();
        if (length < 1e-6f)
            return true;
        float angle = MathF.Acos(cos) * MathF.Min(1f, TipRate * dt);
        t.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(axisOfTurn / length, angle) * rotation);
        return false;
    }
}
