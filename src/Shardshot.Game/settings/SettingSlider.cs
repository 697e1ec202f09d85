using Shardshot.Engine.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// A settings slider whose arrow keys (and d-pad) step by <see cref="Step"/>, as the value reads; Up and Down
/// go on to the row above or below, scrolled into view.
/// </summary>
public sealed class SettingSlider : Slider
{
    public float Step = 5f;

    public override bool OnMove(MoveDirection direction)
    {
        if (!IsInteractable())
            return false;
        if (direction is not (MoveDirection.Left or MoveDirection.Right))
            return SettingsRowList.Step(this, direction);
        Value += direction == MoveDirection.Right ? Step : -Step;
        return true;
    }
}
