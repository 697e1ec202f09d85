/*
 * Builds the two template lists that EndlessArena hands to its spawner as EasyObjects and
 * HardObjects. Easy and Hard only describe placements; Template turns each one into a scene
 * object. No state is kept here, so each call builds a fresh set.
 */
using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Endless;

/// <summary>
/// The bottles the endless spawner makes, as templates whose origin is the eye-level point above their spot:
/// easy ones standing on props at different heights, and hard ones that slide, drift or swing.
/// </summary>
public static class EndlessBottles
{
    /// <summary>
    /// Y is the offset from the eye-level spot EndlessWaves picks: -0.75 puts the crate's bottle
    /// below the gun's eye line, while 0.3 puts the tall stand's above it, half a unit higher than
    /// OnStand's -0.2.
    /// </summary>
    public static List<SceneObject> Easy() =>
    [
        Template("OnCrate", new BottlePlacement(new Vector3(0f, -0.75f, 0f), 1.5f, PropKind.Crate)),
        Template("OnBarrel", new BottlePlacement(new Vector3(0f, -0.55f, 0f), 1.5f, PropKind.Barrel)),
        Template("OnStand", new BottlePlacement(new Vector3(0f, -0.2f, 0f), 1.6f, PropKind.Stand)),
        Template("OnTable", new BottlePlacement(new Vector3(0f, -0.5f, 0f), 1.5f, PropKind.Table)),
        Template("OnBin", new BottlePlacement(new Vector3(0f, -0.6f, 0f), 1.5f, PropKind.Bin)),
        Template("OnTallStand", new BottlePlacement(new Vector3(0f, 0.3f, 0f), 1.7f, PropKind.Stand)),
    ];

    /// <summary>
    /// Only the sliding bottle has a prop, and its motion is zero in Y and Z, so it keeps to the
    /// table's height; the other two pass null and hang free.
    /// </summary>
    public static List<SceneObject> Hard() =>
    [
        Template("Sliding", new BottlePlacement(new Vector3(0f, -0.5f, 0f), 1.5f, PropKind.Table,
            new MotionPlan(MotionKind.TrignometricMovement) { Frequency = new Vector3(1.3f, 0f, 0f), Distance = new Vector3(1.4f, 0f, 0f) })),
        Template("Drifting", new BottlePlacement(new Vector3(0f, 0.1f, 0f), 1.6f, null,
            new MotionPlan(MotionKind.TrignometricMovement)
            {
                Mode = MovementMode.Diagonal, Frequency = new Vector3(0.9f, 1.3f, 0f), Distance = new Vector3(1.2f, 0.6f, 0f),
            })),
        Template("Swinging", new BottlePlacement(new Vector3(0f, 0.2f, 0f), 1.6f, null,
            new MotionPlan(MotionKind.TrignometricRotation) { Pivot = new Vector3(0f, 1.4f, 0f), Axis = RotateAxis.Z, Angle = 35f, Speed = 1.6f })),
    ];

    static SceneObject Template(string name, BottlePlacement placement)
    {
        // The root stays at the spot itself and the placement offsets the bottle beneath it, so
        // moving the root moves the whole set.
        var root = new SceneObject("Endless" + name);
        LayoutBuilder.BuildBottle(root, 0, placement).MakeBreakable();
        // Added once the bottle is built: EndlessBottle looks for its Target among the children
        // only once, in Awake, and without one would leave the broken pieces behind.
        root.AddComponent<EndlessBottle>();
        return root;
    }
}
