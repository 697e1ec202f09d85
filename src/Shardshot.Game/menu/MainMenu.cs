using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Store;

namespace Shardshot.Game.Menu;

/// <summary>
/// The main menu's buttons: "Play", "Credit", "Exit" and "FreeCoins" slide the main menu away and bring in
/// their panel, recording the menu opened. Names are compared whole and case-sensitively.
/// </summary>
public sealed class MainMenu : Koro
{
    public SceneObject? GunSelection;
    public SceneObject? Credit;
    public SceneObject? ExitMenu;
    public PlayerSelectionMenu? PlayerSelectionScript;
    public SceneObject? FreeCoinObj;

    protected override void OnEnable()
    {
        PlayLoopSpound("MainMenuBG");
        base.OnEnable();
        // No gun model shows behind the main menu; the gun menu shows the one selected.
        if (PlayerSelectionScript is not null)
            foreach (var gun in PlayerSelectionScript.AllPlayers)
                gun?.playerObject?.SetActive(false);
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        switch (KoroEvent.TextOf(sender))
        {
            case MenuButtons.Play:
                // Opened again, the gun menu shows the gun played with, not the last one browsed.
                if (GunSelection is { ActiveSelf: true })
                    PlayerSelectionScript?.ShowSelectedGun();
                Open(MenuStates.PlaySelections, GunSelection, MenuSlides.PlayerSelection);
                break;
            case MenuButtons.Credit: Open(MenuStates.CreditMenu, Credit, MenuSlides.CreditMenu); break;
            case MenuButtons.Exit: Open(MenuStates.Exit, ExitMenu, MenuSlides.ExitMenu); break;
            case MenuButtons.FreeCoins: Open(MenuStates.FreeCoinsScene, FreeCoinObj, MenuSlides.FreeCurrency); break;
        }
    }

    /// <summary>Slides the main menu away and brings in a panel, recording it as opened from the main menu.</summary>
    internal static void Open(MenuStates state, SceneObject? panel, string menuName)
    {
        Menus.currentMenu = state;
        Menus.previousMenu = MenuStates.mainMenu;
        Hub.Toggle(MenuSlides.MainMenu);
        // A panel met for the first time slides in by itself when activated; one already up is toggled.
        if (panel is { ActiveSelf: false })
            panel.SetActive(true);
        else
            Hub.Toggle(menuName);
    }
}
