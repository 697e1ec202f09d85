using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.History;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;
using static Shardshot.Game.Tests.Menu.MenuRun;

namespace Shardshot.Game.Tests.UI;

/// <summary>
/// Every screen at the UI scale's largest, 200 %, in the smallest window the game is laid out for, 800 x 450:
/// whatever the scale comes to there, every text and control is inside the window, none lies on another and no
/// sponsor banner covers one.
/// </summary>
public sealed class UiScaleWalkTests
{
    const int Width = 800, Height = 450;

    internal static void Large(IPreferenceStore prefs)
    {
        prefs.SetInt(PlayerSettings.UiScaleSetting.Key, 200);
        prefs.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1);
        // Enough for the rifle and three steps of an upgrade, not for the fourth, so every question comes up.
        prefs.SetInt(PrefKeys.TotalCurrency, 400_000);
    }

    internal static void Small(GameRun run, int width = Width)
    {
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = Height;
        run.Runtime.Ui.ScreenWidth = width;
        run.Runtime.Ui.ScreenHeight = Height;
        run.Frames(2);
    }

    internal static void Check(GameRun run, string root, string why)
    {
        var problems = ScreenLayoutCheck.Problems(run, run.Object(root));
        Assert.True(problems.Count == 0, why + ":\n" + string.Join("\n", problems));
    }

    /// <summary>
    /// Each screen with how far it grows in 800 x 450, a 16:9 window whose fitted layout spans the whole
    /// 1280 x 720 reference. The menu screens need 1280 x 720 over 1.5 once laid out again, so they grow to 150 %.
    /// A dialog needs its card and 20 all round: the exit question's 560 x 280 fits twice over (2.13, 2.25), the
    /// unlock offer's 640 x 320 to 1280 / 680 = 1.88. The questions of buying and the store's notice sit at the
    /// bottom under the wallet, which grows with the screens to 150 % and ends 88 x 1.5 = 132 down: a card h
    /// tall, 20 up, clears it up to (720 - 132) / (h + 20), 1.84 for the guns' 300, 1.96 for the store's 280.
    /// The aim question's card narrows to 540 at the left, 20 in, clear of the large banner 300 wide at the top
    /// right: (1280 - 300) / 560 = 1.75, taken back to 1.74 in steps of 0.02 from the 1.8 its height allows.
    /// The loading screen needs 760 x 440, its tip on two lines: 720 / 440 = 1.64.
    /// The settings and the statistics, laid out for as little as 800 x 450, grow over the main menu by that room
    /// alone: 1280 / 800 = 1.6, while the main menu under them stays at 1.5.
    /// </summary>
    public static TheoryData<string, string[], string, float, float> MenuScreens => new()
    {
        { "main menu", [], MenuSlides.MainMenu, 1.49f, 1.51f },
        { "exit question", [MenuButtons.Exit], MenuSlides.ExitMenu, 1.99f, 2f },
        { "guns", [MenuButtons.Play], MenuSlides.PlayerSelection, 1.49f, 1.51f },
        { "buy question", [MenuButtons.Play, MenuButtons.Next, MenuButtons.Select], MenuSlides.PlayerSelectBuy, 1.8f, 1.85f },
        { "not enough coins", [MenuButtons.Play, MenuButtons.Next, MenuButtons.Next, MenuButtons.Select], MenuSlides.PlayerSelectInfficient, 1.8f, 1.85f },
        { "levels", [MenuButtons.Play, MenuButtons.Select], MenuSlides.LevelSelection, 1.49f, 1.51f },
        { "aim question", [MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0)], MenuSlides.ControllerSelection, 1.72f, 1.76f },
        { "unlock offer", [MenuButtons.Play, MenuButtons.Select, MenuButtons.UnlockByVideo], "UnlockPopup", 1.87f, 1.89f },
        { "store", [MenuButtons.Store], MenuSidePanels.StoreMenuName, 1.49f, 1.51f },
        { "store's not enough coins", [MenuButtons.Store, "BuyPower", "BuyPower", "BuyPower", "BuyPower"], MenuSlides.InsufficientPopUp, 1.93f, 1.97f },
        { "free coins", [MenuButtons.FreeCoins], MenuSlides.FreeCurrency, 1.49f, 1.51f },
        { "credits", [MenuButtons.Credit], MenuSlides.CreditMenu, 1.49f, 1.51f },
        { "loading", [MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), MenuButtons.TiltMode], MenuSlides.Loading, 1.62f, 1.64f },
        { "settings, audio", [SettingsPanel.MenuButton], SettingsMenu.ObjectName, 1.59f, 1.61f },
        { "settings, controls", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "1"], SettingsMenu.ObjectName, 1.59f, 1.61f },
        { "settings, crosshair", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "2"], SettingsMenu.ObjectName, 1.59f, 1.61f },
        { "settings, display", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "3"], SettingsMenu.ObjectName, 1.59f, 1.61f },
        { "settings, aim and view", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "4"], SettingsMenu.ObjectName, 1.59f, 1.61f },
        { "reset question", [SettingsPanel.MenuButton, SettingsMenu.ResetButton], SettingsMenu.ResetQuestionName, 1.59f, 1.61f },
        { "statistics", [StatisticsPanel.MenuButton], Shardshot.Game.History.StatisticsMenu.ObjectName, 1.59f, 1.61f },
    };

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void Each_menu_screen_grows_as_far_as_it_fits_at_200_percent(string why, string[] steps, string root, float least, float most)
    {
        var menu = new MenuRun(Large, ads: true);
        Small(menu.Run);
        menu.Go(steps);
        Assert.True(menu.Run.IsShown(root) && (menu.Run.Object(root).GetComponent<PanelFocus>() is not { } focus || focus.IsOnScreen),
            why + " is not on screen");
        Check(menu.Run, root, why);
        Assert.InRange(Grown(menu.Run.Object(root)), least, most);
    }

    /// <summary>
    /// At 120 % every screen with room for 150 % or more grows the whole way asked, laid out again as at 200 %
    /// but with more room about it, and still fits.
    /// </summary>
    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void Each_menu_screen_grows_the_whole_way_at_120_percent(string why, string[] steps, string root, float least, float most)
    {
        _ = most;
        var menu = new MenuRun(p =>
        {
            Large(p);
            p.SetInt(PlayerSettings.UiScaleSetting.Key, 120);
        }, ads: true);
        Small(menu.Run);
        menu.Go(steps);
        Check(menu.Run, root, why);
        Assert.InRange(Grown(menu.Run.Object(root)), MathF.Min(least, 1.2f) - 0.01f, 1.201f);
    }

    /// <summary>How much larger than at 100 % the screen is drawn: its canvas's growth and its own over that.</summary>
    internal static float Grown(SceneObject item)
    {
        while (item.Parent is { } parent && parent.GetComponent<Canvas>() is null)
            item = parent;
        return item.Parent!.GetComponent<Canvas>()!.ContentScale * item.Transform.LocalScale.X;
    }

    /// <summary>
    /// Set back to 100 % while the menu is up, every screen is laid out as designed again: the main menu's
    /// buttons and its name where a menu never grown has them.
    /// </summary>
    [Fact]
    public void Back_at_100_percent_the_menus_are_laid_out_as_designed()
    {
        string[] names = [MenuButtons.Play, MenuButtons.Exit, "Tagline"];
        var designed = new MenuRun(p =>
        {
            Large(p);
            p.SetInt(PlayerSettings.UiScaleSetting.Key, 100);
        });
        var boxes = names.Select(n => Box(designed.Run, n)).ToArray();

        var grown = new MenuRun(Large);
        Assert.NotEqual(boxes[0], Box(grown.Run, MenuButtons.Play));
        PlayerSettings.UiScale = 100;
        grown.Run.Frames(2);
        Assert.Equal(boxes, names.Select(n => Box(grown.Run, n)).ToArray());
        Assert.Equal(1f, grown.Run.Object("MenuCanvas").GetComponent<Canvas>()!.ContentScale);
    }

    static Rect Box(GameRun run, string name) => run.Object(name).GetComponent<RectTransform>()!.GetScreenRect();

    /// <summary>
    /// Grown, the HUD lays out compact (the misses under the score, the bottles over the bullets, the mute key
    /// under the pause key) and needs 800 x 450 of the reference: in a 16:9 window it grows to 1280 / 800 =
    /// 720 / 450 = 160 %, and in 21:9 (1050 x 450, 1680 x 720 of the reference) the height holds it there too. The
    /// bottom row then ends at 174 of the 800, clear of the sponsor strip in the bottom middle (320 of the
    /// reference at the fitted size, so 200 wide about 400 at 160 %); the fire button stands right of it.
    /// </summary>
    [Theory]
    [InlineData(AimMode.Mouse, 800, true, false, 1.59f, 1.61f)]
    [InlineData(AimMode.Drag, 800, true, false, 1.59f, 1.61f)]
    [InlineData(AimMode.Mouse, 800, false, false, 1.59f, 1.61f)]
    [InlineData(AimMode.Mouse, 1050, true, false, 1.59f, 1.61f)]
    [InlineData(AimMode.Drag, 1050, true, false, 1.59f, 1.61f)]
    [InlineData(AimMode.Mouse, 1050, true, true, 1.59f, 1.61f)]
    public void The_hud_grows_as_far_as_it_fits_at_200_percent(AimMode mode, int width, bool ads, bool endless, float least, float most)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = endless }, ads: ads, prefs: p =>
        {
            Large(p);
            p.SetInt(PrefKeys.Controller, (int)mode);
            p.SetInt(PrefKeys.AlreadyShownCount, Shardshot.Game.Play.Tutorial.ShowCount);
        });
        Small(run, width);
        run.Seconds(1.5f);
        Assert.True(run.IsShown(HudPanel.Name));
        Check(run, HudPanel.Name, "HUD");
        var canvas = run.Object(InGameUiTemplate.Name + "(Clone)").GetComponent<Canvas>()!;
        Assert.InRange(canvas.ContentScale, least, most);
    }

    /// <summary>After a continue the bonus ring joins the grown HUD under the clock, clear of the score beside it.</summary>
    [Fact]
    public void After_a_continue_the_grown_hud_and_its_bonus_ring_fit_the_window_at_200_percent()
    {
        var run = GameRun.Playing(0, ads: true, prefs: Large);
        Small(run);
        run.Until(() => run.Runtime.Ads.Video.IsReady("rewardedVideo"), 5f);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        run.Frames(2);

        Assert.True(run.IsShown(BonusTimeRing.Name));
        Check(run, HudPanel.Name, "HUD with the bonus ring");
    }

    [Fact]
    public void The_tips_before_play_fit_the_window_at_200_percent()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0 }, ads: true, prefs: Large);
        Small(run);
        run.Seconds(1f);
        Assert.True(run.IsShown(TipsPanel.ContainerName));
        Check(run, TipsPanel.Name, "tips");
    }

    [Fact]
    public void Pause_settings_offer_failure_card_and_endless_card_fit_the_window_at_200_percent()
    {
        var run = GameRun.Playing(0, ads: true, prefs: Large);
        Small(run);
        run.Pause();
        // The banner the pause brings up at the bottom right.
        Assert.True(run.Until(() => run.Runtime.Ads.Network.VisibleBanners.Count > 0, 3f), "no banner over the pause");
        run.Frames(2);
        Check(run, PausePanel.Name, "pause");
        // Grown, the card stands at the left, 20 in and 600 wide, and asks for 460 of height, so it grows to
        // 720 / 460 = 156.5 % whether or not the banner the pause brings up half a second later is there: that
        // banner starts 300 x 0.625 = 187.5 px from the window's right edge, and the card's right edge lies at
        // 620 x 0.625 x 1.565 = 606 px, clear of it. (Asking for its own 370, it would grow to 195 % and shrink
        // back as the banner came.)
        Assert.Equal(720f / 460f, run.Object(InGameUiTemplate.Name + "(Clone)").GetComponent<Canvas>()!.ContentScale, 0.005f);
        // Two by two, the arrows move across the choices as they stand.
        Assert.Equal(PausePanel.ResumeButton, run.Runtime.Ui.Selected?.Name);
        run.TapKey(Engine.Input.Key.Right);
        Assert.Equal(PausePanel.RestartButton, run.Runtime.Ui.Selected?.Name);
        run.TapKey(Engine.Input.Key.Down);
        Assert.Equal(PausePanel.MenuButton, run.Runtime.Ui.Selected?.Name);
        run.TapKey(Engine.Input.Key.Left);
        Assert.Equal(SettingsPanel.PauseButton, run.Runtime.Ui.Selected?.Name);
        run.Press(SettingsPanel.PauseButton);
        Check(run, SettingsMenu.ObjectName, "settings over the pause");
        run.Press(SettingsMenu.BackButton);
        run.Press(PausePanel.ResumeButton);

        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        Assert.True(run.IsShown(ContinuePanel.Name));
        Check(run, ContinuePanel.Name, "continue offer");
        // Grown, the offer lays out wide and low and needs 700 x 400: 720 / 400 = 180 % (1280 / 700 would allow 183).
        Assert.Equal(1.8f, run.Object(InGameUiTemplate.Name + "(Clone)").GetComponent<Canvas>()!.ContentScale, 0.01f);
        run.Seconds(10.5f);
        Assert.True(run.IsShown(FailurePanel.Name));
        Check(run, FailurePanel.Name, "failure");
        // Grown, the card stands at the left, clear of the banner it brings up at the bottom right: 720 / 500 = 144 %.
        Assert.Equal(1.44f, run.Object(InGameUiTemplate.Name + "(Clone)").GetComponent<Canvas>()!.ContentScale, 0.01f);
        // Risen into its compact place, 20 in from the left and 30 up, not into the designed one.
        Assert.Equal(new System.Numerics.Vector2(20f, 30f), run.Object("FailCard").GetComponent<RectTransform>()!.AnchoredPosition);

        var won = GameRun.Playing(0, ads: true, prefs: Large);
        Small(won);
        while (won.IntactBottles().Count > 0)
        {
            won.AimAt(won.IntactBottles()[0].Transform.Position);
            won.Fire();
        }
        Assert.True(won.Until(() => won.IsShown(ScoreCardPanel.Name), 5f));
        won.Seconds(2f);
        Check(won, ScoreCardPanel.Name, "score card");

        var endless = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true }, ads: true, prefs: p =>
        {
            Large(p);
            p.SetInt(PrefKeys.AlreadyShownCount, Shardshot.Game.Play.Tutorial.ShowCount);
        });
        Small(endless);
        endless.Seconds(1f);
        Koro.CurrentBullets = 1;
        endless.AimAtTheSky();
        endless.Fire();
        // The endless run's card is the failure panel dressed with the run's score, its best and its coins.
        Assert.True(endless.Until(() => endless.IsShown(FailurePanel.Name), 15f), "no endless card");
        endless.Seconds(1f);
        Assert.Equal(Shardshot.Game.Endless.EndlessSummary.Title, endless.TextOf("FailTitle"));
        Check(endless, FailurePanel.Name, "endless card");
        Assert.Equal(1.44f, endless.Object(InGameUiTemplate.Name + "(Clone)").GetComponent<Canvas>()!.ContentScale, 0.01f);
    }
}
