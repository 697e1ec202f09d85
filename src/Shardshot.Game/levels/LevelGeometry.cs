using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Game.Levels;

/// <summary>Where the parts of a bottle placement end up, shared by the layout builder and the checks.</summary>
public static class LevelGeometry
{
    public static float HalfHeight(BottlePlacement bottle) => LevelRules.BottleHeight * 0.5f * bottle.Scale;

    /// <summary>The mount carries the motion; the bottle sits at minus the pivot inside it.</summary>
    public static Vector3 MountPosition(BottlePlacement bottle) => bottle.Position + (bottle.Motion?.Pivot ?? Vector3.Zero);

    /// <summary>The stand's height from the ground to the bottle's base, and its stretch from its own height.</summary>
    public static (float Height, float Stretch) StandHeight(BottlePlacement bottle, PropKind stand)
    {
        float height = bottle.Position.Y - HalfHeight(bottle) - LevelRules.GroundY;
        return (height, height / PropShapes.Height(stand));
    }

    /// <summary>The stand as a prop placement: on the ground under the mount, stretched to meet the bottle.</summary>
    public static PropPlacement? StandPlacement(BottlePlacement bottle)
    {
        if (bottle.Stand is not { } kind)
            return null;
        var mount = MountPosition(bottle);
        var (_, stretch) = StandHeight(bottle, kind);
        return new PropPlacement(kind, new Vector3(mount.X, LevelRules.GroundY, mount.Z),
            new Vector3(0f, bottle.StandYaw, 0f), new Vector3(1f, stretch, 1f));
    }

    /// <summary>Turning angles of a point seen from the spawn point: yaw right-positive, pitch down-positive.</summary>
    public static (float Yaw, float Pitch, float Distance) Aim(Vector3 point)
    {
        float flat = MathF.Sqrt(point.X * point.X + point.Z * point.Z);
        return (MathF.Atan2(point.X, point.Z) * Mathf.Rad2Deg, MathF.Atan2(-point.Y, flat) * Mathf.Rad2Deg, point.Length());
    }

    public static Quaternion PropRotation(PropPlacement prop) => Rotation.FromEuler(prop.Rotation);
}
