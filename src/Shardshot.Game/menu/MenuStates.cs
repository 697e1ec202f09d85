namespace Shardshot.Game.Menu;

/// <summary>The menus of the menu scene, as the back navigation tells them apart.</summary>
public enum MenuStates
{
    mainMenu,
    PlaySelections,
    loading,
    Exit,
    LevelSelection,
    ControllerSelection,
    StoreSelection,
    CreditMenu,
    FreeCoinsScene,
    AirPortLevel,
    ForestLevel,
    StreetLevel,
}
