namespace Shardshot.Engine.UI;

/// <summary>A navigation step from the arrow keys or the gamepad's d-pad.</summary>
public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
}
