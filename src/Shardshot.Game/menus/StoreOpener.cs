using Shardshot.Engine.Scenes;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Core;
using MenuRecord = Shardshot.Game.Menus.Menus;
using MenuStates = Shardshot.Game.Menus.MenuStates;

namespace Shardshot.Game.Menus;

/// <summary>
/// The main menu's "Store" button: opens the upgrade store as the other main-menu buttons open their menus,
/// recording "StoreSelection" so that back slides the main menu and the store again.
/// </summary>
public sealed class StoreOpener : Koro
{
    public const string ButtonName = "Store";

    public SceneObject? StorePanel;

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) != ButtonName)
            return;
        MenuRecord.currentMenu = MenuStates.StoreSelection;
        MenuRecord.previousMenu = MenuStates.mainMenu;
        Toggle(MenuSlides.MainMenu);
        if (StorePanel is { ActiveSelf: false })
            StorePanel.SetActive(true);
        else
            Toggle(MenuSlides.Store);
    }

    static void Toggle(string menu)
    {
        if (!KoroEvents.PlayMenuTween.IsEmpty)
            KoroEvents.PlayMenuTween.Raise(menu, null);
    }
}
