using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;

namespace Shardshot.Game.Store;

/// <summary>The store menu: "ok" closes the insufficient-coins pop-up and goes back to the store.</summary>
public sealed class StoreMenuScript : Koro
{
    public SceneObject? Mainmenu;
    public SceneObject? NoCurrenPopUp;
    public SceneObject? StoreObj;

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (KoroEvent.TextOf(sender) != MenuButtons.StoreOk)
            return;
        Hub.Toggle(MenuSlides.InsufficientPopUp);
        Hub.Toggle(MenuSlides.Store);
    }
}
