using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// The aim-mode choice between the level selection and play: records mouse aim ("TiltMode", 0) or drag aim
/// ("TouchMode", 1) under "Controller", which play follows, and opens the loading screen.
/// </summary>
public sealed class ControllerSelection : Koro
{
    public SceneObject? LoadingScreen;

    // The question opens on the way of aiming the player chose last time, so Enter keeps it; that choice wears
    // the bright face and the other the quiet one.
    protected override void OnEnable()
    {
        base.OnEnable();
        bool drag = PlayerSettings.AimMode == AimMode.Drag;
        Paint(MenuButtons.TiltMode, chosen: !drag);
        Paint(MenuButtons.TouchMode, chosen: drag);
        string stored = drag ? MenuButtons.TouchMode : MenuButtons.TiltMode;
        if (GetComponent<PanelFocus>() is { } focus && SceneObject.FindDescendant(stored)?.GetComponent<Selectable>() is { } button)
            focus.Preferred = [button];
    }

    void Paint(string name, bool chosen)
    {
        if (SceneObject.FindDescendant(name) is not { } button)
            return;
        if (button.GetComponent<Image>() is { } face)
            UiKit.Repaint(face, chosen ? UiTheme.Accent : UiTheme.Neutral);
        if (button.FindDescendant("Caption")?.GetComponent<Text>() is { } caption)
            caption.Color = chosen ? UiTheme.TextDark : UiTheme.Text;
    }

    // The large banner the level choice put up beside this question belongs to the question: backing out
    // without playing brings back the menus' small corner banner.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (Menus.currentMenu != MenuStates.loading)
            AdsScript.instance?.ShowBanner("TopRight");
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case MenuButtons.TiltMode:
                Prefs.SetInt(PrefKeys.Controller, 0);
                LoadingScene();
                break;
            case MenuButtons.TouchMode:
                Prefs.SetInt(PrefKeys.Controller, 1);
                LoadingScene();
                break;
        }
    }

    public void LoadingScene()
    {
        if (LoadingScreen is { ActiveSelf: true })
            Hub.Toggle(MenuSlides.Loading);
        else
            LoadingScreen?.SetActive(true);
        Hub.Toggle(MenuSlides.ControllerSelection);
        Menus.currentMenu = MenuStates.loading;
        Menus.previousMenu = MenuStates.LevelSelection;
    }
}
