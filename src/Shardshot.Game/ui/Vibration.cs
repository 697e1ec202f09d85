using Shardshot.Engine;
using Shardshot.Engine.Services;

namespace Shardshot.Game.UI;

/// <summary>
/// The click feedback of the buttons. A desktop has no vibrator: a connected gamepad gives a short rumble
/// instead, and without one the request is dropped.
/// </summary>
public static class Vibration
{
    public static void Vibrate(long milliseconds)
    {
        if (milliseconds <= 0 || Runtime.CurrentOrNull is not { } runtime || !runtime.Input.GamepadConnected)
            return;
        Application.Vibrate();
    }

    /// <summary>A rumble is too short to be worth stopping; nothing to cancel.</summary>
    public static void Cancel() { }
}
