using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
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

    static void Large(IPreferenceStore prefs)
    {
        prefs.SetInt(PlayerSettings.UiScaleSetting.Key, 200);
        prefs.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1);
        // Enough for the rifle and three steps of an upgrade, not for the fourth, so every question comes up.
        prefs.SetInt(PrefKeys.TotalCurrency, 400_000);
    }

    static void Small(GameRun run, int width = Width)
    {
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = Height;
        run.Runtime.Ui.ScreenWidth = width;
        run.Runtime.Ui.ScreenHeight = Height;
        run.Frames(2);
    }

    static void Check(GameRun run, string root, string why)
    {
        var problems = ScreenLayoutCheck.Problems(run, run.Object(root));
        Assert.True(problems.Count == 0, why + ":\n" + string.Join("\n", problems));
    }

    public static TheoryData<string, string[], string> MenuScreens => new()
    {
        { "main menu", [], MenuSlides.MainMenu },
        { "exit question", [MenuButtons.Exit], MenuSlides.ExitMenu },
        { "guns", [MenuButtons.Play], MenuSlides.PlayerSelection },
        { "buy question", [MenuButtons.Play, MenuButtons.Next, MenuButtons.Select], MenuSlides.PlayerSelectBuy },
        { "not enough coins", [MenuButtons.Play, MenuButtons.Next, MenuButtons.Next, MenuButtons.Select], MenuSlides.PlayerSelectInfficient },
        { "levels", [MenuButtons.Play, MenuButtons.Select], MenuSlides.LevelSelection },
        { "aim question", [MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0)], MenuSlides.ControllerSelection },
        { "unlock offer", [MenuButtons.Play, MenuButtons.Select, MenuButtons.UnlockByVideo], "UnlockPopup" },
        { "store", [MenuButtons.Store], MenuSidePanels.StoreMenuName },
        { "store's not enough coins", [MenuButtons.Store, "BuyPower", "BuyPower", "BuyPower", "BuyPower"], MenuSlides.InsufficientPopUp },
        { "free coins", [MenuButtons.FreeCoins], MenuSlides.FreeCurrency },
        { "credits", [MenuButtons.Credit], MenuSlides.CreditMenu },
        { "settings, audio", [SettingsPanel.MenuButton], SettingsMenu.ObjectName },
        { "settings, controls", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "1"], SettingsMenu.ObjectName },
        { "settings, crosshair", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "2"], SettingsMenu.ObjectName },
        { "settings, display", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "3"], SettingsMenu.ObjectName },
        { "settings, aim and view", [SettingsPanel.MenuButton, SettingsMenu.TabPrefix + "4"], SettingsMenu.ObjectName },
        { "reset question", [SettingsPanel.MenuButton, SettingsMenu.ResetButton], SettingsMenu.ResetQuestionName },
    };

    [Theory]
    [MemberData(nameof(MenuScreens))]
    public void Each_menu_screen_fits_the_window_at_200_percent(string why, string[] steps, string root)
    {
        var menu = new MenuRun(Large, ads: true);
        Small(menu.Run);
        menu.Go(steps);
        Assert.True(menu.Run.IsShown(root) && (menu.Run.Object(root).GetComponent<PanelFocus>() is not { } focus || focus.IsOnScreen),
            why + " is not on screen");
        Check(menu.Run, root, why);
    }

    /// <summary>
    /// The HUD needs 1000 x 560 of the reference, so it may grow to 1280 / 1000 = 128 % in a 16:9 window. In
    /// play the sponsor strip (320 wide) stands in the bottom middle, 2 reference pixels from the bottom row's
    /// end at 478, so in 800 x 450 it holds the HUD at its size; in a window as wide as 21:9 (1050 x 450) the
    /// strip is 200 px wide from x = 425 and the bottom row, 299 px long at 100 %, grows the full 128 % beside it.
    /// </summary>
    [Theory]
    [InlineData(AimMode.Mouse, 800, true, false, 1f, 1.03f)]
    [InlineData(AimMode.Drag, 800, true, false, 1f, 1.03f)]
    [InlineData(AimMode.Mouse, 800, false, false, 1.27f, 1.29f)]
    [InlineData(AimMode.Mouse, 1050, true, false, 1.27f, 1.29f)]
    [InlineData(AimMode.Drag, 1050, true, false, 1.27f, 1.29f)]
    [InlineData(AimMode.Mouse, 1050, true, true, 1.27f, 1.29f)]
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
        Check(run, PausePanel.Name, "pause");
        // The pause card has room to grow: 720 / 580 of its fitted size.
        Assert.Equal(720f / 580f, run.Object(InGameUiTemplate.Name + "(Clone)").GetComponent<Canvas>()!.ContentScale, 0.01f);
        run.Press(SettingsPanel.PauseButton);
        Check(run, SettingsMenu.ObjectName, "settings over the pause");
        run.Press(SettingsMenu.BackButton);
        run.Press(PausePanel.ResumeButton);

        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        Assert.True(run.IsShown(ContinuePanel.Name));
        Check(run, ContinuePanel.Name, "continue offer");
        run.Seconds(10.5f);
        Assert.True(run.IsShown(FailurePanel.Name));
        Check(run, FailurePanel.Name, "failure");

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
    }
}
