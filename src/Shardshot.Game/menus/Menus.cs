using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Menus;

/// <summary>
/// Which menu the player is in and which one it was opened from. The pair lives for the whole run, so a
/// player coming back from a level finds it as it was when the level was entered.
/// </summary>
public sealed class Menus : Component
{
    public static MenuStates currentMenu = MenuStates.mainMenu;
    public static MenuStates previousMenu = MenuStates.mainMenu;

    /// <summary>Both menus back to the main menu, as at program start.</summary>
    internal static void ResetRecord()
    {
        currentMenu = MenuStates.mainMenu;
        previousMenu = MenuStates.mainMenu;
    }
}
