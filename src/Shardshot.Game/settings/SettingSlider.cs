using Shardshot.Engine.UI;

namespace Shardshot.Game.Settings;

/// <summary>A settings slider whose arrow keys (and d-pad) step by <see cref="Step"/>, as the value reads.</summary>
public sealed class SettingSlider : Slider
{
    public float Step = 5f;

    public override bool OnMove(MoveDirection direction)
    {
        if (!IsInteractable() || direction is not (MoveDirection.Left or MoveDirection.Right))
            return false;
        Value += direction == MoveDirection.Right ? Step : -Step;
        return true;
    }
}
