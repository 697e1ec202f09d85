using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Play;

/// <summary>
/// The aim assist: a gentle pull of the cross-hair toward the nearest bottle still standing a few degrees
/// from it, one the eye can see; a bottle behind a prop draws nothing, so the pull never leads across a prop.
/// The pull eases the aim a share of the way each second, so the player's own hand always wins.
/// </summary>
public sealed class AimAssist
{
    /// <summary>Degrees from the cross-hair within which a bottle draws the aim.</summary>
    public const float ConeDegrees = 5f;

    /// <summary>At full strength, the share of the way to the bottle closed in a second is 1 - e^-this.</summary>
    public const float RatePerSecond = 2f;

    static readonly int SeenMask = LayerMask.Of(ContentLayers.Targets, ContentLayers.Props);

    readonly List<Target> bottles = new(64);

    /// <summary>
    /// The turn (yaw right, pitch down, degrees) that pulls a view from <paramref name="eye"/> toward the
    /// chosen bottle this frame; zero when none is near, the assist is off or time stands still.
    /// </summary>
    public (float Yaw, float Pitch) Pull(Transform eye, float strength, float seconds)
    {
        if (strength <= 0f || seconds <= 0f)
            return (0f, 0f);
        SceneObject.FindObjectsOfType(bottles);
        var from = eye.Position;
        float bestAngle = ConeDegrees;
        (float Yaw, float Pitch) best = (0f, 0f);
        bool found = false;
        foreach (var bottle in bottles)
        {
            if (!bottle.Enabled || !bottle.SceneObject.ActiveInHierarchy)
                continue;
            var point = Middle(bottle);
            var d = point - from;
            float ahead = Vector3.Dot(d, eye.Forward);
            if (ahead <= 0f)
                continue;
            float yaw = MathF.Atan2(Vector3.Dot(d, eye.Right), ahead) * (180f / MathF.PI);
            float pitch = -MathF.Atan2(Vector3.Dot(d, eye.Up), ahead) * (180f / MathF.PI);
            float angle = MathF.Sqrt(yaw * yaw + pitch * pitch);
            if (angle >= bestAngle || !Seen(from, point, bottle))
                continue;
            bestAngle = angle;
            best = (yaw, pitch);
            found = true;
        }
        bottles.Clear();
        if (!found)
            return (0f, 0f);
        float share = 1f - MathF.Exp(-RatePerSecond * Math.Clamp(strength, 0f, 1f) * seconds);
        return (best.Yaw * share, best.Pitch * share);
    }

    static Vector3 Middle(Target bottle) =>
        bottle.GetComponent<BoxCollider>() is { } box
            ? bottle.Transform.Position + box.Center * bottle.Transform.LossyScale
            : bottle.Transform.Position;

    static bool Seen(Vector3 from, Vector3 point, Target bottle)
    {
        var way = point - from;
        return SightLine.FirstSeen(from, way, way.Length() + 1f, SeenMask, out var seen) && seen.Collider.SceneObject == bottle.SceneObject;
    }
}
