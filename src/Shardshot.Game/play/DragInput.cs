using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.UI;
using Shardshot.Game.App;

namespace Shardshot.Game.Play;

/// <summary>
/// The HUD's full-screen aiming area: while a finger drags on it, each frame's movement becomes an axis in
/// fractions of the screen (a drag across the whole width adds up to 1). A jump of a fifth of the screen
/// width or more in one frame is ignored, so a second finger landing elsewhere does not whip the gun round.
/// In mouse aim the gun does not read it.
/// </summary>
public sealed class DragInput : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>This frame's drag, read by the gun.</summary>
    public static Vector2 staticAxis { get => GameState.Current.DragAxis; set => GameState.Current.DragAxis = value; }

    public Vector2 axis;
    public bool isDraging;
    public Vector2 startPos;

    public void OnPointerDown(PointerEventData eventData)
    {
        startPos = PointerFromBottomLeft();
        isDraging = true;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isDraging = false;
        axis = Vector2.Zero;
    }

    /// <summary>
    /// The aiming area goes with the HUD when the level pauses or ends: the drag in progress ends with it, so
    /// the gun does not keep turning on the last frame's movement, and the next drag starts afresh.
    /// </summary>
    protected override void OnDisable() => EndDrag();

    void EndDrag()
    {
        isDraging = false;
        axis = Vector2.Zero;
        staticAxis = Vector2.Zero;
    }

    protected override void Update()
    {
        var p = PointerFromBottomLeft();
        int width = Screen.Width;
        int height = Screen.Height;
        // A release this area never heard of (the button let go elsewhere) still ends the drag.
        if (isDraging && !PlayerInput.GetMouseButton(0) && PlayerInput.TouchCount == 0)
            isDraging = false;
        axis = Vector2.Zero;
        if (isDraging)
        {
            // Each frame turns by that frame's movement only, so the gun stops when the drag does; a jump
            // too far for one frame is skipped rather than repeated.
            var moved = p - startPos;
            if (moved.Length() < width / 5)
                axis = new Vector2(moved.X / width, moved.Y / height);
            startPos = p;
        }
        staticAxis = axis;
    }

    /// <summary>The pointer with y counted upwards, so dragging up tilts the gun up.</summary>
    static Vector2 PointerFromBottomLeft()
    {
        var p = PlayerInput.MousePosition;
        return new Vector2(p.X, Screen.Height - p.Y);
    }
}
