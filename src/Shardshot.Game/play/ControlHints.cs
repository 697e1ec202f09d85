using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Endless;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Play;

/// <summary>
/// Keeps the words on the tips and beside the fire button true to the player's aim mode and fire key, and the
/// goal true to the mode played (endless mode is never won), rewritten only when one of them changes (from
/// the settings over the pause panel, say).
/// </summary>
public sealed class ControlHints : Component
{
    public Text? AimTip;
    public Text? FireTip;
    public Text? StartTip;
    public Text? FireHint;
    public Text? GoalKey;
    public Text? GoalTip;

    AimMode shownMode = (AimMode)(-1);
    Key shownKey;
    bool shownEndless;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    void Refresh()
    {
        var mode = PlayerSettings.AimMode;
        var key = PlayerSettings.FireKey;
        bool endless = EndlessMode.IsOn;
        if (mode == shownMode && key == shownKey && endless == shownEndless)
            return;
        shownMode = mode;
        shownKey = key;
        shownEndless = endless;
        string keyName = KeyNames.Of(key);
        bool mouse = mode == AimMode.Mouse;
        Set(AimTip, mouse ? "Move the mouse to turn the gun" : "Drag anywhere on the screen to turn the gun");
        Set(FireTip, mouse ? "Click, or press " + keyName : "Right click, tap FIRE or press " + keyName);
        Set(StartTip, mouse ? "Click or press Enter to start" : "Tap or press Enter to start");
        Set(FireHint, "or " + keyName);
        Set(GoalKey, endless ? "GOAL" : "WIN");
        Set(GoalTip, endless ? "Each bottle broken adds time: keep going" :
            "Break every bottle before time or bullets run out");
    }

    static void Set(Text? text, string value)
    {
        if (text is not null)
            text.Value = value;
    }
}
