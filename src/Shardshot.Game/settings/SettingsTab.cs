using Shardshot.Engine.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// A section tab of the settings screen. Down from a tab goes to the first row of the open section, which
/// the nearest-control rule of the arrow keys would not always pick over the buttons at the bottom.
/// </summary>
public sealed class SettingsTab : Button
{
    public SettingsMenu? Menu;

    public override bool OnMove(MoveDirection direction) =>
        direction == MoveDirection.Down && IsInteractable() && Menu is not null && Menu.SelectFirstRow();
}
