using Shardshot.Engine;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Menu;
using Shardshot.Game.UI;

namespace Shardshot.Game.Store;

/// <summary>
/// On the gun screen Left and Right (arrow keys, d-pad, shoulder buttons) change the gun as "&lt;" and "&gt;"
/// do, instead of moving the selection sideways; Up and Down still move it.
/// </summary>
public sealed class GunScreenKeys : Component
{
    public PanelFocus? Screen;
    public string PreviousButton = "Previous";
    public string NextButton = "Next";

    Selectable? selectedBefore;

    // After the UI has read this frame's keys: a sideways move it made is taken back.
    protected override void Update()
    {
        if (Screen is not { HasFocus: true })
            return;
        int step = Pressed(Key.Left, GamepadButton.DPadLeft, GamepadButton.LeftShoulder) ? -1
            : Pressed(Key.Right, GamepadButton.DPadRight, GamepadButton.RightShoulder) ? 1 : 0;
        if (step == 0)
            return;
        if (selectedBefore is { IsDestroyed: false })
            Runtime.Current.Ui.Select(selectedBefore);
        Hub.Send(KoroButton.buttonDown, step < 0 ? PreviousButton : NextButton);
    }

    protected override void LateUpdate() => selectedBefore = Runtime.Current.Ui.Selected;

    static bool Pressed(Key key, GamepadButton pad, GamepadButton shoulder)
    {
        var input = Runtime.Current.Input;
        return input.GetKeyDown(key) || input.GetGamepadButtonDown(pad) || input.GetGamepadButtonDown(shoulder);
    }
}
