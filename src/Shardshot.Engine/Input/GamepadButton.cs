namespace Shardshot.Engine.Input;

public enum GamepadButton
{
    Confirm = 0, // A / cross
    Cancel,      // B / circle
    Action3,     // X / square
    Action4,     // Y / triangle
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Back,
    Count,
}
