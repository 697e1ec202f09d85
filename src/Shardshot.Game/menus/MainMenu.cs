using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Progression;

namespace Shardshot.Game.Menus;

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
            case "Play":
                // Opened again, the gun menu shows the gun played with, not the last one browsed.
                if (GunSelection is { ActiveSelf: true })
                    PlayerSelectionScript?.ShowSelectedGun();
                Open(MenuStates.PlaySelections, GunSelection, "PlayerSelection");
                break;
            case "Credit": Open(MenuStates.CreditMenu, Credit, "CreditMenu"); break;
            case "Exit": Open(MenuStates.Exit, ExitMenu, "ExitMenu"); break;
            case "FreeCoins": Open(MenuStates.FreeCoinsScene, FreeCoinObj, "FreeCurrency"); break;
        }
    }

    /// <summary>Slides the main menu away and brings in a panel, recording it as opened from the main menu.</summary>
    internal static void Open(MenuStates state, SceneObject? panel, string menuName)
    {
        Menus.currentMenu = state;
        Menus.previousMenu = MenuStates.mainMenu;
        Hub.Toggle("MainMenu");
        // A panel met for the first time slides in by itself when activated; one already up is toggled.
        if (panel is { ActiveSelf: false })
            panel.SetActive(true);
        else
            Hub.Toggle(menuName);
    }
}
