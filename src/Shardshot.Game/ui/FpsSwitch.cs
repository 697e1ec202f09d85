using Shardshot.Engine.Scenes;
using Shardshot.Game.Settings;

namespace Shardshot.Game.UI;

/// <summary>Shows the frame-rate readout below it while the player's "Show FPS" setting is on.</summary>
public sealed class FpsSwitch : Component
{
    public SceneObject? Readout;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        bool show = PlayerSettings.ShowFps;
        if (Readout is not null && Readout.ActiveSelf != show)
            Readout.SetActive(show);
    }
}
