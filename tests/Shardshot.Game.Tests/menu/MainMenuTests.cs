/*
 * Tests the main menu's scripts in a small hand-built MenuWorld instead of the full scene. Build
 * wires the panels and scripts together; a test then presses buttons by name or taps Escape, and
 * reads the slide toggles in the order they were raised, along with the active panels. The scripts
 * keep the current and previous menu in the static Menus record, which the back navigation reads
 * to decide its step. Toggles pile up until TakeToggles returns and empties them, so tests call it
 * to separate one step from the next.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Menu;
using Shardshot.Game.Store;
using MenuRecord = Shardshot.Game.Menu.Menus;

namespace Shardshot.Game.Tests.Menu;

public class MainMenuTests
{
    sealed class Scene
    {
        public required MenuWorld Menu;
        public required MainMenu Main;
        public required SceneObject Coins;
        public required SceneObject Loading;
    }

    /// <summary>The main menu with its panels (inactive), the back navigation, the exit dialog and the control choice.</summary>
    static Scene Build()
    {
        // Filled in by the callback below, which has to run while MenuWorld is being constructed;
        // otherwise the Scene returned at the end would hold nulls.
        MainMenu main = null!;
        SceneObject coins = null!, loading = null!;
        var menu = new MenuWorld(ui =>
        {
            // Both spellings of play exist, so that a test can show that the scripts match button
            // names by exact case.
            ui.Buttons("Play", "play", "Credit", "Exit", "FreeCoins", "TiltMode", "TouchMode");
            coins = ui.Panel("CoinDisplay");
            loading = ui.Panel("LoadingScreen", false);
            var exit = ui.Panel("ExitDialog", false);
            ui.Button("Yes", exit);
            ui.Button("No", exit);
            exit.AddComponent<MenuPresence>().MenuName = "ExitMenu";
            exit.AddComponent<ExitScript>().TotalCoin = coins;
            var guns = ui.Add<PlayerSelectionMenu>("GunSelection", active: false);
            // The gun models are created active, so finding them inactive later proves that the
            // main menu hid them.
            guns.AllPlayers = [new players { playerObject = ui.Panel("Pistol") }, new players { playerObject = ui.Panel("Rifle") }];
            main = ui.Add<MainMenu>("MainMenuPanel");
            main.GunSelection = guns.SceneObject;
            main.PlayerSelectionScript = guns;
            main.Credit = ui.Panel("Credits", false);
            main.ExitMenu = exit;
            main.FreeCoinObj = ui.Panel("FreeCoinsPanel", false);
            ui.Add<MenuBackButton>("Back navigation").ExitMenu = exit;
            ui.Add<ControllerSelection>("Controls").LoadingScreen = loading;
        });
        return new Scene { Menu = menu, Main = main, Coins = coins, Loading = loading };
    }

    void Back(MenuWorld menu)
    {
        // The tap is acted on in the next frame, so the step back has not happened until Frames
        // has run.
        menu.World.Host.TapKey(Key.Escape);
        menu.World.Frames(1);
    }

    [Fact]
    public void The_main_menu_plays_its_music_and_hides_every_gun_model()
    {
        var scene = Build();

        Assert.Contains("loop:MainMenuBG", scene.Menu.Sounds);
        Assert.All(scene.Main.PlayerSelectionScript!.AllPlayers, p => Assert.False(p.playerObject!.ActiveSelf));
    }

    [Theory]
    [InlineData("Play", MenuStates.PlaySelections, "GunSelection", "PlayerSelection")]
    [InlineData("Credit", MenuStates.CreditMenu, "Credits", "CreditMenu")]
    [InlineData("Exit", MenuStates.Exit, "ExitDialog", "ExitMenu")]
    [InlineData("FreeCoins", MenuStates.FreeCoinsScene, "FreeCoinsPanel", "FreeCurrency")]
    public void A_main_menu_button_activates_its_panel_the_first_time_and_toggles_it_after(string button, MenuStates state, string panel, string menuName)
    {
        var scene = Build();

        scene.Menu.Press(button);
        Assert.True(SceneObject.Find(panel)!.ActiveSelf);
        // Switching the inactive panel on is enough to show it, so the first press toggles only
        // the main menu. Once the panel is active, a press toggles it by its menu name as well.
        Assert.Equal(["MainMenu"], scene.Menu.TakeToggles());
        Assert.Equal((state, MenuStates.mainMenu), (MenuRecord.currentMenu, MenuRecord.previousMenu));

        scene.Menu.Press(button);
        Assert.Equal(["MainMenu", menuName], scene.Menu.TakeToggles());
    }

    [Fact]
    public void Play_then_back_returns_to_the_main_menu_a_second_back_asks_to_quit_and_a_different_case_does_nothing()
    {
        var scene = Build();

        scene.Menu.Press("play");
        Assert.Empty(scene.Menu.Toggles);
        scene.Menu.Press("Play");
        Back(scene.Menu);
        Assert.Equal(MenuStates.mainMenu, MenuRecord.currentMenu);
        Back(scene.Menu);

        // Play gives the first MainMenu, the first back gives MainMenu and PlayerSelection, and
        // the second back gives the last MainMenu. ExitMenu is missing because the dialog was
        // inactive and is switched on instead.
        Assert.Equal(["MainMenu", "MainMenu", "PlayerSelection", "MainMenu"], scene.Menu.Toggles);
        Assert.Equal(MenuStates.Exit, MenuRecord.currentMenu);
        Assert.True(SceneObject.Find("ExitDialog")!.ActiveSelf);
    }

    [Fact]
    public void No_in_the_exit_dialog_steps_back_and_the_coin_display_comes_back()
    {
        var scene = Build();
        scene.Menu.Press("Exit");
        Assert.False(scene.Coins.ActiveSelf);
        // Drops the toggles of the Exit press, so that the list checked below holds only those
        // raised by No.
        scene.Menu.TakeToggles();

        scene.Menu.Press("No");

        Assert.Equal(["MainMenu", "ExitMenu"], scene.Menu.Toggles);
        Assert.True(scene.Coins.ActiveSelf);
        Assert.False(scene.Menu.World.Host.Runtime.App.QuitRequested);
        scene.Menu.Press("Yes");
        Assert.True(scene.Menu.World.Host.Runtime.App.QuitRequested);
    }

    [Theory]
    [InlineData("TiltMode", 0)]
    [InlineData("TouchMode", 1)]
    public void The_control_choice_records_the_mode_opens_the_loading_screen_and_then_back_does_nothing(string button, int mode)
    {
        var scene = Build();

        scene.Menu.Press(button);
        Assert.Equal(mode, Prefs.GetInt(PrefKeys.Controller));
        Assert.True(scene.Loading.ActiveSelf);
        Assert.Equal(["ControllerSelection"], scene.Menu.TakeToggles());
        Assert.Equal((MenuStates.loading, MenuStates.LevelSelection), (MenuRecord.currentMenu, MenuRecord.previousMenu));

        Back(scene.Menu);
        scene.Menu.Press(button);
        // Back adds nothing while the record says loading. Both names come from the second press:
        // the loading screen is already active by then, so it is toggled by name instead of being
        // switched on.
        Assert.Equal(["Loading", "ControllerSelection"], scene.Menu.Toggles);
    }
}
