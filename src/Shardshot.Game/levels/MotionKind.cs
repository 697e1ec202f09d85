namespace Shardshot.Game.Levels;

/// <summary>The motion behaviours a bottle's mount may carry, named as their components.</summary>
public enum MotionKind
{
    TrignometricMovement,
    TrignometricRotation,
    pingPongRotate,
    ObjectRotate,
}
