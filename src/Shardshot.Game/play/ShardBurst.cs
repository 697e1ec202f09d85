using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Play;

/// <summary>
/// Sits on a bottle's "chuncks": when the pieces are switched on at the break, each is flung outward from
/// the bottle's middle and a little up, spinning, so the glass bursts and then rains down and settles.
/// </summary>
public sealed class ShardBurst : Component
{
    public float MinSpeed = 1.5f;
    public float MaxSpeed = 3.5f;
    public float Lift = 1.5f;

    /// <summary>Greatest spin on each axis, degrees per second.</summary>
    public float Spin = 720f;

    readonly List<Rigidbody> pieces = new();

    protected override void OnEnable()
    {
        pieces.Clear();
        // The pieces come to life just after this object, so they still count as inactive here.
        SceneObject.CollectInChildren(pieces, includeInactive: true);
        var centre = Transform.Position;
        foreach (var piece in pieces)
        {
            var outward = piece.Transform.Position - centre;
            outward.Y = MathF.Max(outward.Y, 0f);
            outward = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : LooksRandom.OnUnitSphere();
            piece.Velocity = outward * LooksRandom.Range(MinSpeed, MaxSpeed) + Vector3.UnitY * LooksRandom.Range(0.3f, 1f) * Lift;
            piece.AngularVelocity = new Vector3(LooksRandom.Range(-Spin, Spin), LooksRandom.Range(-Spin, Spin), LooksRandom.Range(-Spin, Spin));
        }
    }
}
