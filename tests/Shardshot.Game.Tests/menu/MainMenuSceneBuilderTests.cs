/*
 * Plays through the complete menu scene by button name or key and checks which menus are on
 * screen, where the keyboard selection sits and what the preferences hold. A test seeds the
 * preferences in a callback that runs before the scene is built, then moves with Go or Key, which
 * wait out a slide after each step so that the next one meets menus at rest. Steps whose immediate
 * effect matters, such as the loading screen or a video overlay, use the run's own Press or TapKey
 * instead. Level tiles are named from 0 while star keys count from 1.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;
using MenuRecord = Shardshot.Game.Menu.Menus;

namespace Shardshot.Game.Tests.Menu;

public sealed class MainMenuSceneBuilderTests
{
    /// <summary>
    /// Seconds allowed for menus to slide in or out. OnScreen is read after this wait, so it must
    /// not be shorter than the slide itself.
    /// </summary>
    const float Slide = 0.6f;

    /// <summary>
    /// Opens the menu scene with the given preferences and lets the first menu settle. Ads are off
    /// unless asked for, which is what makes free coins report that no video is available.
    /// </summary>
    static GameRun Menu(Action<Engine.Storage.IPreferenceStore>? prefs = null, bool ads = false)
    {
        var run = new GameRun(GameSetup.MenuScene, ads: ads, prefs: prefs);
        run.Seconds(Slide);
        return run;
    }

    /// <summary>
    /// Asks the menu's PanelFocus, which tells whether the panel is on screen, where IsShown is
    /// used for panels that are switched on or off. An object without that component fails here
    /// with a null reference.
    /// </summary>
    static bool OnScreen(GameRun run, string menu) => run.Object(menu).GetComponent<PanelFocus>()!.IsOnScreen;

    /// <summary>
    /// Presses the buttons in order with a full slide after each, since a later button may sit on
    /// the menu that the earlier one brings in.
    /// </summary>
    static void Go(GameRun run, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            run.Press(button);
            run.Seconds(Slide);
        }
    }

    /// <summary>
    /// Inside this class the method's name hides the Key type in expressions, which is why callers
    /// write Engine.Input.Key.Enter in full.
    /// </summary>
    static void Key(GameRun run, Key key)
    {
        run.TapKey(key);
        run.Seconds(Slide);
    }

    [Fact]
    public void An_earned_star_on_a_gold_tile_is_a_deeper_gold_than_the_tile_and_the_stars_elsewhere()
    {
        var run = Menu(p =>
        {
            // A value of 12 opens tiles 0 to 12, so both tiles compared below are open. The star
            // keys count from 1: LevelStars(1) belongs to Level(0) and LevelStars(11) to
            // Level(10).
            p.SetInt(PrefKeys.unlock_levels, 12);
            p.SetInt(PrefKeys.LevelStars(1), 1);
            p.SetInt(PrefKeys.LevelStars(11), 1);
        });
        Go(run, MenuButtons.Play, MenuButtons.Select, MenuButtons.LevelNext);
        Assert.Equal("STREET", MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value);

        var gold = run.Object(MenuButtons.Level(10));
        Assert.True(StarIcon.IsGold(gold.GetComponent<Image>()!.Color));
        var earned = gold.FindDescendant("Star1")!.FindDescendant("Gold")!;
        // True only if every parent is active too, so this also proves that the street page
        // holding the tile is the open one.
        Assert.True(earned.ActiveInHierarchy);
        Assert.Equal(StarIcon.DeepGold, earned.GetComponent<Image>()!.Color);

        // Only colours are read from this tile, so it need not be on the page now open.
        var green = run.Object(MenuButtons.Level(0));
        Assert.False(StarIcon.IsGold(green.GetComponent<Image>()!.Color));
        Assert.Equal(UiTheme.Accent, green.FindDescendant("Star1")!.FindDescendant("Gold")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Play_leads_through_the_gun_the_level_and_the_controls_to_the_level_scene_with_the_keyboard_alone()
    {
        var run = Menu();
        Assert.True(OnScreen(run, MenuSlides.MainMenu));
        Assert.Equal(MenuButtons.Play, run.Runtime.Ui.Selected?.Name);

        Key(run, Engine.Input.Key.Enter);
        Assert.True(OnScreen(run, MenuSlides.PlayerSelection));
        Assert.False(OnScreen(run, MenuSlides.MainMenu));
        Assert.Equal(MenuButtons.Select, run.Runtime.Ui.Selected?.Name);
        // No purchase was seeded, so the first gun counts as owned from the start and its button
        // selects instead of buying.
        Assert.Equal(("select", "Purchased"), (MenuKit.CaptionOf(run.Object(MenuButtons.Select)).Value, run.TextOf("Price")));

        Key(run, Engine.Input.Key.Enter);
        Assert.True(OnScreen(run, MenuSlides.LevelSelection));
        Assert.Equal(MenuButtons.Level(0), run.Runtime.Ui.Selected?.Name);

        Key(run, Engine.Input.Key.Enter);
        Assert.True(OnScreen(run, MenuSlides.ControllerSelection));
        // The question opens on the stored way of aiming: on a first start, the first one.
        Assert.Equal(MenuButtons.TiltMode, run.Runtime.Ui.Selected?.Name);
        Key(run, Engine.Input.Key.Right);
        Assert.Equal(MenuButtons.TouchMode, run.Runtime.Ui.Selected?.Name);
        Key(run, Engine.Input.Key.Left);
        Assert.Equal(MenuButtons.TiltMode, run.Runtime.Ui.Selected?.Name);
        // Tapped without the helper's wait, so that the loading screen is checked before the level
        // scene can replace it.
        run.TapKey(Engine.Input.Key.Enter);

        Assert.True(run.IsShown(MenuSlides.Loading));
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.LevelScene, 3f));
        // The first level, tilt aiming and the first gun are each stored as 0.
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.Controller));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.PlayerIndex));
    }

    [Fact]
    public void A_numbered_level_is_stored_and_played_after_the_loading_screen()
    {
        // A value of 4 opens tiles 0 to 4, so Level(3) can be pressed.
        var run = Menu(p => p.SetInt(PrefKeys.unlock_levels, 4));
        Go(run, MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(3), MenuButtons.TouchMode);

        // The stored number is the tile's index, counted from 0, not the level number that the
        // star keys use; touch aiming is stored as 1.
        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Controller));
        Assert.True(run.IsShown(MenuSlides.Loading));
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.LevelScene, 3f));
        run.Frames(3);
        // The level scene names its layouts by index.
        Assert.True(run.Object("Level_3").ActiveSelf);
    }

    [Fact]
    public void The_level_list_opens_the_levels_won_up_to_and_shows_stars_on_its_pages()
    {
        var run = Menu(p =>
        {
            // The value is the highest open index, not a count: 2 opens the three tiles 0, 1 and
            // 2. The two stars seeded for level 2 show on Level(1).
            p.SetInt(PrefKeys.unlock_levels, 2);
            p.SetInt(PrefKeys.LevelStars(2), 2);
        });
        Go(run, MenuButtons.Play, MenuButtons.Select);

        var open = Enumerable.Range(0, LevelCatalog.LevelCount)
            .Select(i => run.Object(MenuButtons.Level(i)).GetComponent<Button>()!.Interactable).ToArray();
        Assert.Equal([true, true, true], open[..3]);
        Assert.All(open[3..], Assert.False);
        // A locked tile refuses the press, and the selection stays on the last open level, where
        // the list put it when it opened.
        Assert.False(run.Runtime.Ui.PressByName(MenuButtons.Level(5)));
        Assert.Equal(MenuButtons.Level(2), run.Runtime.Ui.Selected?.Name);
        var level2 = run.Object(MenuButtons.Level(1));
        // Stars fill in child order, so two earned stars light the first two golds and leave the
        // third off.
        Assert.Equal([true, true, false], level2.FindDescendant("Stars")!.Children.Select(s => s.FindDescendant("Gold")!.ActiveSelf));
        Assert.False(run.Object(MenuButtons.Level(0)).FindDescendant("Lock")!.ActiveSelf);
        Assert.True(run.Object(MenuButtons.Level(3)).FindDescendant("Lock")!.ActiveSelf);

        Go(run, MenuButtons.LevelNext);
        Assert.Equal("STREET", MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value);
        Assert.True(run.IsShown("StreetPage"));
        Assert.False(run.IsShown("ForestPage"));
    }

    [Fact]
    public void A_gun_is_bought_when_the_coins_cover_it()
    {
        // The second gun costs 20,000, so 21,000 coins leave 1,000 after the purchase.
        var run = Menu(p => p.SetInt(PrefKeys.TotalCurrency, 21_000));
        Go(run, MenuButtons.Play, MenuButtons.Next);
        Assert.Equal("buy", MenuKit.CaptionOf(run.Object(MenuButtons.Select)).Value);
        Assert.Equal("20000", run.TextOf("Price"));

        Go(run, MenuButtons.Select);
        Assert.True(OnScreen(run, MenuSlides.PlayerSelectBuy));
        Assert.False(OnScreen(run, MenuSlides.PlayerSelection));
        Go(run, MenuButtons.BuyYes);

        Assert.Equal(1000, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal("1000", run.TextOf("TotalCurrency"));
        // Purchase and choice are both recorded under index 1, although the model shown is named
        // Player2. Buying the gun also makes it the chosen one, with no further press on select.
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.PlayerPurchaseStatus(1)));
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.PlayerIndex));
        Assert.Equal("select", MenuKit.CaptionOf(run.Object(MenuButtons.Select)).Value);
        Assert.True(OnScreen(run, MenuSlides.PlayerSelection));
        Assert.True(run.IsShown("Player2"));
    }

    [Fact]
    public void A_gun_the_coins_do_not_cover_is_refused_with_the_notice()
    {
        // One coin below the price of 20,000, the highest balance that must still be refused.
        var run = Menu(p => p.SetInt(PrefKeys.TotalCurrency, 19_999));
        Go(run, MenuButtons.Play, MenuButtons.Next, MenuButtons.Select);

        Assert.True(OnScreen(run, MenuSlides.PlayerSelectInfficient));
        Assert.False(OnScreen(run, MenuSlides.PlayerSelectBuy));
        Go(run, MenuButtons.BackToGuns);
        Assert.True(OnScreen(run, MenuSlides.PlayerSelection));
        // The refusal must leave the balance, the purchase record and the button's caption as they
        // were.
        Assert.Equal(19_999, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.PlayerPurchaseStatus(1)));
        Assert.Equal("buy", MenuKit.CaptionOf(run.Object(MenuButtons.Select)).Value);
    }

    [Theory]
    [InlineData(MenuSlides.PlayerSelection, new[] { MenuButtons.Play })]
    [InlineData(MenuSlides.CreditMenu, new[] { MenuButtons.Credit })]
    [InlineData(MenuSlides.FreeCurrency, new[] { MenuButtons.FreeCoins })]
    [InlineData(MenuSlides.ExitMenu, new[] { MenuButtons.Exit })]
    [InlineData(MenuSidePanels.StoreMenuName, new[] { MenuButtons.Store })]
    public void Escape_slides_each_menu_away_and_brings_the_main_menu_back(string menu, string[] path)
    {
        // The store stays shut until the level scene is marked as unlocked, so its row could not
        // open the store without this; the other rows share the setup.
        var run = Menu(p => p.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1));
        Go(run, path);
        Assert.True(OnScreen(run, menu));
        Assert.False(OnScreen(run, MenuSlides.MainMenu));

        Key(run, Engine.Input.Key.Escape);

        Assert.False(OnScreen(run, menu));
        Assert.True(OnScreen(run, MenuSlides.MainMenu));
        Assert.Equal(MenuButtons.Play, run.Runtime.Ui.Selected?.Name);
    }

    [Fact]
    public void Escape_steps_back_from_the_levels_to_the_guns_and_out_of_the_control_choice_to_the_levels()
    {
        var run = Menu();
        Go(run, MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0));
        Assert.True(OnScreen(run, MenuSlides.ControllerSelection));

        Key(run, Engine.Input.Key.Escape);
        // Checked with IsShown, so the control choice must be switched off and not merely away
        // from the screen.
        Assert.False(run.IsShown(MenuSlides.ControllerSelection));
        Assert.True(OnScreen(run, MenuSlides.LevelSelection));

        Key(run, Engine.Input.Key.Escape);
        Assert.True(OnScreen(run, MenuSlides.PlayerSelection));
        Assert.False(OnScreen(run, MenuSlides.LevelSelection));
        Key(run, Engine.Input.Key.Escape);
        Assert.True(OnScreen(run, MenuSlides.MainMenu));
    }

    [Fact]
    public void Coming_back_for_the_next_level_opens_its_page_of_the_list_once_and_back_leads_to_the_main_menu()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p =>
        {
            // The record as the level left it, before the menu scene is built.
            MenuRecord.currentMenu = MenuStates.loading;
            // Together with the loading state recorded above, this makes the menu scene open on
            // the level list instead of the main menu.
            p.SetInt(PrefKeys.IsNext, 1);
            p.SetInt(PrefKeys.unlock_levels, 12);
        });
        run.Seconds(Slide);

        Assert.True(OnScreen(run, MenuSlides.LevelSelection));
        Assert.False(run.IsShown(MenuSlides.MainMenu));
        Assert.True(run.IsShown("StreetPage"));
        // The last open level for a value of 12 is index 12, so the list opens on its street page
        // with that tile selected.
        Assert.Equal(MenuButtons.Level(12), run.Runtime.Ui.Selected?.Name);
        // The flag is cleared once used; left at 1, it could send a later visit to the menu to the
        // level list again.
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.IsNext));

        // A list reached through the guns steps back to the guns. This one was opened directly, so
        // a single step lands on the main menu.
        Key(run, Engine.Input.Key.Escape);
        run.Seconds(Slide);
        Assert.True(OnScreen(run, MenuSlides.MainMenu));
        Assert.False(run.IsShown(MenuSlides.LevelSelection));
    }

    [Fact]
    public void The_exit_question_stays_or_quits()
    {
        var run = Menu();
        Go(run, MenuButtons.Exit);
        Assert.True(OnScreen(run, MenuSlides.ExitMenu));
        Go(run, MenuButtons.No);
        Assert.False(OnScreen(run, MenuSlides.ExitMenu));
        Assert.True(OnScreen(run, MenuSlides.MainMenu));
        Assert.False(run.Runtime.App.QuitRequested);

        Go(run, MenuButtons.Exit, MenuButtons.Yes);
        // Quitting is only recorded as a request, so the test goes on running and can read it.
        Assert.True(run.Runtime.App.QuitRequested);
    }

    [Fact]
    public void The_store_opens_after_a_first_win_and_sells_a_step_for_coins()
    {
        // With no win recorded the button refuses the press, and the wait that follows gives a
        // wrongly started slide time to show.
        var locked = Menu();
        Assert.False(locked.Runtime.Ui.PressByName(MenuButtons.Store));
        locked.Seconds(Slide);
        Assert.True(OnScreen(locked, MenuSlides.MainMenu));

        var run = Menu(p =>
        {
            p.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1);
            p.SetInt(PrefKeys.TotalCurrency, 30_000);
        });
        Go(run, MenuButtons.Store, "BuyPower");
        // The first step of the upgrade costs 25,000: 30,000 less that leaves 5,000, too little
        // for the second step tried next.
        Assert.Equal(5000, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(1, run.Prefs.GetInt("PowerUpgrade"));

        Go(run, "BuyPower");
        Assert.True(OnScreen(run, MenuSlides.InsufficientPopUp));
        Go(run, MenuButtons.StoreOk);
        Assert.True(OnScreen(run, MenuSidePanels.StoreMenuName));
        // The refused step takes nothing, so the 5,000 coins remain.
        Assert.Equal(5000, run.Prefs.GetInt(PrefKeys.TotalCurrency));
    }

    [Fact]
    public void A_watched_video_in_free_coins_grants_a_thousand_coins()
    {
        var run = Menu(p => p.SetInt(PrefKeys.TotalCurrency, 50), ads: true);
        Go(run, MenuButtons.FreeCoins);
        Assert.True(run.IsShown("VideoAvailable"));
        Assert.False(run.IsShown("VideoUnavailable"));

        // Pressed without a slide's wait to catch the overlay at once; the six seconds after it
        // let the video run to its end and pay out, 50 + 1,000 = 1,050.
        run.Press(MenuButtons.Watch);
        Assert.True(run.Runtime.Ads.Overlay.IsShowing);
        run.Seconds(6f);

        Assert.Equal(1050, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal("1050", run.TextOf("TotalCurrency"));
    }

    [Fact]
    public void Without_a_video_free_coins_says_so_and_its_button_steps_back()
    {
        var run = Menu();
        Go(run, MenuButtons.FreeCoins);
        Assert.True(run.IsShown("VideoUnavailable"));

        Go(run, MenuButtons.NoAvailable);

        Assert.True(OnScreen(run, MenuSlides.MainMenu));
        Assert.False(OnScreen(run, MenuSlides.FreeCurrency));
    }

    [Fact]
    public void A_watched_video_opens_the_offered_level_with_three_stars()
    {
        var run = Menu(ads: true);
        // On fresh preferences only level 1 is open, so the offer is for level 2, which is tile
        // Level(1).
        Go(run, MenuButtons.Play, MenuButtons.Select, MenuButtons.UnlockByVideo);
        Assert.Equal("Watch a short video to open level 2 with three stars.", run.TextOf("UnlockWords"));
        Assert.Equal("Watch Video ", MenuKit.CaptionOf(run.Object(MenuButtons.WatchUnlockVideo)).Value);

        run.Press(MenuButtons.WatchUnlockVideo);
        run.Seconds(6f);

        Assert.Equal(3, run.Prefs.GetInt(PrefKeys.LevelStars(2)));
        // What is stored is the star key of the following level as a string, not its number.
        Assert.Equal(PrefKeys.LevelStars(3), run.Prefs.GetString(PrefKeys.nextLevel));
        Assert.False(run.IsShown("UnlockPopup"));
        Assert.True(run.Object(MenuButtons.Level(1)).GetComponent<Button>()!.Interactable);
        Assert.All(run.Object(MenuButtons.Level(1)).FindDescendant("Stars")!.Children, s => Assert.True(s.ActiveSelf));
        // The video opens just the offered level; the tile after it remains locked.
        Assert.False(run.Object(MenuButtons.Level(2)).GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_menu_shows_the_balance_and_plays_its_music()
    {
        var run = Menu(p => p.SetInt(PrefKeys.TotalCurrency, 1234));

        Assert.Equal("1234", run.TextOf("TotalCurrency"));
        Assert.Contains("MainMenuBG", run.Played);
        // The static reference must point at the component of this run's scene, not at one from a
        // scene built earlier.
        Assert.Same(run.Object("TotalCurrency").GetComponent<TotalCurrency>(), TotalCurrency.Static);
    }
}
