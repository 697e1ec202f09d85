using System.Numerics;
using Shardshot.Game.Levels;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Editor;

/// <summary>
/// The motions the editor gives a bottle, one press of "Motion" after another: still, sliding side to side,
/// bobbing up and down, swinging on a rope, and turning on a turntable; each with the level format's fields
/// set to values the game's own levels use. The reach of the motion can then be made longer or shorter.
/// </summary>
public static class MotionPresets
{
    public static readonly string[] Names = ["still", "sliding", "bobbing", "swinging", "turntable"];

    /// <summary>The preset after the bottle's present motion (back to still after the last).</summary>
    public static MotionPlan? Next(MotionPlan? motion) => ((IndexOf(motion) + 1) % Names.Length) switch
    {
        1 => new MotionPlan(MotionKind.TrignometricMovement) { Mode = MovementMode.Horizontal, Frequency = new(0.6f, 0f, 0f), Distance = new(1.5f, 0f, 0f) },
        2 => new MotionPlan(MotionKind.TrignometricMovement) { Mode = MovementMode.Vertical, Frequency = new(0f, 0.8f, 0f), Distance = new(0f, 0.6f, 0f) },
        3 => new MotionPlan(MotionKind.TrignometricRotation) { Pivot = new(0f, 1.2f, 0f), Axis = RotateAxis.Z, Angle = 35f, Speed = 1.2f },
        4 => new MotionPlan(MotionKind.ObjectRotate) { Pivot = new(0.8f, 0f, 0f), SpeedVector = new(0f, 45f, 0f) },
        _ => null,
    };

    public static string NameOf(MotionPlan? motion) => Names[IndexOf(motion)];

    /// <summary>The motion with its reach (distance, swing, turn radius) made longer by <paramref name="factor"/>.</summary>
    public static MotionPlan Reach(MotionPlan motion, float factor) => motion.Kind switch
    {
        MotionKind.TrignometricMovement => motion with { Distance = Round(motion.Distance * factor) },
        MotionKind.TrignometricRotation => motion with { Angle = Math.Clamp(MathF.Round(motion.Angle * factor), 5f, 80f) },
        MotionKind.ObjectRotate => motion with { Pivot = Round(motion.Pivot * factor) },
        _ => motion,
    };

    static int IndexOf(MotionPlan? motion) => motion switch
    {
        null => 0,
        { Kind: MotionKind.TrignometricMovement, Mode: MovementMode.Vertical } => 2,
        { Kind: MotionKind.TrignometricMovement } => 1,
        { Kind: MotionKind.TrignometricRotation or MotionKind.pingPongRotate } => 3,
        _ => 4,
    };

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X * 100f) / 100f, MathF.Round(v.Y * 100f) / 100f, MathF.Round(v.Z * 100f) / 100f);
}
