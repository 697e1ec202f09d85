/*
 * Gives components static access to the input of the current runtime. It stores nothing itself:
 * each member looks up the runtime's InputState and forwards to it, so button, pointer and touch
 * reads return what that state's last snapshot published.
 */
using System.Numerics;

namespace Shardshot.Engine.Input;

/// <summary>The running game's input, for components.</summary>
public static class PlayerInput
{
    /// <summary>
    /// Resolved on each access rather than cached, so a change of the current runtime takes effect
    /// at once.
    /// </summary>
    static InputState State => Runtime.Current.Input;

    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>The mouse's relative movement this frame in pixels, x right and y down.</summary>
    public static Vector2 MouseMotion => State.PointerMotion;

    /// <summary>Hides and holds the cursor while true; see <see cref="InputState.CursorCaptured"/>.</summary>
    public static bool CursorCaptured
    {
        get => State.CursorCaptured;
        set => State.CursorCaptured = value;
    }

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(int button) => State.GetPointerButton(button);

    public static bool GetMouseButtonDown(int button) => State.GetPointerButtonDown(button);

    public static bool GetMouseButtonUp(int button) => State.GetPointerButtonUp(button);

    public static bool GetGamepadButton(GamepadButton button) => State.GetGamepadButton(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => State.GetGamepadButtonDown(button);

    /// <summary>
    /// Names are matched exactly, including case; an unknown name gives 0 instead of an error.
    /// </summary>
    public static float GetAxis(string name) => State.GetAxis(name);

    public static int TouchCount => State.TouchCount;

    /// <summary>
    /// The index must be below TouchCount, otherwise the list throws; the list is refilled at each
    /// snapshot.
    /// </summary>
    public static Touch GetTouch(int index) => State.Touches[index];

    public static Vector3 Acceleration => State.Acceleration;
}
