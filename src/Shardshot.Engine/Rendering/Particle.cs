using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>One live particle. Position and velocity are in the emitter's <see cref="ParticleEmitter.Space"/>.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Current size in metres (the start size scaled over the particle's life).</summary>
    public float Size;

    public float StartSize;

    /// <summary>Current colour, blended from the emitter's start to end colour over the particle's life.</summary>
    public Color Color;

    /// <summary>Seconds since emission.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    /// <summary>Euler angles in degrees, for particles drawn as meshes (a tumbling shell casing).</summary>
    public Vector3 Rotation;

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 AngularVelocity;

    /// <summary>Age as a fraction of the lifetime, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Min(1f, Age / Lifetime) : 1f;
}
