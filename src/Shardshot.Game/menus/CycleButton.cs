using Shardshot.Engine.UI;

namespace Shardshot.Game.Menus;

/// <summary>
/// The button of a choice row: a press steps to the next choice (through the game's button hub), and Left or
/// Right step back or on while it is selected, so the arrow keys and the d-pad change it in place.
/// </summary>
public sealed class CycleButton : Button
{
    public SettingRow? Row;

    public override bool OnMove(MoveDirection direction)
    {
        if (!IsInteractable() || Row is null || direction is not (MoveDirection.Left or MoveDirection.Right))
            return false;
        Row.Cycle(direction == MoveDirection.Right ? 1 : -1);
        return true;
    }
}
