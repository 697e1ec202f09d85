using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Play;

/// <summary>
/// The pooled bullet: a small glowing slug with a short bright trail, fast enough to feel instant yet
/// visible for a few frames, sweeping for the bottles' and the props' colliders.
/// </summary>
public static class BulletTemplate
{
    public const string Name = "Bullet";
    public const float Speed = 120f;
    public const float SweepRadius = 0.06f;

    static readonly Color Glow = new(1f, 0.86f, 0.45f);

    /// <summary>The bullet of a gun whose hit sweep is <paramref name="hitWidth"/> times the bullet's own.</summary>
    public static SceneObject Create(float hitWidth = 1f)
    {
        var bullet = new SceneObject(Name);
        var renderer = bullet.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshFactory.Sphere(0.035f, 8, 6);
        renderer.SharedMaterial = new Material("BulletGlow", Glow) { Unlit = true };
        renderer.CastShadows = false;

        var trail = bullet.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.StartWidth = 0.05f;
        trail.EndWidth = 0f;
        trail.StartColor = Glow;
        trail.EndColor = new Color(1f, 0.5f, 0.15f, 0f);
        trail.MinVertexDistance = 0.2f;
        trail.Enabled = false;

        var flight = bullet.AddComponent<playerBullet>();
        flight.mask = LayerMask.Of(ContentLayers.Targets, ContentLayers.Props);
        flight.BulletSpeed = Speed;
        flight.radius = SweepRadius * hitWidth;
        flight.trailRender = trail;
        return bullet;
    }
}
