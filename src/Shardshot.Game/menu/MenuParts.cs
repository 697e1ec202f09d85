using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Menu;

/// <summary>
/// What every menu of the menu scene is built on and shares: the canvas, the slides that move the menus in
/// and out, and the pop-ups the back key closes. Each builder returns the parts of its own menu.
/// </summary>
public sealed class MenuParts(SceneObject canvas)
{
    public SceneObject Canvas { get; } = canvas;

    public MenuSlides Slides { get; } = new();

    /// <summary>The pop-ups the back key closes before it steps back a menu.</summary>
    public List<MenuPresence> PopUps { get; } = new();

    /// <summary>Follows whether the menu is in; a pop-up also names the control that closes it.</summary>
    public MenuPresence Presence(SceneObject menu, string menuName, string closeButton = "")
    {
        var presence = menu.AddComponent<MenuPresence>();
        presence.MenuName = menuName;
        presence.CloseButton = closeButton;
        if (closeButton.Length > 0)
            PopUps.Add(presence);
        return presence;
    }
}
