using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Menus;
using Shardshot.Game.Progression;

namespace Shardshot.Game.Content.Scenes;

/// <summary>The menu scene's pieces as they are built, so that each menu can be wired to the others.</summary>
public sealed class MenuParts(SceneObject canvas)
{
    public SceneObject Canvas { get; } = canvas;

    public MenuSlides Slides { get; } = new();

    public SceneObject MainScreen = null!;
    public SceneObject GunPanel = null!;
    public SceneObject GunStage = null!;
    public PlayerSelectionMenu Guns = null!;
    public SceneObject LevelPanel = null!;
    public LevelSelection LevelPages = null!;
    public Button[] LevelButtons = [];
    public SceneObject[] LevelLocks = [];
    public SceneObject ControlChoice = null!;
    public SceneObject UnlockPopup = null!;
    public SceneObject StorePanel = null!;
    public SceneObject FreeCoinsPanel = null!;
    public SceneObject CreditPanel = null!;
    public SceneObject ExitDialog = null!;
    public SceneObject LoadingScreen = null!;
    public SceneObject Wallet = null!;
    public Text WalletText = null!;
    public My_Main_Menu_Script PanelMenu = null!;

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
