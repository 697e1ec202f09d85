using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Store;

/// <summary>A store row's word on what its upgrade does now ("Now +30 % hit width"), kept up to date as steps are bought.</summary>
public sealed class UpgradeEffectText : Component
{
    /// <summary>The store item: its object name, the key of its steps.</summary>
    public string Item = string.Empty;

    public Text? Effect;

    public string NowCaption = "Now ";

    int shownSteps = -1;

    protected override void OnEnable() => shownSteps = -1;

    protected override void LateUpdate()
    {
        int steps = GunUpgrades.Steps(Item);
        if (steps == shownSteps || Effect is null)
            return;
        shownSteps = steps;
        string effect = GunUpgrades.Effect(Item);
        Effect.Value = effect.Length > 0 ? NowCaption + effect : string.Empty;
    }
}
