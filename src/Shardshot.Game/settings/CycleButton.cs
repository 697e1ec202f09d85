using Shardshot.Engine.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// The button of a choice row: a press steps to the next choice (through the game's button hub), and Left or
/// Right step back or on while it is selected, so the arrow keys and the d-pad change it in place. A press on
/// the row's left end, where its "<" is drawn, steps back, as the arrow promises. Up and Down go on to the row
/// above or below, scrolled into view.
/// </summary>
public sealed class CycleButton : Button
{
    /// <summary>Share of the row's width, from its left edge, that a press steps back in.</summary>
    public const float BackShare = 0.25f;

    public SettingRow? Row;

    int pressStep = 1;

    // The pointer's press reaches this control before the hub hears the row's name, so the way it steps is
    // known by the time the screen cycles the row.
    public override void OnPointerDown(PointerEventData eventData)
    {
        var rect = RectTransform.GetScreenRect();
        pressStep = eventData.Position.X < rect.X + rect.Width * BackShare ? -1 : 1;
        base.OnPointerDown(eventData);
    }

    public override void OnSubmit(PointerEventData eventData)
    {
        pressStep = 1;
        base.OnSubmit(eventData);
    }

    /// <summary>Which way the press going through the hub steps (−1 from the "<" end, else +1), once.</summary>
    public int TakePressStep()
    {
        int step = pressStep;
        pressStep = 1;
        return step;
    }

    public override bool OnMove(MoveDirection direction)
    {
        if (!IsInteractable() || Row is null)
            return false;
        if (direction is not (MoveDirection.Left or MoveDirection.Right))
            return SettingsRowList.Step(this, direction);
        Row.Cycle(direction == MoveDirection.Right ? 1 : -1);
        return true;
    }
}
