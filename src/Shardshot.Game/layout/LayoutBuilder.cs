using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Props;
using Shardshot.Game.Levels;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Layout;

/// <summary>
/// Turns a <see cref="LevelLayout"/> into the level's (inactive) layout object: its bottles as breakable
/// targets with their stands and motions, and its own props. The layout's origin is the spawn point.
/// </summary>
public static class LayoutBuilder
{
    /// <summary>Where the spawn point ("spwanPoint") stands in the world: the layout's origin, at eye height.</summary>
    public static readonly Vector3 SpawnPosition = new(0f, LevelRules.EyeHeight, 0f);

    /// <summary>
    /// Builds "Level_N" under <paramref name="parent"/> at <paramref name="origin"/> (default: the spawn point
    /// above a parent at the world origin). The object is inactive: the level manager switches it on.
    /// </summary>
    public static BuiltLayout Build(LevelLayout level, SceneObject parent, Vector3? origin = null) =>
        Fill(CreateEmpty(level, parent, origin), level);

    /// <summary>The layout's object alone, inactive and placed, with nothing in it yet.</summary>
    public static SceneObject CreateEmpty(LevelLayout level, SceneObject parent, Vector3? origin = null)
    {
        var layout = new SceneObject(level.ObjectName);
        layout.SetActive(false);
        layout.SetParent(parent, worldPositionStays: false);
        layout.Transform.LocalPosition = origin ?? SpawnPosition;
        return layout;
    }

    /// <summary>Puts the level's bottles and props into its (empty) layout object.</summary>
    public static BuiltLayout Fill(SceneObject layout, LevelLayout level)
    {
        var targets = new List<BuiltTarget>(level.Bottles.Count);
        for (int i = 0; i < level.Bottles.Count; i++)
            targets.Add(BuildBottle(layout, i, level.Bottles[i]));
        for (int i = 0; i < level.Props.Count; i++)
            PropFactory.Place(layout, level.Props[i], $"{level.Props[i].Kind}_{i}");
        return new BuiltLayout(layout, level, targets);
    }

    /// <summary>One bottle of a layout with its stand, motion and cord, under <paramref name="layout"/>.</summary>
    public static BuiltTarget BuildBottle(SceneObject layout, int index, BottlePlacement bottle)
    {
        string name = $"Bottle_{index}";
        if (bottle.Motion is not { } motion)
        {
            if (LevelGeometry.StandPlacement(bottle) is { } still)
                PropFactory.Place(layout, still, $"{name}_Stand");
            return BottleBuilder.Build(layout, name, bottle, bottle.Position);
        }

        var mountAt = LevelGeometry.MountPosition(bottle);
        var mount = new SceneObject($"{name}_Mount", layout);
        mount.Transform.LocalPosition = mountAt;
        if (LevelGeometry.StandPlacement(bottle) is { } stand)
            PropFactory.Place(mount, stand with { Position = stand.Position - mountAt }, $"{name}_Stand");
        var built = BottleBuilder.Build(mount, name, bottle, -motion.Pivot);
        AddCord(mount, bottle, motion);
        AddMotion(mount, motion);
        return built;
    }

    /// <summary>Hanging bottles get a rope up to their pivot; floating ones a wire up out of sight.</summary>
    static void AddCord(SceneObject mount, BottlePlacement bottle, MotionPlan motion)
    {
        var top = -motion.Pivot + new Vector3(0f, LevelGeometry.HalfHeight(bottle), 0f);
        float length = motion.Kind is MotionKind.TrignometricRotation or MotionKind.pingPongRotate && motion.Pivot.Y > 0f
            ? MathF.Max(0.05f, -top.Y)
            : motion.Kind == MotionKind.TrignometricMovement && bottle.Stand is null ? 6f : 0f;
        if (length <= 0f)
            return;
        var cord = new SceneObject("Rope", mount);
        cord.Transform.LocalPosition = top + new Vector3(0f, length, 0f);
        cord.Transform.LocalScale = new Vector3(1f, length, 1f);
        PropFactory.AddRenderer(cord, PropLibrary.Rope, PropLibrary.PropMaterial);
    }

    static void AddMotion(SceneObject mount, MotionPlan motion)
    {
        switch (motion.Kind)
        {
            case MotionKind.TrignometricMovement:
                var move = mount.AddComponent<TrignometricMovement>();
                move.movementMode = motion.Mode;
                move.Frequency = motion.Frequency;
                move.Distance = motion.Distance;
                break;
            case MotionKind.TrignometricRotation:
                var swing = mount.AddComponent<TrignometricRotation>();
                swing.selectedAxis = motion.Axis;
                swing.Angle = motion.Angle;
                swing.Speed = motion.Speed;
                break;
            case MotionKind.pingPongRotate:
                var rock = mount.AddComponent<pingPongRotate>();
                rock.InvokeTime = motion.InvokeTime;
                rock.rotateSpeed = motion.RotateSpeed;
                rock.catchUpSpeed = motion.CatchUpSpeed;
                break;
            default:
                var turn = mount.AddComponent<ObjectRotate>();
                turn.speedVector = motion.SpeedVector;
                turn.space = motion.Space;
                break;
        }
    }
}
