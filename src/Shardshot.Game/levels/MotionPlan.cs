using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Levels;

/// <summary>
/// How a bottle's mount moves. The mount sits at the bottle's centre plus <see cref="Pivot"/>, and the bottle
/// hangs at minus <see cref="Pivot"/> inside it, so a pivot above the bottle makes a swing on a rope and a
/// sideways pivot makes a turntable. Only the fields of the chosen <see cref="Kind"/> matter.
/// </summary>
public sealed record MotionPlan(MotionKind Kind)
{
    public Vector3 Pivot { get; init; }

    // TrignometricMovement
    public MovementMode Mode { get; init; } = MovementMode.Horizontal;
    public Vector3 Frequency { get; init; }
    public Vector3 Distance { get; init; }

    // TrignometricRotation
    public RotateAxis Axis { get; init; } = RotateAxis.Z;
    public float Angle { get; init; } = 45f;
    public float Speed { get; init; } = 0.5f;

    // pingPongRotate
    public Vector2 InvokeTime { get; init; } = new(2f, 4f);
    public float RotateSpeed { get; init; } = 10f;
    public float CatchUpSpeed { get; init; } = 1f;

    // ObjectRotate
    public Vector3 SpeedVector { get; init; }
    public Space Space { get; init; } = Space.World;
}
