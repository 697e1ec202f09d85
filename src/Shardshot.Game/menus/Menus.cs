using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Menus;

/// <summary>
/// Which menu the player is in and which one it was opened from. The pair lives for the whole run and
/// starts again on the main menu each time the menu scene does.
/// </summary>
public sealed class Menus : Component
{
    public static MenuStates currentMenu = MenuStates.mainMenu;
    public static MenuStates previousMenu = MenuStates.mainMenu;

    // The menu scene always starts on its main menu: a player back from a level finds the back key working
    // as on a fresh start, not replaying the menu the level was entered from.
    protected override void Awake() => ResetRecord();

    /// <summary>Both menus back to the main menu, as at program start.</summary>
    internal static void ResetRecord()
    {
        currentMenu = MenuStates.mainMenu;
        previousMenu = MenuStates.mainMenu;
    }
}
