using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Menus;
using Shardshot.Game.Progression;
using Shardshot.Game.Toolkit;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The main menu: the game's name, "Play" and the ways to the store, free coins, credits and exit. The store
/// opens once a level has been won.
/// </summary>
public static class MainScreenPanel
{
    const float ButtonWidth = 380f;

    /// <summary>
    /// The room the main menu needs grown, its column of buttons beside the game's name: 1280 x 720 over 1.5,
    /// so it grows half as large again in a 16:9 window.
    /// </summary>
    public const float CompactWidth = 1280f / 1.5f;
    public const float CompactHeight = 720f / 1.5f;
    const float RowHeight = 56f;
    const float RowGap = 12f;

    public static SceneObject Build(MenuParts parts)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.MainMenu);
        // The name and the line under it sit high enough to leave the button column a clear gap below them.
        UiKit.Label(screen, "Title", "SHARDSHOT", 0.5f, 1f, 0f, -38f, 1000f, 112f, 96f, UiTheme.Accent, bold: true);
        UiKit.Label(screen, "Tagline", "Break every bottle before the clock runs out", 0.5f, 1f, 0f, -148f, 900f, 36f,
            UiTheme.BodySize, UiTheme.TextDim);

        var column = UiKit.Panel(screen, "MainButtons", 0.5f, 0.5f, 0f, -78f, 460f, 404f + RowHeight + RowGap).SceneObject;
        var play = UiKit.PressableButton(column, MenuButtons.Play, "PLAY", 0.5f, 1f, 0f, -24f, ButtonWidth, 92f,
            captionSize: UiTheme.HeadingSize + 8f);
        float y = -24f - 92f - 16f;
        float halfRow = (ButtonWidth - RowGap) / 2f;
        MenuKit.Quiet(column, Gameplay.Endless.EndlessMenuButton.ButtonName, "ENDLESS", 0.5f, 1f, -(halfRow + RowGap) / 2f, y, halfRow, RowHeight);
        MenuKit.Quiet(column, Editor.EditorMenuButton.ButtonName, "EDITOR", 0.5f, 1f, (halfRow + RowGap) / 2f, y, halfRow, RowHeight);
        y -= RowHeight + RowGap;
        var store = MenuKit.QuietButton(column, MenuButtons.Store, "UPGRADE STORE", 0.5f, 1f, 0f, y, ButtonWidth, RowHeight);
        GateStore(store);
        y -= RowHeight + RowGap;
        MenuKit.Quiet(column, MenuButtons.FreeCoins, "FREE COINS", 0.5f, 1f, 0f, y, ButtonWidth, RowHeight);
        y -= RowHeight + RowGap;
        // Settings and statistics share a row, as credits and exit share the last, so the column keeps its height.
        float half = (ButtonWidth - RowGap) / 2f;
        MenuKit.Quiet(column, SettingsPanel.MenuButton, "SETTINGS", 0.5f, 1f, -(half + RowGap) / 2f, y, half, RowHeight);
        MenuKit.Quiet(column, StatisticsPanel.MenuButton, "STATISTICS", 0.5f, 1f, (half + RowGap) / 2f, y, half, RowHeight);
        y -= RowHeight + RowGap;
        MenuKit.Quiet(column, MenuButtons.Credit, "CREDITS", 0.5f, 1f, -(half + RowGap) / 2f, y, half, RowHeight);
        MenuKit.Quiet(column, MenuButtons.Exit, "EXIT", 0.5f, 1f, (half + RowGap) / 2f, y, half, RowHeight);

        UiKit.Label(screen, "Keys", "Arrows and Enter, or the mouse  ·  Esc steps back", 0.5f, 0f, 0f, 18f, 900f, 30f,
            UiTheme.SmallSize, UiTheme.TextDim);

        screen.AddComponent<PanelFocus>().Preferred = [play.Button];
        parts.Slides.Slide(screen, MenuSlides.MainMenu, fromX: -1f);
        ArriveInPlace.On(screen);
        return screen;
    }

    /// <summary>The store stays shut, under its lock, until the level scene has been won once.</summary>
    static void GateStore(UiButton store)
    {
        var shut = UiKit.Fill(store.Object, "StoreLock");
        var caption = UiKit.Label(shut, "UPGRADE STORE  ·  WIN A LEVEL TO OPEN", UiTheme.SmallSize, UiTheme.TextDim, bold: true);
        caption.Shadow = false;
        var gate = store.Object.AddComponent<UnlockLevel>();
        gate.LockImage = shut;
        gate.Number = store.CaptionText.SceneObject;
        gate.PreLevelName = GameSetup.LevelScene;
    }

    /// <summary>Wires the main menu's buttons to the menus they open.</summary>
    public static void Wire(MenuScreens screens)
    {
        var main = screens.MainScreen;
        var menu = main.AddComponent<MainMenu>();
        menu.GunSelection = screens.Guns.Screen;
        menu.Credit = screens.Credits;
        menu.ExitMenu = screens.ExitDialog;
        menu.FreeCoinObj = screens.FreeCoins.Screen;
        menu.PlayerSelectionScript = screens.Guns.Menu;
        main.AddComponent<StoreOpener>().StorePanel = screens.Store;
        main.AddComponent<Gameplay.Endless.EndlessMenuButton>().LoadingScreen = screens.LoadingScreen;
        main.AddComponent<Editor.EditorMenuButton>();
    }
}
