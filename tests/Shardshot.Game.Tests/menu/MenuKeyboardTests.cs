/*
 * Drives the menus and the panels of play by key and pad, and checks which control holds the
 * selection after each step. The menu tests go through MenuRun, which waits for the slide after
 * each step; the play tests use GameRun directly and choose their own waits. Mouse-style presses
 * by name serve to reach a screen or to try the HUD. The save given at the start decides which
 * controls are locked, and so which path the arrows take.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.History;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;
using static Shardshot.Game.Tests.Menu.MenuRun;

namespace Shardshot.Game.Tests.Menu;

/// <summary>The menus and the panels of play with the keyboard and the gamepad alone.</summary>
public sealed class MenuKeyboardTests
{
    /// <summary>
    /// Each row pairs the presses from the main menu with the object name of the menu they end on.
    /// MenuBannerTests takes the steps of these rows too, so a new row is also tried there against
    /// the banners. The prices count: three BuyPower steps leave 100,000 of the 400,000 coins, so
    /// the fourth press brings the pop-up for too few coins.
    /// </summary>
    public static TheoryData<string[], string> Arrivals => new()
    {
        { [], MenuSlides.MainMenu },
        { [MenuButtons.Play], MenuSlides.PlayerSelection },
        { [MenuButtons.Play, MenuButtons.Next, MenuButtons.Select], MenuSlides.PlayerSelectBuy },
        { [MenuButtons.Play, MenuButtons.Next, MenuButtons.Next, MenuButtons.Select], MenuSlides.PlayerSelectInfficient },
        { [MenuButtons.Play, MenuButtons.Select], MenuSlides.LevelSelection },
        { [MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0)], MenuSlides.ControllerSelection },
        { [MenuButtons.Play, MenuButtons.Select, MenuButtons.UnlockByVideo], "UnlockPopup" },
        { [MenuButtons.Store], MenuSidePanels.StoreMenuName },
        { [MenuButtons.Store, "BuyPower", "BuyPower", "BuyPower", "BuyPower"], MenuSlides.InsufficientPopUp },
        { [MenuButtons.FreeCoins], MenuSlides.FreeCurrency },
        { [MenuButtons.Credit], MenuSlides.CreditMenu },
        { [MenuButtons.Exit], MenuSlides.ExitMenu },
        { [SettingsPanel.MenuButton], SettingsMenu.ObjectName },
        { [StatisticsPanel.MenuButton], Shardshot.Game.History.StatisticsMenu.ObjectName },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void Every_menu_and_pop_up_arrives_with_one_of_its_controls_selected(string[] steps, string menu)
    {
        var run = new MenuRun(p =>
        {
            // Stands for a first win, without which the store rows would meet a locked button.
            p.SetInt(PrefKeys.SceneUnlock(GameSetup.LevelScene), 1);
            // Enough for the rifle (20,000) and three steps of an upgrade (300,000), not for the fourth (350,000).
            p.SetInt(PrefKeys.TotalCurrency, 400_000);
        }).Go(steps);

        Assert.True(run.IsOnScreen(menu));
        Assert.True(run.SelectionIsIn(menu), $"selection on {run.Selected}");
    }

    /// <summary>
    /// One unlocked level leaves Level(0) and Level(1) open, and the list arrives on the later of
    /// them. The names from Level(2) to Level(29) must not turn up among the places visited.
    /// </summary>
    [Fact]
    public void Locked_controls_and_a_video_that_is_not_ready_never_take_the_selection()
    {
        // The store is locked before a first win: going down the main menu passes it by.
        var menu = new MenuRun(p => p.SetInt(PrefKeys.unlock_levels, 1));
        Assert.Equal(MenuButtons.Play, menu.Selected);
        var down = new List<string>();
        // Three presses are enough to pass the store's place: they reach the endless button, FREE
        // COINS and SETTINGS.
        for (int i = 0; i < 3; i++)
        {
            menu.Key(Key.Down);
            down.Add(menu.Selected!);
        }
        Assert.Contains(MenuButtons.FreeCoins, down);
        Assert.DoesNotContain(MenuButtons.Store, down);

        // Wandering the level list with the arrows never lands on a locked level.
        menu.Go(Esc, Esc, MenuButtons.Play, MenuButtons.Select);
        Assert.Equal(MenuButtons.Level(1), menu.Selected);
        var visited = new HashSet<string>();
        foreach (var key in new[] { Key.Right, Key.Down, Key.Left, Key.Down, Key.Right, Key.Right, Key.Up, Key.Up, Key.Left })
        {
            menu.Key(key);
            visited.Add(menu.Selected!);
        }
        Assert.Contains(MenuButtons.Level(0), visited);
        Assert.DoesNotContain(visited, name => Enumerable.Range(2, 28).Any(i => name == MenuButtons.Level(i)));

        // No video is ready (ads are off): the offer arrives on its back button.
        menu.Go(MenuButtons.UnlockByVideo);
        Assert.Equal("Not Available NOW", menu.Caption(MenuButtons.WatchUnlockVideo));
        Assert.Equal(MenuButtons.BackToLevelSelection, menu.Selected);
        Assert.False(menu.Run.Runtime.Ui.PressByName(MenuButtons.WatchUnlockVideo));
    }

    /// <summary>
    /// Each name is read after its key, so PLAY, where the walk starts, is not in the list. The
    /// store is locked with this save and is passed over.
    /// </summary>
    [Fact]
    public void The_arrows_walk_the_main_menu_column_in_order_up_and_down()
    {
        // SETTINGS and STATISTICS share a row, as CREDITS and EXIT share the last: Up from either of the last
        // row reaches the one above it, and Up from the settings' row the full-width FREE COINS.
        var menu = new MenuRun(p => p.SetInt(PrefKeys.unlock_levels, 1));
        var walk = new List<string>();
        foreach (var key in new[] { Key.Down, Key.Down, Key.Down, Key.Down, Key.Right, Key.Up, Key.Down, Key.Left, Key.Up, Key.Up })
        {
            menu.Key(key);
            walk.Add(menu.Selected!);
        }
        Assert.Equal(
            new[]
            {
                EndlessMenuButton.ButtonName, MenuButtons.FreeCoins, SettingsPanel.MenuButton, MenuButtons.Credit, MenuButtons.Exit,
                StatisticsPanel.MenuButton, MenuButtons.Exit, MenuButtons.Credit, SettingsPanel.MenuButton, MenuButtons.FreeCoins,
            },
            walk);
    }

    /// <summary>
    /// The guns form a ring: Left from PISTOL wraps to HEAVY GUN, and the right shoulder button
    /// wraps forward to PISTOL again. The selection is recorded beside each gun because Left and
    /// Right must change the gun without moving off Select.
    /// </summary>
    [Fact]
    public void On_the_gun_screen_left_right_the_d_pad_and_the_shoulder_buttons_change_the_gun()
    {
        var menu = new MenuRun().Go(MenuButtons.Play);
        Assert.Equal("PISTOL", menu.Run.TextOf("GunName"));

        var guns = new List<string>();
        void Read() => guns.Add(menu.Run.TextOf("GunName") + "/" + menu.Selected);
        menu.Key(Key.Right);
        Read();
        menu.Key(Key.Left);
        Read();
        menu.Key(Key.Left);
        Read();
        Pad(menu, GamepadButton.RightShoulder);
        Read();
        Pad(menu, GamepadButton.DPadRight);
        Read();

        Assert.Equal(["RIFLE/Select", "PISTOL/Select", "HEAVY GUN/Select", "PISTOL/Select", "RIFLE/Select"], guns);
        // Up and down still move the selection.
        menu.Key(Key.Up);
        Assert.Equal(MenuButtons.FreeCoin, menu.Selected);
    }

    /// <summary>
    /// Stored 0 means tilt and 1 means touch. Both buttons' colours are checked, so a screen that
    /// drew the two alike would fail.
    /// </summary>
    [Theory]
    [InlineData(0, MenuButtons.TiltMode, MenuButtons.TouchMode)]
    [InlineData(1, MenuButtons.TouchMode, MenuButtons.TiltMode)]
    public void The_aim_question_opens_on_the_stored_choice_drawn_as_chosen(int stored, string selected, string other)
    {
        var menu = new MenuRun(p => p.SetInt(PrefKeys.Controller, stored))
            .Go(MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0));

        Assert.Equal(selected, menu.Selected);
        Assert.Equal(UiTheme.Accent, menu.Run.Object(selected).GetComponent<Image>()!.Color);
        Assert.Equal(UiTheme.TextDark, MenuKit.CaptionOf(menu.Run.Object(selected)).Color);
        Assert.Equal(UiTheme.Neutral, menu.Run.Object(other).GetComponent<Image>()!.Color);
        Assert.Equal(UiTheme.Text, MenuKit.CaptionOf(menu.Run.Object(other)).Color);
    }

    /// <summary>
    /// Walks one level through pause, continue offer, failure and restart in that order, each panel
    /// being reached from the state the last one left.
    /// </summary>
    [Fact]
    public void In_play_the_pause_the_continue_offer_and_the_failure_panel_arrive_with_a_selection_enter_presses()
    {
        var run = GameRun.Playing(0);
        Assert.Null(run.Runtime.Ui.Selected);

        run.Pause();
        run.Frames(2);
        Assert.Equal(PausePanel.ResumeButton, run.Runtime.Ui.Selected?.Name);
        // The HUD under the pause panel is out of reach of the arrows.
        run.TapKey(Key.Up);
        run.TapKey(Key.Left);
        Assert.True(run.Object(PausePanel.Name).FindDescendant(run.Runtime.Ui.Selected!.Name) is not null);
        // Down and back Up must end on resume, as the Enter that follows has to close the pause.
        run.TapKey(Key.Down);
        run.TapKey(Key.Up);
        Assert.Equal(PausePanel.ResumeButton, run.Runtime.Ui.Selected?.Name);
        run.TapKey(Key.Enter);
        run.Frames(2);
        Assert.False(run.IsShown(PausePanel.Name));

        // With one bullet left, a shot aimed high above the camera spends it without winning,
        // which brings up the continue offer.
        Koro.CurrentBullets = 1;
        run.AimAt(run.Gun.playerCam!.Transform.Position + new Vector3(0f, 10f, 1f));
        run.Fire();
        Assert.True(run.IsShown(ContinuePanel.Name));
        Assert.Equal(ContinuePanel.WatchButton, run.Runtime.Ui.Selected?.Name);

        // Nobody answers the offer, so it must give way to the failure panel within 11 seconds.
        Assert.True(run.Until(() => run.IsShown(FailurePanel.Name), 11f));
        run.Frames(2);
        Assert.Equal(FailurePanel.RestartButton, run.Runtime.Ui.Selected?.Name);
        run.TapKey(Key.Enter);
        run.Seconds(1.2f);
        Assert.False(run.IsShown(FailurePanel.Name));
        Assert.True(run.Gun.Enabled);
    }

    /// <summary>
    /// The fire button is pressed both by a tap at its place on the screen and by name, since
    /// neither way may leave a selection behind.
    /// </summary>
    [Fact]
    public void A_press_on_the_hud_leaves_no_selection_or_ring_on_it_and_the_pause_still_arrives_with_resume()
    {
        var run = GameRun.PlayingByDrag(0);
        var hud = run.Object(HudPanel.Name);
        var ring = run.Object("SelectionRing");
        // The ring hangs under the control it frames, so its parent tells where it is. It may be
        // inactive or sit elsewhere, but not be active under a HUD control.
        void NothingOnTheHud()
        {
            Assert.Null(run.Runtime.Ui.Selected);
            Assert.False(ring.ActiveInHierarchy && hud.FindDescendant(ring.Parent!.Name) is not null,
                $"the selection frame is on {ring.Parent!.Name}");
        }

        run.AimAtTheSky();
        var fire = run.Object(HudPanel.ShootButton).GetComponent<RectTransform>()!;
        run.Host.Tap(fire.GetScreenRect().Center);
        run.Frames(2);
        NothingOnTheHud();
        run.Seconds(1.1f);
        run.Press(HudPanel.ShootButton);
        run.Frames(2);
        NothingOnTheHud();
        // Enter in play presses nothing on the HUD.
        run.TapKey(Key.Enter);
        NothingOnTheHud();

        run.Press(HudPanel.PauseButton);
        run.Frames(2);
        Assert.Equal(PausePanel.ResumeButton, run.Runtime.Ui.Selected?.Name);
        Assert.True(ring.ActiveInHierarchy);
        Assert.Equal(PausePanel.ResumeButton, ring.Parent?.Name);
        run.TapKey(Key.Enter);
        run.Frames(2);
        Assert.False(run.IsShown(PausePanel.Name));
        // Closing the pause must clear the selection, not hand it to the pause button that opened
        // it.
        NothingOnTheHud();
    }

    /// <summary>
    /// The frames run between down and up let the game see the button held; set and cleared at
    /// once, the press would be gone before input was read. Releasing it lets a later press count
    /// as new.
    /// </summary>
    static void Pad(MenuRun menu, GamepadButton button)
    {
        var input = menu.Run.Host.Input;
        input.SetGamepadButton(button, true);
        menu.Run.Frames();
        input.SetGamepadButton(button, false);
        menu.Run.Seconds(0.3f);
    }
}
