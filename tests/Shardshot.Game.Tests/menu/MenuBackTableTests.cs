using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using MenuRecord = Shardshot.Game.Menu.Menus;
using static Shardshot.Game.Tests.Menu.MenuRun;

namespace Shardshot.Game.Tests.Menu;

/// <summary>
/// The back navigation of the menu scene as one table: from each menu and pop-up, by the back key and by
/// the on-screen back control, the menus left on screen (always exactly one, or a dialog over its menu), the
/// menu recorded and where the keyboard selection is.
/// </summary>
public sealed class MenuBackTableTests
{
    const string Main = MenuSlides.MainMenu;
    const string Guns = MenuSlides.PlayerSelection;
    const string Levels = MenuSlides.LevelSelection;
    const string ExitDialog = MenuSlides.ExitMenu;

    public static TheoryData<string, string[], string[], MenuStates> Table => new()
    {
        // The main menu and the exit question.
        { "Escape on a fresh main menu asks to quit", [Esc], [ExitDialog], MenuStates.Exit },
        { "Escape closes the exit question", [Esc, Esc], [Main], MenuStates.mainMenu },
        { "STAY closes the exit question", [MenuButtons.Exit, MenuButtons.No], [Main], MenuStates.mainMenu },
        { "after STAY, Escape asks again", [MenuButtons.Exit, MenuButtons.No, Esc], [ExitDialog], MenuStates.Exit },
        // Sub-menus of the main menu, by the key and by their back buttons.
        { "guns, Escape", [MenuButtons.Play, Esc], [Main], MenuStates.mainMenu },
        { "guns, BACK", [MenuButtons.Play, MenuButtons.PlayerSelectionBack], [Main], MenuStates.mainMenu },
        { "back from the guns, Escape asks to quit", [MenuButtons.Play, Esc, Esc], [ExitDialog], MenuStates.Exit },
        { "credits, Escape", [MenuButtons.Credit, Esc], [Main], MenuStates.mainMenu },
        { "credits, BACK", [MenuButtons.Credit, MenuButtons.CreditsBack], [Main], MenuStates.mainMenu },
        { "store, Escape", [MenuButtons.Store, Esc], [Main], MenuStates.mainMenu },
        { "store, BACK", [MenuButtons.Store, MenuButtons.StoreBack], [Main], MenuStates.mainMenu },
        { "back from the store, Escape asks to quit", [MenuButtons.Store, Esc, Esc], [ExitDialog], MenuStates.Exit },
        { "free coins, Escape", [MenuButtons.FreeCoins, Esc], [Main], MenuStates.mainMenu },
        { "free coins, BACK", [MenuButtons.FreeCoins, MenuButtons.WatchVideoBack], [Main], MenuStates.mainMenu },
        // Free coins from the guns: back to the guns, and from there to the main menu, never round again.
        { "free coins from the guns, Escape", [MenuButtons.Play, MenuButtons.FreeCoin, Esc], [Guns], MenuStates.PlaySelections },
        { "free coins from the guns, BACK twice", [MenuButtons.Play, MenuButtons.FreeCoin, MenuButtons.WatchVideoBack,
            MenuButtons.PlayerSelectionBack], [Main], MenuStates.mainMenu },
        { "free coins from the guns, Escape twice", [MenuButtons.Play, MenuButtons.FreeCoin, Esc, Esc], [Main], MenuStates.mainMenu },
        // The level list and its dialogs.
        { "levels, Escape", [MenuButtons.Play, MenuButtons.Select, Esc], [Guns], MenuStates.PlaySelections },
        { "levels, BACK then Escape", [MenuButtons.Play, MenuButtons.Select, MenuButtons.LevelSelectionBack, Esc], [Main],
            MenuStates.mainMenu },
        { "aim question, Escape", [MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), Esc], [Levels], MenuStates.LevelSelection },
        { "aim question, BACK", [MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), MenuButtons.ControlSelectionBack],
            [Levels], MenuStates.LevelSelection },
        { "unlock offer, Escape", [MenuButtons.Play, MenuButtons.Select, MenuButtons.UnlockByVideo, Esc], [Levels],
            MenuStates.LevelSelection },
        // Pop-ups: Escape closes only the pop-up.
        { "settings, Escape", [SettingsPanel.MenuButton, Esc], [Main], MenuStates.mainMenu },
        { "settings, BACK", [SettingsPanel.MenuButton, SettingsMenu.BackButton], [Main], MenuStates.mainMenu },
        { "not enough coins, Escape", [MenuButtons.Play, MenuButtons.Next, MenuButtons.Next, MenuButtons.Select, Esc], [Guns],
            MenuStates.PlaySelections },
        { "not enough coins, Escape twice", [MenuButtons.Play, MenuButtons.Next, MenuButtons.Next, MenuButtons.Select, Esc, Esc],
            [Main], MenuStates.mainMenu },
        { "buy question, Escape", [MenuButtons.Play, MenuButtons.Next, MenuButtons.Select, Esc], [Guns], MenuStates.PlaySelections },
        { "store's not enough coins, Escape", [MenuButtons.Store, "BuyPower", "BuyPower", "BuyPower", "BuyPower", Esc], [MenuSidePanels.StoreMenuName],
            MenuStates.StoreSelection },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Back_from_each_menu_leaves_one_menu_on_screen_with_the_keyboard_on_it(string why, string[] steps,
        string[] shown, MenuStates recorded)
    {
        var menu = new MenuRun(p =>
        {
            p.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1);
            // Enough for the rifle (20,000) and three steps of an upgrade (300,000), not for the fourth (350,000).
            p.SetInt(PrefKeys.TotalCurrency, 400_000);
        });

        menu.Go(steps);

        Assert.True(shown.SequenceEqual(menu.OnScreen()), $"{why}: on screen {string.Join(", ", menu.OnScreen())}");
        Assert.Equal(recorded, MenuRecord.currentMenu);
        Assert.True(menu.SelectionIsIn(shown[^1]), $"{why}: selection on {menu.Selected}");
        // The wallet shows everywhere but under the exit question.
        Assert.Equal(shown[^1] != ExitDialog, menu.Run.IsShown("Wallet"));
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.PlayerPurchaseStatus(1)));
    }

    [Fact]
    public void Back_from_a_level_the_main_menu_asks_to_quit_as_on_a_fresh_start()
    {
        var menu = new MenuRun(prefs: _ =>
        {
            // The record as a level started from the aim question leaves it, before the menu scene is built.
            MenuRecord.currentMenu = MenuStates.loading;
            MenuRecord.previousMenu = MenuStates.LevelSelection;
        }).Go(Esc);

        Assert.Equal([ExitDialog], menu.OnScreen());
        Assert.Equal(MenuStates.Exit, MenuRecord.currentMenu);
    }
}
