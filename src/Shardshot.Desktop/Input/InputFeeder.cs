using System.Numerics;
using Raylib_cs;
using Shardshot.Engine.Input;
using RlGamepadButton = Raylib_cs.GamepadButton;
using GameButton = Shardshot.Engine.Input.GamepadButton;

namespace Shardshot.Desktop.Input;

/// <summary>Copies the window's mouse, keyboard and first gamepad into the game's input model once a frame.</summary>
sealed class InputFeeder
{
    const int Pad = 0;

    static readonly (GameButton Game, RlGamepadButton Raylib)[] padButtons =
    [
        (GameButton.Confirm, RlGamepadButton.RightFaceDown),
        (GameButton.Cancel, RlGamepadButton.RightFaceRight),
        (GameButton.Action3, RlGamepadButton.RightFaceLeft),
        (GameButton.Action4, RlGamepadButton.RightFaceUp),
        (GameButton.DPadUp, RlGamepadButton.LeftFaceUp),
        (GameButton.DPadDown, RlGamepadButton.LeftFaceDown),
        (GameButton.DPadLeft, RlGamepadButton.LeftFaceLeft),
        (GameButton.DPadRight, RlGamepadButton.LeftFaceRight),
        (GameButton.LeftShoulder, RlGamepadButton.LeftTrigger1),
        (GameButton.RightShoulder, RlGamepadButton.RightTrigger1),
        (GameButton.LeftTrigger, RlGamepadButton.LeftTrigger2),
        (GameButton.RightTrigger, RlGamepadButton.RightTrigger2),
        (GameButton.Start, RlGamepadButton.MiddleRight),
        (GameButton.Back, RlGamepadButton.MiddleLeft),
    ];

    bool hadFocus = true;
    bool cursorHeld, justHeld;
    int recentreFrames;
    readonly bool[] tapped = new bool[512];

    public void Feed(InputState input)
    {
        bool focused = Raylib.IsWindowFocused();
        HoldCursor(input.CursorCaptured && focused);
        if (!focused)
        {
            // Keys held when the player switched away would otherwise stay down forever.
            if (hadFocus)
                input.ReleaseAll();
            hadFocus = false;
            // The cursor is the other window's now: it is never moved from here.
            recentreFrames = 0;
            return;
        }
        hadFocus = true;

        if (cursorHeld)
        {
            // The held cursor stays at the centre, under the crosshair; only its motion counts. Holding
            // recentres the cursor, and that jump is not the player's motion.
            if (!justHeld)
                input.AddPointerMotion(Raylib.GetMouseDelta());
            justHeld = false;
            input.SetPointerPosition(new Vector2(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2));
        }
        else
        {
            // A cursor let go shows in the middle of the window, but the window system can still report, for a
            // frame, where it was before it was held (where the player clicked to start), so a click meant for
            // the gun would press whatever panel button sits there. It is put where it is seen.
            if (recentreFrames > 0)
            {
                recentreFrames--;
                Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
            }
            input.SetPointerPosition(Raylib.GetMousePosition());
        }
        input.SetPointerButton(0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetPointerButton(1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetPointerButton(2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            input.AddWheel(wheel);

        // Alt+Enter switches full screen; it must not also press the selected menu button. Enter is held
        // back before it reaches the game: a press let through and taken back still counts as a press.
        bool altHeld = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // A key pressed and let go again between two frames (a quick tap while frames are slow) is up by now,
        // but the window kept its press: it counts as down for this one frame, so the tap is not lost.
        Array.Clear(tapped);
        for (int pressed = Raylib.GetKeyPressed(); pressed > 0; pressed = Raylib.GetKeyPressed())
            if (pressed < tapped.Length)
                tapped[pressed] = true;
        var map = KeyMap.ByKey;
        for (int k = 1; k < map.Length; k++)
            if (map[k] != KeyboardKey.Null)
                input.SetKey((Key)k, (Raylib.IsKeyDown(map[k]) || tapped[(int)map[k]]) && !(altHeld && (Key)k == Key.Enter));

        if (Raylib.IsGamepadAvailable(Pad))
        {
            var left = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
            var right = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
            input.SetGamepad(true, left, right);
            foreach (var (game, raylib) in padButtons)
                input.SetGamepadButton(game, Raylib.IsGamepadButtonDown(Pad, raylib));
        }
        else
        {
            input.SetGamepad(false, Vector2.Zero, Vector2.Zero);
        }
    }

    /// <summary>Hides and holds the cursor for mouse aim, or gives it back.</summary>
    void HoldCursor(bool hold)
    {
        if (hold == cursorHeld)
            return;
        cursorHeld = hold;
        justHeld = hold;
        // Holding the cursor also switches the window to the mouse's raw motion where the platform has it
        // (raylib asks GLFW for it in DisableCursor), so aiming is free of the desktop's pointer acceleration.
        if (hold)
            Raylib.DisableCursor();
        else
        {
            Raylib.EnableCursor();
            recentreFrames = 2;
        }
    }
}
