using Shardshot.Engine;
using Shardshot.Engine.Input;

namespace Shardshot.Game.Menu;

/// <summary>The menus' back control: Escape (on its release) or the gamepad's cancel button (B / circle).</summary>
public static class BackKey
{
    public static bool Pressed =>
        PlayerInput.GetKeyUp(Key.Escape) || Runtime.Current.Input.GetGamepadButtonDown(GamepadButton.Cancel);
}
