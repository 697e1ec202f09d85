using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using MenuRecord = Shardshot.Game.Menu.Menus;
using MenuStates = Shardshot.Game.Menu.MenuStates;

namespace Shardshot.Game.LevelList;

/// <summary>
/// A finished level that asked for the next one lands on the level list without passing the main menu or the
/// gun selection, so the back navigation has no menus to slide back. The list opens on the page of the newest
/// open level, and back (the key or the list's back button) opens the menu scene afresh on its main menu.
/// </summary>
public sealed class LevelListReturn : Koro
{
    public SceneObject? MainScreen;
    public LevelSelection? Levels;

    bool checkedStart;

    /// <summary>Whether the level list was opened straight from a level.</summary>
    public bool OpenedDirectly { get; private set; }

    protected override void Update()
    {
        if (!checkedStart)
        {
            // After every start step: the panel menu has opened the list by now if it was asked to.
            checkedStart = true;
            if (MainScreen is { ActiveSelf: false } && Levels is { SceneObject.ActiveSelf: true } list)
            {
                OpenedDirectly = true;
                MenuRecord.currentMenu = MenuStates.loading;
                var library = LevelLibrary.Active;
                list.LevelIndex = LevelPages.PageIndexOf(library.Pages,
                    Math.Clamp(Prefs.GetInt(PrefKeys.unlock_levels), 0, library.ShippedCount - 1));
                list.updateInfo();
            }
            return;
        }
        if (OpenedDirectly && MenuRecord.currentMenu == MenuStates.loading && BackKey.Pressed)
            BackToMainMenu();
    }

    public override void OnButtonClick(object? sender, EventArgs? args)
    {
        if (OpenedDirectly && MenuRecord.currentMenu == MenuStates.loading && KoroEvent.TextOf(sender) == MenuButtons.LevelSelectionBack)
            BackToMainMenu();
    }

    void BackToMainMenu()
    {
        MenuRecord.currentMenu = MenuStates.mainMenu;
        MenuRecord.previousMenu = MenuStates.mainMenu;
        SceneFade.Load(GameSetup.MenuScene);
    }
}
