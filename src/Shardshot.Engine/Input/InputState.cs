using System.Numerics;
using Shardshot.Engine.Replays;

namespace Shardshot.Engine.Input;

/// <summary>
/// What the player is doing, as the game sees it this frame. The host (desktop or test) feeds raw state at
/// any time through the Set methods; the frame loop takes a snapshot at the start of each frame, so "went
/// down this frame" and "went up this frame" are stable for the whole frame.
/// </summary>
public sealed class InputState
{
    /// <summary>Scale from pointer pixels to the "Mouse X" / "Mouse Y" axes.</summary>
    public const float PointerAxisScale = 0.1f;

    readonly ButtonStates keys = new((int)Key.Count);
    readonly ButtonStates pointer = new(3);
    readonly ButtonStates pad = new((int)GamepadButton.Count);
    readonly List<Touch> touches = new();
    readonly List<Touch> pendingTouches = new();
    Vector2 rawPointer, lastPointer, rawMotion;
    InputFrame played;
    bool hasPlayed;
    float rawWheel;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement in pixels since the previous frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>
    /// The mouse's own movement in pixels since the previous frame, as the host reports it; unlike
    /// <see cref="PointerDelta"/> it keeps coming while the cursor is captured and pinned.
    /// </summary>
    public Vector2 PointerMotion { get; private set; }

    /// <summary>
    /// Asked for by the game while the mouse aims the gun: the host hides the cursor, keeps it in the window
    /// and reports its motion; the UI takes no pointer presses meanwhile, so a click fires rather than
    /// pressing whatever lies under an invisible cursor.
    /// </summary>
    public bool CursorCaptured { get; set; }

    public float Wheel { get; private set; }

    public Vector3 Acceleration { get; set; }

    public bool GamepadConnected { get; private set; }

    public Vector2 LeftStick { get; private set; }

    public Vector2 RightStick { get; private set; }

    Vector2 rawLeftStick, rawRightStick;

    public IReadOnlyList<Touch> Touches => touches;

    public int TouchCount => touches.Count;

    // Feeding (host side).

    public void SetPointerPosition(Vector2 position) => rawPointer = position;

    public void SetPointerButton(int button, bool pressed) => pointer.Set(button, pressed);

    public void SetKey(Key key, bool pressed) => keys.Set((int)key, pressed);

    public void AddWheel(float amount) => rawWheel += amount;

    /// <summary>Adds the mouse's relative movement (pixels) reported since the last feed.</summary>
    public void AddPointerMotion(Vector2 pixels) => rawMotion += pixels;

    public void SetGamepad(bool connected, Vector2 leftStick, Vector2 rightStick)
    {
        GamepadConnected = connected;
        rawLeftStick = leftStick;
        rawRightStick = rightStick;
    }

    public void SetGamepadButton(GamepadButton button, bool pressed) => pad.Set((int)button, pressed);

    public void AddTouch(Touch touch) => pendingTouches.Add(touch);

    /// <summary>Lets go of everything, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        keys.ReleaseAll();
        pointer.ReleaseAll();
        pad.ReleaseAll();
        rawMotion = Vector2.Zero;
    }

    /// <summary>
    /// Keeps the keys held now from the game until they are let go: a key that answered whatever suspended
    /// the game (Escape closing what was shown over it) must not also act on the game when it comes back.
    /// </summary>
    internal void WithholdHeldKeys() => keys.WithholdHeld();

    /// <summary>
    /// The next snapshot takes this recorded frame's input in place of what the host fed, so a replay reads
    /// exactly what the recorded run read; what was fed meanwhile is dropped with the snapshot.
    /// </summary>
    public void PlayNext(in InputFrame frame)
    {
        played = frame;
        hasPlayed = true;
    }

    /// <summary>This frame's snapshot as a recorder keeps it (the step, screen and focus are the caller's).</summary>
    public void Capture(ref InputFrame frame)
    {
        keys.Pack(out frame.KeysHeld, out frame.KeysDown, out frame.KeysUp);
        pointer.Pack(out ulong held, out ulong down, out ulong up);
        frame.PointerButtons = (ushort)(held | down << 3 | up << 6);
        pad.Pack(out held, out down, out up);
        frame.PadHeld = (ushort)held;
        frame.PadDown = (ushort)down;
        frame.PadUp = (ushort)up;
        frame.Pointer = PointerPosition;
        frame.Motion = PointerMotion;
        frame.Wheel = Wheel;
        frame.GamepadConnected = GamepadConnected;
        frame.LeftStick = LeftStick;
        frame.RightStick = RightStick;
    }

    internal void Snapshot()
    {
        var before = lastPointer;
        TakeSnapshot();
        if (!hasPlayed)
            return;
        hasPlayed = false;
        keys.Load(played.KeysHeld, played.KeysDown, played.KeysUp);
        pointer.Load((ulong)(played.PointerButtons & 7), (ulong)((played.PointerButtons >> 3) & 7), (ulong)((played.PointerButtons >> 6) & 7));
        pad.Load(played.PadHeld, played.PadDown, played.PadUp);
        PointerDelta = played.Pointer - before;
        lastPointer = rawPointer = played.Pointer;
        PointerPosition = played.Pointer;
        PointerMotion = played.Motion;
        Wheel = played.Wheel;
        GamepadConnected = played.GamepadConnected;
        LeftStick = played.LeftStick;
        RightStick = played.RightStick;
        touches.Clear();
    }

    void TakeSnapshot()
    {
        keys.Snapshot();
        pointer.Snapshot();
        pad.Snapshot();
        PointerDelta = rawPointer - lastPointer;
        lastPointer = rawPointer;
        PointerPosition = rawPointer;
        PointerMotion = rawMotion;
        rawMotion = Vector2.Zero;
        Wheel = rawWheel;
        rawWheel = 0f;
        LeftStick = rawLeftStick;
        RightStick = rawRightStick;
        touches.Clear();
        touches.AddRange(pendingTouches);
        pendingTouches.Clear();
    }

    // Reading (game side).

    public bool GetKey(Key key) => keys.Held((int)key);

    public bool GetKeyDown(Key key) => keys.Down((int)key);

    public bool GetKeyUp(Key key) => keys.Up((int)key);

    /// <summary>Button 0 is the primary pointer button (the left mouse button).</summary>
    public bool GetPointerButton(int button) => pointer.Held(button);

    public bool GetPointerButtonDown(int button) => pointer.Down(button);

    public bool GetPointerButtonUp(int button) => pointer.Up(button);

    public bool GetGamepadButton(GamepadButton button) => pad.Held((int)button);

    public bool GetGamepadButtonDown(GamepadButton button) => pad.Down((int)button);

    /// <summary>Named axes: "Mouse X", "Mouse Y", "Mouse ScrollWheel", "Horizontal", "Vertical".</summary>
    public float GetAxis(string name) => name switch
    {
        "Mouse X" => PointerDelta.X * PointerAxisScale,
        "Mouse Y" => -PointerDelta.Y * PointerAxisScale,
        "Mouse ScrollWheel" => Wheel,
        "Horizontal" => Math.Clamp(KeyAxis(Key.Right, Key.D) - KeyAxis(Key.Left, Key.A) + LeftStick.X, -1f, 1f),
        "Vertical" => Math.Clamp(KeyAxis(Key.Up, Key.W) - KeyAxis(Key.Down, Key.S) - LeftStick.Y, -1f, 1f),
        _ => 0f,
    };

    float KeyAxis(Key a, Key b) => GetKey(a) || GetKey(b) ? 1f : 0f;
}
