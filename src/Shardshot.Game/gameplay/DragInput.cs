using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Gameplay;

/// <summary>
/// The HUD's full-screen aiming area: while a finger drags on it, each frame's movement becomes an axis in
/// fractions of the screen (a drag across the whole width adds up to 1). A jump of a fifth of the screen
/// width or more in one frame is ignored, so a second finger landing elsewhere does not whip the gun round.
/// </summary>
public sealed class DragInput : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>This frame's drag, read by the gun.</summary>
    public static Vector2 staticAxis;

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
        if (isDraging && Vector2.Distance(p, startPos) < width / 5)
        {
            var moved = p - startPos;
            axis = new Vector2(moved.X / width, moved.Y / height);
            startPos = p;
        }
        staticAxis = axis + StickAxis();
    }

    /// <summary>
    /// A gamepad's left stick aims too, at up to <see cref="StickScreensPerSecond"/> of the screen per second,
    /// so the game can be played from the sofa; a stick at rest adds nothing.
    /// </summary>
    static Vector2 StickAxis()
    {
        var input = Engine.Runtime.Current.Input;
        var stick = input.LeftStick;
        if (!input.GamepadConnected || stick.LengthSquared() < StickDeadZone * StickDeadZone)
            return Vector2.Zero;
        return new Vector2(stick.X, -stick.Y) * (StickScreensPerSecond * Engine.Timing.Time.DeltaTime);
    }

    const float StickDeadZone = 0.15f;
    const float StickScreensPerSecond = 0.35f;

    /// <summary>The pointer with y counted upwards, so dragging up tilts the gun up.</summary>
    static Vector2 PointerFromBottomLeft()
    {
        var p = PlayerInput.MousePosition;
        return new Vector2(p.X, Screen.Height - p.Y);
    }
}
