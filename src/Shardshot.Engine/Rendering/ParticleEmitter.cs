using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// A burst or stream of particles simulated by the engine after each frame's updates, in a buffer of
/// fixed capacity: emitting and simulating allocate nothing, and particles asked for beyond the capacity
/// are not emitted. Particles leave along the object's forward axis, spread within <see cref="ConeAngle"/>.
/// The host draws each as a camera-facing quad, or as <see cref="ParticleMesh"/> when one is set.
/// </summary>
public sealed class ParticleEmitter : Component
{
    Particle[] particles = new Particle[64];
    int count;
    float emitDebt;

    public FloatRange StartSpeed { get; set; } = new(1f, 2f);

    public FloatRange Lifetime { get; set; } = new(0.5f, 1f);

    public FloatRange StartSize { get; set; } = new(0.1f, 0.2f);

    /// <summary>Spin given at emission, degrees per second, on each axis within ±this.</summary>
    public float StartAngularSpeed { get; set; }

    /// <summary>Size at the end of life as a fraction of the start size.</summary>
    public float EndSizeScale { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>Acceleration in metres per second squared (world down is -Y).</summary>
    public Vector3 Gravity { get; set; }

    /// <summary>Half-angle of the emission cone about the forward axis, in degrees (0 = straight ahead, 180 = every way).</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Radius of the disc particles start from, in metres.</summary>
    public float ShapeRadius { get; set; }

    public ParticleSpace Space { get; set; } = ParticleSpace.Local;

    /// <summary>Fraction of velocity lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Particles per second emitted while <see cref="Emitting"/> (0 = bursts by <see cref="Emit"/> only).</summary>
    public float RateOverTime { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>World-space particles bounce off this height (shell casings on the floor) when set.</summary>
    public float? GroundHeight { get; set; }

    public float Bounciness { get; set; } = 0.3f;

    /// <summary>Glowing: added onto what is behind instead of blended over it (flash, sparks).</summary>
    public bool Additive { get; set; }

    public Texture2D? Texture { get; set; }

    /// <summary>A mesh drawn for each particle instead of a quad (shell casings, glass chips).</summary>
    public Mesh? ParticleMesh { get; set; }

    public Material? ParticleMaterial { get; set; }

    /// <summary>The capacity of the buffer. Changing it drops the live particles.</summary>
    public int MaxParticles
    {
        get => particles.Length;
        set
        {
            int capacity = Math.Max(1, value);
            if (capacity == particles.Length)
                return;
            particles = new Particle[capacity];
            count = 0;
        }
    }

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Emits up to <paramref name="amount"/> particles at once from the emitter's current placement.</summary>
    public void Emit(int amount)
    {
        if (amount <= 0 || SceneObject is null)
            return;
        var rotation = Transform.Rotation;
        var origin = Transform.Position;
        for (int n = 0; n < amount && count < particles.Length; n++)
            particles[count++] = Spawn(rotation, origin);
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        count = 0;
        emitDebt = 0f;
    }

    protected override void LateUpdate() => Simulate(Runtime.Current.Clock.DeltaTime);

    /// <summary>Advances every particle by <paramref name="dt"/> seconds, retiring the ones past their life.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        if (Emitting && RateOverTime > 0f)
        {
            emitDebt += RateOverTime * dt;
            int due = (int)emitDebt;
            emitDebt -= due;
            Emit(due);
        }
        float keep = Math.Max(0f, 1f - Drag * dt);
        var gravity = Space == ParticleSpace.World ? Gravity : LocalGravity();
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity = (p.Velocity + gravity * dt) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (GroundHeight is { } ground && Space == ParticleSpace.World && p.Position.Y < ground)
            {
                p.Position.Y = ground;
                p.Velocity = new Vector3(p.Velocity.X * 0.6f, -p.Velocity.Y * Bounciness, p.Velocity.Z * 0.6f);
                p.AngularVelocity *= 0.6f;
            }
            float t = p.NormalizedAge;
            p.Color = Color.LerpUnclamped(StartColor, EndColor, t);
            p.Size = p.StartSize * Mathf.LerpUnclamped(1f, EndSizeScale, t);
            i++;
        }
    }

    Particle Spawn(Quaternion rotation, Vector3 origin)
    {
        var direction = ConeDirection();
        var offset = ShapeRadius > 0f ? DiscPoint() * ShapeRadius : Vector3.Zero;
        if (Space == ParticleSpace.World)
        {
            direction = Vector3.Transform(direction, rotation);
            offset = origin + Vector3.Transform(offset, rotation);
        }
        float size = StartSize.Pick();
        float spin = StartAngularSpeed;
        return new Particle
        {
            Position = offset,
            Velocity = direction * StartSpeed.Pick(),
            StartSize = size,
            Size = size,
            Color = StartColor,
            Lifetime = Math.Max(1e-3f, Lifetime.Pick()),
            AngularVelocity = spin > 0f ? new Vector3(LooksRandom.Range(-spin, spin), LooksRandom.Range(-spin, spin), LooksRandom.Range(-spin, spin)) : Vector3.Zero,
        };
    }

    /// <summary>A direction within the cone about +Z, uniform over the cap of the sphere it cuts.</summary>
    Vector3 ConeDirection()
    {
        float cosMax = MathF.Cos(Mathf.Clamp(ConeAngle, 0f, 180f) * Mathf.Deg2Rad);
        float cos = Mathf.LerpUnclamped(1f, cosMax, LooksRandom.Value);
        float sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        float phi = LooksRandom.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(phi) * sin, MathF.Sin(phi) * sin, cos);
    }

    static Vector3 DiscPoint()
    {
        float r = MathF.Sqrt(LooksRandom.Value);
        float phi = LooksRandom.Range(0f, MathF.Tau);
        return new Vector3(MathF.Cos(phi) * r, MathF.Sin(phi) * r, 0f);
    }

    /// <summary>Gravity is given in world terms; local particles need it in the emitter's axes.</summary>
    Vector3 LocalGravity() =>
        Gravity == Vector3.Zero ? Vector3.Zero : Vector3.Transform(Gravity, Quaternion.Inverse(Transform.Rotation));

    private protected override void OnEngineEnable() => RenderWorld.Join(static r => r.Emitters, this);

    private protected override void OnEngineDisable() => RenderWorld.Leave(static r => r.Emitters, this);

    private protected override void OnCloned(Component original)
    {
        particles = new Particle[particles.Length];
        count = 0;
        emitDebt = 0f;
    }
}
