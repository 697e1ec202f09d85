using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Play.Feedback;

/// <summary>
/// A small puff of dust where a missed shot ends on a prop or the ground, thrown back towards the gun, so a
/// miss shows where it went. One emitter serves every bullet.
/// </summary>
public sealed class ImpactDust : Component
{
    public const int PuffParticles = 10;

    public ParticleEmitter? Dust;

    /// <summary>Where the last puff was made.</summary>
    public Vector3 LastPuffAt { get; private set; }

    /// <summary>Puffs made since the scene began.</summary>
    public int Puffs { get; private set; }

    protected override void OnEnable() => playerBullet.OnCollisionBullet.Join(OnImpact);

    protected override void OnDisable() => playerBullet.OnCollisionBullet.Leave(OnImpact);

    void OnImpact(object? sender, EventArgs? args)
    {
        if (sender is not Vector3 point || Dust is null)
            return;
        var camera = Camera.Main;
        var back = camera is null ? -Vector3.UnitZ : camera.Transform.Position - point;
        if (back.LengthSquared() < 1e-6f)
            back = -Vector3.UnitZ;
        Dust.Transform.Position = point;
        Dust.Transform.Rotation = Rotation.LookRotation(Vector3.Normalize(back), Vector3.UnitY);
        Dust.Emit(PuffParticles);
        LastPuffAt = point;
        Puffs++;
    }

    /// <summary>A soft grey-brown burst that drifts out, slows and fades within about half a second.</summary>
    public static void Configure(ParticleEmitter e)
    {
        e.MaxParticles = 40;
        e.Emitting = false;
        e.RateOverTime = 0f;
        e.Space = ParticleSpace.World;
        e.StartSpeed = new FloatRange(0.4f, 1.4f);
        e.Lifetime = new FloatRange(0.35f, 0.6f);
        e.StartSize = new FloatRange(0.08f, 0.16f);
        e.EndSizeScale = 2.2f;
        e.StartColor = new Color(0.72f, 0.66f, 0.56f, 0.8f);
        e.EndColor = new Color(0.6f, 0.56f, 0.5f, 0f);
        e.Gravity = new Vector3(0f, -0.6f, 0f);
        e.Drag = 2.5f;
        e.ConeAngle = 55f;
    }
}
