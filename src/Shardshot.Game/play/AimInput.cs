using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Timing;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// What the player asks of the gun this frame, in the aim mode chosen under "Controller": the turn in
/// degrees (x to the right, y upwards) and whether to fire. Mouse aim turns by the captured mouse's motion,
/// drag aim by the HUD's drag; a gamepad's left stick turns at a rate in either mode, so its speed does not
/// depend on the frame rate, and its right trigger fires.
/// </summary>
public static class AimInput
{
    /// <summary>
    /// The width the rig's sensitivity (degrees for a drag across the screen) is measured against when the
    /// mouse aims: a pixel of mouse motion turns the same whatever the window's size.
    /// </summary>
    public const float ReferenceWidth = 1280f;

    /// <summary>Degrees per second of a stick pushed all the way, at a gamepad sensitivity of 100 %.</summary>
    public const float StickDegreesPerSecond = 90f;

    public const float StickDeadZone = 0.15f;

    /// <summary>Degrees of turn per pixel of mouse motion: the player's sensitivity × the rig's own.</summary>
    public static float MouseDegreesPerPixel(float rigSensitivity) =>
        PlayerSettings.MouseSensitivity / 100f * rigSensitivity / ReferenceWidth;

    /// <summary>
    /// This frame's turn in degrees, x right and y up. Zoomed in, the same hand motion turns the view
    /// <paramref name="zoom"/> times less, so it moves the cross-hair across as much of the magnified
    /// picture as it would of the plain one.
    /// </summary>
    public static Vector2 Turn(float rigSensitivity, float zoom = 1f)
    {
        var turn = PlayerSettings.AimMode == AimMode.Mouse
            ? MouseTurn(rigSensitivity)
            : DragInput.staticAxis * rigSensitivity;
        return (turn + StickTurn()) / MathF.Max(zoom, 1f);
    }

    static Vector2 MouseTurn(float rigSensitivity)
    {
        // Motion counts only while the cursor is held for aiming: a pointer roaming over a panel turns nothing.
        if (!PlayerInput.CursorCaptured)
            return Vector2.Zero;
        var motion = PlayerInput.MouseMotion * MouseDegreesPerPixel(rigSensitivity);
        return new Vector2(motion.X, PlayerSettings.InvertY ? motion.Y : -motion.Y);
    }

    static Vector2 StickTurn()
    {
        var input = Engine.Runtime.Current.Input;
        var stick = input.LeftStick;
        float length = stick.Length();
        if (!input.GamepadConnected || length < StickDeadZone)
            return Vector2.Zero;
        // Past the dead zone the rate grows from nothing, so a stick just leaving rest turns gently.
        var push = stick / length * MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        float degrees = StickDegreesPerSecond * PlayerSettings.GamepadSensitivity / 100f * Time.DeltaTime;
        return new Vector2(push.X, PlayerSettings.InvertY ? push.Y : -push.Y) * degrees;
    }

    /// <summary>
    /// The fire key, the right trigger, and the mouse button of the mode: the left one while the mouse
    /// aims (held by the game, so it is no longer a click on the screen), the right one while dragging.
    /// </summary>
    public static bool FirePressed()
    {
        if (PlayerInput.GetKeyDown(PlayerSettings.FireKey) || PlayerInput.GetGamepadButtonDown(GamepadButton.RightTrigger))
            return true;
        return PlayerSettings.AimMode == AimMode.Mouse
            ? PlayerInput.CursorCaptured && PlayerInput.GetMouseButtonDown(0)
            : PlayerInput.GetMouseButtonDown(1);
    }

    /// <summary>Whether any of the fire controls of <see cref="FirePressed"/> is held down now.</summary>
    public static bool FireHeld()
    {
        if (PlayerInput.GetKey(PlayerSettings.FireKey) || PlayerInput.GetGamepadButton(GamepadButton.RightTrigger))
            return true;
        return PlayerSettings.AimMode == AimMode.Mouse
            ? PlayerInput.CursorCaptured && PlayerInput.GetMouseButton(0)
            : PlayerInput.GetMouseButton(1);
    }

    /// <summary>
    /// The zoom control: the right button while the mouse aims (dragging, it fires), the left trigger in
    /// either mode.
    /// </summary>
    public static bool ZoomHeld() =>
        PlayerInput.GetGamepadButton(GamepadButton.LeftTrigger)
        || PlayerSettings.AimMode == AimMode.Mouse && PlayerInput.CursorCaptured && PlayerInput.GetMouseButton(1);

    public static bool ZoomPressed() =>
        PlayerInput.GetGamepadButtonDown(GamepadButton.LeftTrigger)
        || PlayerSettings.AimMode == AimMode.Mouse && PlayerInput.CursorCaptured && PlayerInput.GetMouseButtonDown(1);
}
