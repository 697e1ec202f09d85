namespace Shardshot.Game.Settings;

/// <summary>How the player turns the gun, as kept under "Controller".</summary>
public enum AimMode
{
    /// <summary>The cursor is captured in play and the mouse's motion turns the gun; the left button fires.</summary>
    Mouse = 0,

    /// <summary>Dragging across the screen turns the gun; the right button fires.</summary>
    Drag = 1,
}
