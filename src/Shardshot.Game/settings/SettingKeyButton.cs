using Shardshot.Engine.UI;

namespace Shardshot.Game.Settings;

/// <summary>The button of a key row: a press waits for the key to bind; Up and Down go on to the row above or below, scrolled into view.</summary>
public sealed class SettingKeyButton : Button
{
    public override bool OnMove(MoveDirection direction) => IsInteractable() && SettingsRowList.Step(this, direction);
}
