using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;

namespace Shardshot.Game.Menus;

/// <summary>
/// The control-mode choice between the level selection and play: records tilt (0) or touch (1) under
/// "Controller" and opens the loading screen. Aiming follows the drag whatever is chosen.
/// </summary>
public sealed class ControllerSelection : Koro
{
    public SceneObject? LoadingScreen;

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case "TiltMode":
                Prefs.SetInt(PrefKeys.Controller, 0);
                LoadingScene();
                break;
            case "TouchMode":
                Prefs.SetInt(PrefKeys.Controller, 1);
                LoadingScene();
                break;
        }
    }

    public void LoadingScene()
    {
        if (LoadingScreen is { ActiveSelf: true })
            Hub.Toggle("Loading");
        else
            LoadingScreen?.SetActive(true);
        Hub.Toggle("ControllerSelection");
        Menus.currentMenu = MenuStates.loading;
        Menus.previousMenu = MenuStates.LevelSelection;
    }
}
