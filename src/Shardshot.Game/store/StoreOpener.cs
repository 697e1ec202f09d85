using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;

namespace Shardshot.Game.Store;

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
        if (KoroEvent.TextOf(sender) == ButtonName)
            MainMenu.Open(MenuStates.StoreSelection, StorePanel, MenuSlides.Store);
    }
}
