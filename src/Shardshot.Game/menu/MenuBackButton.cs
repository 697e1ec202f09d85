using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

/// <summary>
/// Steps back one menu, from the back key (Escape, or the gamepad's B), the exit dialog's "No" and every
/// on-screen back button. A pop-up that is up is closed on its own, as its closing control would close it.
/// Otherwise a sub-menu goes back to the menu it was opened from, and the main menu asks whether to quit;
/// each step writes the menu it lands on, so the next press goes back from there. One per menu scene: each
/// active instance handles every press.
/// </summary>
public sealed class MenuBackButton : Koro
{
    /// <summary>The exit question, opened by a back press on the main menu.</summary>
    public SceneObject? ExitMenu;

    /// <summary>The pop-ups a back press closes first.</summary>
    public MenuPresence?[] PopUps = [];

    KoroEventHandler? backHandler;

    KoroEventHandler BackHandler => backHandler ??= (_, _) => onBackButtonPress();

    static readonly HashSet<string> BackButtons = new(StringComparer.Ordinal)
    {
        MenuButtons.PlayerSelectionBack, MenuButtons.CreditsBack, MenuButtons.StoreBack, MenuButtons.LevelSelectionBack,
        MenuButtons.ControlSelectionBack, MenuButtons.NoAvailable, MenuButtons.WatchVideoBack, MenuButtons.AirportBack,
        MenuButtons.StreetBack, MenuButtons.ForestBack,
    };

    protected override void OnEnable()
    {
        base.OnEnable();
        KoroEvents.OnBackButtonPress.Join(BackHandler);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KoroEvents.OnBackButtonPress.Leave(BackHandler);
    }

    protected override void Update()
    {
        if (!BackKey.Pressed)
            return;
        if (OpenPopUp() is { } popUp)
            Hub.Send(KoroButton.buttonDown, popUp.CloseButton);
        else
            onBackButtonPress();
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (BackButtons.Contains(KoroEvent.TextOf(sender)))
            onBackButtonPress();
    }

    public void onBackButtonPress()
    {
        switch (Menus.currentMenu)
        {
            case MenuStates.mainMenu:
                MainMenu.Open(MenuStates.Exit, ExitMenu, "ExitMenu");
                break;
            case MenuStates.PlaySelections:
                ToMainMenu("PlayerSelection");
                break;
            case MenuStates.Exit:
                ToMainMenu("ExitMenu");
                break;
            case MenuStates.LevelSelection:
                Hub.Toggle(MenuSlides.TotalCurrency);
                Hub.Toggle(MenuSlides.PlayerSelection);
                Hub.Toggle(MenuSlides.LevelSelection);
                Land(MenuStates.PlaySelections);
                break;
            case MenuStates.StoreSelection:
                ToMainMenu("Store");
                break;
            case MenuStates.CreditMenu:
                ToMainMenu("CreditMenu");
                break;
            case MenuStates.FreeCoinsScene when Menus.previousMenu == MenuStates.PlaySelections:
                Hub.Toggle(MenuSlides.PlayerSelection);
                Hub.Toggle(MenuSlides.FreeCurrency);
                Land(MenuStates.PlaySelections);
                break;
            case MenuStates.FreeCoinsScene when Menus.previousMenu == MenuStates.mainMenu:
                ToMainMenu("FreeCurrency");
                break;
        }
    }

    /// <summary>The sub-menu slides away and the main menu comes back.</summary>
    static void ToMainMenu(string subMenu)
    {
        Hub.Toggle(MenuSlides.MainMenu);
        Hub.Toggle(subMenu);
        Land(MenuStates.mainMenu);
    }

    // Both menus reached from the main menu are one step from it.
    static void Land(MenuStates menu)
    {
        Menus.currentMenu = menu;
        Menus.previousMenu = MenuStates.mainMenu;
    }

    MenuPresence? OpenPopUp()
    {
        foreach (var popUp in PopUps)
            if (popUp is { IsShown: true, CloseButton.Length: > 0 } && !popUp.IsDestroyed)
                return popUp;
        return null;
    }
}
