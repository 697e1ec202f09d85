namespace Shardshot.Game.Motion;

/// <summary>Which axes a <see cref="TrignometricMovement"/> bobs along.</summary>
public enum MovementMode
{
    Horizontal = 0,
    Vertical = 1,
    Diagonal = 2,
}
