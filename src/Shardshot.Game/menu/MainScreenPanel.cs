using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Editor;
using Shardshot.Game.Endless;
using Shardshot.Game.History;
using Shardshot.Game.LevelList;
using Shardshot.Game.Settings;
using Shardshot.Game.Store;
using Shardshot.Game.UI;

namespace Shardshot.Game.Menu;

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
    public const float CompactWidth = MenuKit.CompactWidth;
    public const float CompactHeight = MenuKit.CompactHeight;

    const float CompactColumn = 360f;

    /// <summary>The middles of the grown halves, from the window's middle: 28 in from the edges at 150 % in 16:9.</summary>
    const float CompactLeft = 28f + 190f - CompactWidth / 2f;
    const float CompactRight = CompactWidth / 2f - 28f - (CompactColumn + 60f) / 2f;
    const float CompactRowHeight = 48f;
    const float CompactRowGap = 10f;
    const float RowHeight = 56f;
    const float RowGap = 12f;

    public static SceneObject Build(MenuParts parts)
    {
        var screen = MenuKit.Screen(parts.Canvas, MenuSlides.MainMenu);
        var room = UiRoom.Mark(screen, CompactWidth, CompactHeight);
        // The name and the line under it sit high enough to leave the button column a clear gap below them.
        var title = UiKit.Label(screen, "Title", "SHARDSHOT", 0.5f, 1f, 0f, -38f, 1000f, 112f, 96f, UiTheme.Accent, bold: true);
        var tagline = UiKit.Label(screen, "Tagline", "Break every bottle before the clock runs out", 0.5f, 1f, 0f, -148f, 900f, 36f,
            UiTheme.BodySize, UiTheme.TextDim);
        // Grown, the name, its line and the keys stand at the left, the buttons at the right, in rows a little
        // lower and closer; at 150 % in a 16:9 window they reach the wallet and the banner's corner, and stay
        // together about the middle in a window with more room.
        room.Compact(title.SceneObject, UiRoomPlace.At(0.5f, 1f, CompactLeft, -108f, 380f, 72f)).Compact(title, 56f)
            .Compact(tagline.SceneObject, UiRoomPlace.At(0.5f, 1f, CompactLeft, -196f, 380f, 70f));

        var column = UiKit.Panel(screen, "MainButtons", 0.5f, 0.5f, 0f, -78f, 460f, 404f + RowHeight + RowGap).SceneObject;
        room.Compact(column, UiRoomPlace.At(0.5f, 0.5f, CompactRight, -14f, CompactColumn + 60f, 400f));
        var play = UiKit.PressableButton(column, MenuButtons.Play, "PLAY", 0.5f, 1f, 0f, -24f, ButtonWidth, 92f,
            captionSize: UiTheme.HeadingSize + 8f);
        room.Compact(play.Object, UiRoomPlace.At(0.5f, 1f, 0f, -20f, CompactColumn, 72f));
        float y = -24f - 92f - 16f;
        float compactY = -20f - 72f - 12f;
        float halfRow = (ButtonWidth - RowGap) / 2f;
        var endless = MenuKit.Quiet(column, EndlessMenuButton.ButtonName, "ENDLESS", 0.5f, 1f, -(halfRow + RowGap) / 2f, y, halfRow, RowHeight);
        var editor = MenuKit.Quiet(column, EditorMenuButton.ButtonName, "EDITOR", 0.5f, 1f, (halfRow + RowGap) / 2f, y, halfRow, RowHeight);
        CompactRow(room, compactY, endless, editor);
        y -= RowHeight + RowGap;
        compactY -= CompactRowHeight + CompactRowGap;
        var store = MenuKit.QuietButton(column, MenuButtons.Store, "UPGRADE STORE", 0.5f, 1f, 0f, y, ButtonWidth, RowHeight);
        GateStore(store);
        CompactRow(room, compactY, store.Object);
        y -= RowHeight + RowGap;
        compactY -= CompactRowHeight + CompactRowGap;
        var freeCoins = MenuKit.Quiet(column, MenuButtons.FreeCoins, "FREE COINS", 0.5f, 1f, 0f, y, ButtonWidth, RowHeight);
        CompactRow(room, compactY, freeCoins);
        y -= RowHeight + RowGap;
        compactY -= CompactRowHeight + CompactRowGap;
        // Settings and statistics share a row, as credits and exit share the last, so the column keeps its height.
        float half = (ButtonWidth - RowGap) / 2f;
        var settings = MenuKit.Quiet(column, SettingsPanel.MenuButton, "SETTINGS", 0.5f, 1f, -(half + RowGap) / 2f, y, half, RowHeight);
        var statistics = MenuKit.Quiet(column, StatisticsPanel.MenuButton, "STATISTICS", 0.5f, 1f, (half + RowGap) / 2f, y, half, RowHeight);
        CompactRow(room, compactY, settings, statistics);
        y -= RowHeight + RowGap;
        compactY -= CompactRowHeight + CompactRowGap;
        var credits = MenuKit.Quiet(column, MenuButtons.Credit, "CREDITS", 0.5f, 1f, -(half + RowGap) / 2f, y, half, RowHeight);
        var exit = MenuKit.Quiet(column, MenuButtons.Exit, "EXIT", 0.5f, 1f, (half + RowGap) / 2f, y, half, RowHeight);
        CompactRow(room, compactY, credits, exit);

        var keys = UiKit.Label(screen, "Keys", "Arrows and Enter, or the mouse  ·  Esc steps back", 0.5f, 0f, 0f, 18f, 900f, 30f,
            UiTheme.SmallSize, UiTheme.TextDim);
        room.Compact(keys.SceneObject, UiRoomPlace.At(0.5f, 0f, CompactLeft - 40f, 24f, 300f, 60f));

        screen.AddComponent<PanelFocus>().Preferred = [play.Button];
        parts.Slides.Slide(screen, MenuSlides.MainMenu, fromX: -1f);
        ArriveInPlace.On(screen);
        return screen;
    }

    /// <summary>A row of the grown column: one button across it, or two side by side.</summary>
    static void CompactRow(UiRoom room, float y, SceneObject first, SceneObject? second = null)
    {
        if (second is null)
        {
            room.Compact(first, UiRoomPlace.At(0.5f, 1f, 0f, y, CompactColumn, CompactRowHeight));
            return;
        }
        float half = (CompactColumn - CompactRowGap) / 2f;
        room.Compact(first, UiRoomPlace.At(0.5f, 1f, -(half + CompactRowGap) / 2f, y, half, CompactRowHeight));
        room.Compact(second, UiRoomPlace.At(0.5f, 1f, (half + CompactRowGap) / 2f, y, half, CompactRowHeight));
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
        main.AddComponent<EndlessMenuButton>().LoadingScreen = screens.LoadingScreen;
        main.AddComponent<EditorMenuButton>();
    }
}
