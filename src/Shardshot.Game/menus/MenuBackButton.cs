/*
 * Three inputs lead to onBackButtonPress: a released Escape key, a click on a listed button, and
 * the OnBackButtonPress event, joined only while the component is enabled. That method picks a
 * case from Menus.currentMenu, with previousMenu deciding where the free-coins panel returns to.
 * Each case sends toggles by menu name, one for the menu leaving and one for the menu coming back.
 */
using Shardshot.Engine.Input;
using Shardshot.Game.Core;

namespace Shardshot.Game.Menus;

/// <summary>
/// Steps back one menu, from the device back key (Escape), the exit dialog's "No" and every on-screen back
/// button. What a back press does depends only on the menu record. One per menu scene: each active
/// instance handles every press.
/// </summary>
public sealed class MenuBackButton : Koro
{
    static HashSet<string>? backButtons;

    /// <summary>
    /// Kept in a field so that Leave is given the same delegate that Join received.
    /// </summary>
    KoroEventHandler? backHandler;

    KoroEventHandler BackHandler => backHandler ??= (_, _) => onBackButtonPress();

    /// <summary>
    /// Built on first use and shared by all instances. The match is exact and case-sensitive, so a
    /// new back button does nothing until its text is listed here.
    /// </summary>
    static HashSet<string> BackButtons => backButtons ??= new HashSet<string>(StringComparer.Ordinal)
    {
        "PlayerSelectionBack", "CreditsBack", "StoreBack", "LevelSelectionBack", "ControlSelectionBack",
        "NoAvailable", "WatchVideoBack", "AirportBack", "StreetBack", "ForestBack",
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
        if (PlayerInput.GetKeyUp(Key.Escape))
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
                Hub.Toggle("MainMenu");
                break;
            case MenuStates.PlaySelections:
                Toggle("MainMenu", "PlayerSelection");
                break;
            case MenuStates.Exit:
                Toggle("MainMenu", "ExitMenu");
                break;
            // This step ends on the gun menu, not the main menu, so the record moves to
            // PlaySelections and the next back press toggles "MainMenu" and "PlayerSelection".
            case MenuStates.LevelSelection:
                Toggle("TotalCurrency", "PlayerSelection");
                Hub.Toggle("LevelSelection");
                Menus.currentMenu = MenuStates.PlaySelections;
                break;
            case MenuStates.StoreSelection:
                Toggle("MainMenu", "Store");
                break;
            case MenuStates.CreditMenu:
                Toggle("MainMenu", "CreditMenu");
                break;
            // Free coins can be opened from two menus, so the guard on previousMenu chooses which
            // one slides back in.
            case MenuStates.FreeCoinsScene when Menus.previousMenu == MenuStates.PlaySelections:
                Toggle("PlayerSelection", "FreeCurrency");
                break;
            case MenuStates.FreeCoinsScene when Menus.previousMenu == MenuStates.mainMenu:
                Toggle("MainMenu", "FreeCurrency");
                break;
        }
    }

    static void Toggle(string first, string second)
    {
        Hub.Toggle(first);
        Hub.Toggle(second);
    }
}
