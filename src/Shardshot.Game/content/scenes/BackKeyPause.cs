using Shardshot.Engine;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The back key in a level: pauses play from the HUD and resumes it from the pause panel, by pressing the
/// panels' own buttons so that everything a click does happens.
/// </summary>
public sealed class BackKeyPause : Component
{
    public SceneObject? HUDMenu;
    public SceneObject? ResumeMenu;

    protected override void Update()
    {
        if (!PlayerInput.GetKeyDown(Key.Escape))
            return;
        var ui = Runtime.Current.Ui;
        if (ResumeMenu is { ActiveInHierarchy: true })
            ui.PressByName(PausePanel.ResumeButton);
        else if (HUDMenu is { ActiveInHierarchy: true })
            ui.PressByName(HudPanel.PauseButton);
    }
}
