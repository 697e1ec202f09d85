using Shardshot.Engine.Scenes;
using Shardshot.Game.App;

namespace Shardshot.Game.Menu;

/// <summary>
/// Which menu the player is in and which one it was opened from. The pair lives for the whole run (in its
/// <see cref="GameState"/>) and starts again on the main menu each time the menu scene does.
/// </summary>
public sealed class Menus : Component
{
    public static MenuStates currentMenu { get => GameState.Current.currentMenu; set => GameState.Current.currentMenu = value; }
    public static MenuStates previousMenu { get => GameState.Current.previousMenu; set => GameState.Current.previousMenu = value; }

    // The menu scene always starts on its main menu: a player back from a level finds the back key working
    // as on a fresh start, not replaying the menu the level was entered from.
    protected override void Awake() => ResetRecord();

    /// <summary>Both menus back to the main menu, as at the run's start.</summary>
    static void ResetRecord()
    {
        currentMenu = MenuStates.mainMenu;
        previousMenu = MenuStates.mainMenu;
    }
}
