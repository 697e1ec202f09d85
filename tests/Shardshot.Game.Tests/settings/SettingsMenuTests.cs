/*
 * Drives the settings screen through whole game runs with simulated keys, pointer and gamepad,
 * then checks what the player sees and what the game takes over. OpenFromMenu and OpenOverThePause
 * reach the screen's two copies; Row gives a control's object name and Select puts the focus on
 * it. Changes land in the static PlayerSettings, which follows the run started last, so a second
 * run on the same file acts as a restart. The layout tests walk through the sections and compare
 * screen rectangles. Input is handled as frames run, so presses, frames and checks have to keep
 * their order.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Settings;

/// <summary>The settings screen on the real scenes: over the main menu and over the pause panel.</summary>
public sealed class SettingsMenuTests
{
    /// <summary>
    /// Rows carry their preference key in their object name, and the value text beside a slider
    /// adds "Number" to that. One layout test below finds the rows by this prefix alone.
    /// </summary>
    static string Row(string key) => "Set" + key;

    /// <summary>
    /// Passing the same prefsFile to two calls lets the second run read what the first one saved.
    /// </summary>
    static GameRun OpenFromMenu(string? prefsFile = null)
    {
        var run = new GameRun(GameSetup.MenuScene, prefsFile: prefsFile);
        run.Seconds(0.6f);
        run.Press(SettingsPanel.MenuButton);
        Assert.True(run.IsShown(SettingsMenu.ObjectName));
        return run;
    }

    /// <summary>Selects a control as the arrow keys would land on it.</summary>
    static void Select(GameRun run, string name)
    {
        // This only moves the focus and does not activate the control as Press does. The frame
        // afterwards lets the selection settle before a test sends the next key.
        run.Runtime.Ui.Select(run.Object(name).GetComponent<Selectable>());
        run.Frames();
    }

    [Fact]
    public void Changes_apply_at_once_and_are_read_back_after_a_restart()
    {
        // The random part of the name keeps this run from reading settings left by another; the
        // finally block removes the file even when a check fails.
        string file = Path.Combine(Path.GetTempPath(), "shardshot-settings-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            var run = OpenFromMenu(file);
            // The effects slider from the keyboard: eight presses of Left at five points each.
            Select(run, Row(PlayerSettings.EffectsVolumeSetting.Key));
            for (int i = 0; i < 8; i++)
                run.TapKey(Key.Left);
            // Eight steps of five take the default 100 down to 60, and the audio side gets that as
            // a fraction, 0.6.
            Assert.Equal(0.6f, run.Runtime.Audio.OneShotVolume, 3);
            Assert.Equal("60 %", run.TextOf(Row(PlayerSettings.EffectsVolumeSetting.Key) + "Number"));
            // The music slider by the mouse: a press at its left quarter.
            var music = run.Object(Row(PlayerSettings.MusicVolumeSetting.Key)).FindDescendant("Track")!.GetComponent<RectTransform>()!.GetScreenRect();
            // The press and the release each get a frame, or the slider might not see the button
            // go down. A quarter of a track that runs from 0 to 100 gives 25.
            run.Host.PointerDown(new System.Numerics.Vector2(music.X + music.Width * 0.25f, music.Center.Y));
            run.Frames();
            run.Host.PointerUp();
            run.Frames();
            Assert.Equal(25, PlayerSettings.MusicVolume);
            Assert.Equal(0.25f, run.Runtime.Audio.LoopVolume, 3);

            run.Press(SettingsMenu.TabPrefix + "1");
            run.Press(Row(PlayerSettings.Controller.Key));
            Assert.Equal("DRAG", run.TextOf("Caption", Row(PlayerSettings.Controller.Key)));
            run.Press(SettingsMenu.TabPrefix + "3");
            Select(run, Row(PlayerSettings.FrameCapSetting.Key));
            // Two steps from the default 60 land on 144, so there is one choice between them.
            run.TapKey(Key.Right);
            run.TapKey(Key.Right);
            Assert.Equal(144, PlayerSettings.FrameCap);

            // The second run takes over PlayerSettings, so the values checked from here on come
            // from the file and not from the first run's memory.
            var again = OpenFromMenu(file);
            Assert.Equal((60, 25, AimMode.Drag, 144), (PlayerSettings.EffectsVolume, PlayerSettings.MusicVolume, PlayerSettings.AimMode,
                PlayerSettings.FrameCap));
            Assert.Equal(0.6f, again.Runtime.Audio.OneShotVolume, 3);
            Assert.Equal("60 %", again.TextOf(Row(PlayerSettings.EffectsVolumeSetting.Key) + "Number"));
            again.Press(SettingsMenu.TabPrefix + "1");
            Assert.Equal("DRAG", again.TextOf("Caption", Row(PlayerSettings.Controller.Key)));

            // Reset needs the second press, on the question's yes button. The caption and the
            // volume are checked as well as the settings, because the open screen and the audio
            // have to follow without a reopening.
            again.Press(SettingsMenu.ResetButton);
            again.Press(SettingsMenu.ResetYesButton);
            Assert.Equal((100, 80, AimMode.Mouse, 60), (PlayerSettings.EffectsVolume, PlayerSettings.MusicVolume, PlayerSettings.AimMode,
                PlayerSettings.FrameCap));
            Assert.Equal("MOUSE", again.TextOf("Caption", Row(PlayerSettings.Controller.Key)));
            Assert.Equal(1f, again.Runtime.Audio.OneShotVolume, 3);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Opens the copy of the screen that belongs to the play scene, which is reached from the pause
    /// panel.
    /// </summary>
    static GameRun OpenOverThePause()
    {
        var run = GameRun.Playing(0);
        run.Pause();
        run.Press(SettingsPanel.PauseButton);
        Assert.True(run.IsShown(SettingsMenu.ObjectName));
        return run;
    }

    /// <summary>
    /// Runs over both copies of the screen, since the question has to behave the same on the menu
    /// and over the pause.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reset_to_defaults_asks_first_and_no_enter_on_arrival_or_the_back_key_keeps_every_setting(bool overThePause)
    {
        var run = overThePause ? OpenOverThePause() : OpenFromMenu();
        PlayerSettings.EffectsVolume = 40;
        PlayerSettings.FireKey = Key.G;
        run.Prefs.SetInt(PrefKeys.TotalCurrency, 700);
        // Gives an empty name when nothing is selected, so a lost selection shows up as a failed
        // comparison and not as a null error.
        string Selected() => run.Runtime.Ui.Selected?.SceneObject.Name ?? "";
        // Opens the question from the keyboard and checks that the selection arrives on No. The
        // Enter that opened it must not answer it too, so it is still shown after a further frame.
        void Ask()
        {
            Select(run, SettingsMenu.ResetButton);
            run.TapKey(Key.Enter);
            run.Frames();
            Assert.True(run.IsShown(SettingsMenu.ResetQuestionName));
            Assert.Equal(SettingsMenu.ResetNoButton, Selected());
        }

        Ask();
        Assert.Equal(("Reset every setting?", "Progress is kept."), (run.TextOf("ResetTitle"), run.TextOf("ResetBody")));
        // A second Enter straight away hits No: the question closes, the selection returns to the
        // reset button, and 40 and G stay.
        run.TapKey(Key.Enter);
        Assert.False(run.IsShown(SettingsMenu.ResetQuestionName));
        Assert.Equal(SettingsMenu.ResetButton, Selected());
        Assert.Equal((40, Key.G), (PlayerSettings.EffectsVolume, PlayerSettings.FireKey));

        Ask();
        run.TapKey(Key.Escape);
        run.Frames();
        Assert.False(run.IsShown(SettingsMenu.ResetQuestionName));
        Assert.True(run.IsShown(SettingsMenu.ObjectName), "the back key answers the question and leaves the settings up");
        Assert.Equal((40, Key.G), (PlayerSettings.EffectsVolume, PlayerSettings.FireKey));

        Ask();
        // Yes is one step to the right of No, so a reset takes a deliberate move. It restores 100
        // and Space but leaves the 700 of currency alone.
        run.TapKey(Key.Right);
        Assert.Equal(SettingsMenu.ResetYesButton, Selected());
        run.TapKey(Key.Enter);
        Assert.False(run.IsShown(SettingsMenu.ResetQuestionName));
        Assert.True(run.IsShown(SettingsMenu.ObjectName));
        Assert.Equal((100, Key.Space, 700), (PlayerSettings.EffectsVolume, PlayerSettings.FireKey, run.Prefs.GetInt(PrefKeys.TotalCurrency)));
    }

    [Fact]
    public void Every_row_of_every_section_is_reached_with_the_arrow_keys_from_its_tab()
    {
        var run = OpenFromMenu();
        var menu = run.Component<SettingsMenu>();
        for (int section = 0; section < SettingsPanel.SectionNames.Length; section++)
        {
            string tab = SettingsMenu.TabPrefix + section;
            run.Press(tab);
            // The walk has to start from the tab itself, so the focus is put there after the press
            // has opened the section.
            Select(run, tab);
            var rows = menu.Sections[section]!.GetComponentsInChildren<SettingRow>().Select(r => r.SceneObject.Name).ToList();
            var visited = new List<string>();
            // One press more than there are rows: with five rows the sixth Down must land on the
            // back button. Comparing the whole list catches a row that is skipped, repeated or out
            // of order.
            for (int i = 0; i <= rows.Count; i++)
            {
                run.TapKey(Key.Down);
                visited.Add(run.Runtime.Ui.Selected?.SceneObject.Name ?? "");
            }
            Assert.Equal([.. rows, SettingsMenu.BackButton], visited);
        }
    }

    [Fact]
    public void Tab_takes_the_selection_to_the_tab_it_opens_so_enter_keeps_that_section()
    {
        var run = OpenFromMenu();
        var menu = run.Component<SettingsMenu>();
        Select(run, SettingsMenu.TabPrefix + "0");

        // Tab opens the next section and must move the focus too. If the focus stayed on tab 0,
        // the Enter that follows would open section 0 again.
        run.TapKey(Key.Tab);
        Assert.Equal(SettingsMenu.TabPrefix + "1", run.Runtime.Ui.Selected?.SceneObject.Name);
        run.TapKey(Key.Enter);
        Assert.Equal(1, menu.Section);

        // From a row of the open section, too: the row goes with its section.
        run.TapKey(Key.Down);
        run.TapKey(Key.Tab);
        Assert.Equal(SettingsMenu.TabPrefix + "2", run.Runtime.Ui.Selected?.SceneObject.Name);
    }

    [Fact]
    public void On_the_menu_the_back_key_closes_the_settings_and_only_them()
    {
        // The main menu has a use for the back key as well, the exit menu. One press must not do
        // both, and the wait gives a late opening time to show.
        var run = OpenFromMenu();
        run.TapKey(Key.Escape);
        run.Seconds(0.6f);

        Assert.False(run.IsShown(SettingsMenu.ObjectName));
        Assert.False(run.IsShown(MenuSlides.ExitMenu));

        run.Press(SettingsPanel.MenuButton);
        // The gamepad button is a held state and not a tap, so the test sets it, runs a frame for
        // the press to be seen, and clears it again.
        run.Host.Input.SetGamepadButton(GamepadButton.Cancel, true);
        run.Frames();
        run.Host.Input.SetGamepadButton(GamepadButton.Cancel, false);
        run.Seconds(0.6f);
        Assert.False(run.IsShown(SettingsMenu.ObjectName));
        Assert.False(run.IsShown(MenuSlides.ExitMenu));
    }

    [Fact]
    public void A_swap_of_keys_is_named_on_the_screen_until_the_next_change()
    {
        var run = OpenFromMenu();
        run.Press(SettingsMenu.TabPrefix + "1");
        string fire = Row(PlayerSettings.FireKeySetting.PrefKey);
        string restart = Row(PlayerSettings.RestartKeySetting.PrefKey);
        Assert.Equal("", run.TextOf("KeySwapNotice"));

        // Pressing a key row starts a wait, and the next key tapped becomes the binding. R belongs
        // to restart, so restart is left with fire's old Space.
        run.Press(fire);
        run.TapKey(Key.R);
        Assert.Equal("R moved from Restart to Fire", run.TextOf("KeySwapNotice"));
        Assert.Equal("SPACE", run.TextOf("Caption", restart));

        // Another row's change clears it; a key nobody held says nothing.
        run.Press(Row(PlayerSettings.Controller.Key));
        Assert.Equal("", run.TextOf("KeySwapNotice"));
        // Fire holds R at this point, so taking it back names the move the other way round. Fire
        // is left with Space and then takes G, which no action holds, so the notice empties.
        run.Press(restart);
        run.TapKey(Key.R);
        Assert.Equal("R moved from Fire to Restart", run.TextOf("KeySwapNotice"));
        run.Press(fire);
        run.TapKey(Key.G);
        Assert.Equal("", run.TextOf("KeySwapNotice"));
        Assert.Equal((Key.G, Key.R), (PlayerSettings.FireKey, PlayerSettings.RestartKey));
    }

    [Fact]
    public void A_key_bound_from_the_pause_panel_is_the_one_that_fires_in_play()
    {
        var run = GameRun.Playing(0);
        run.Pause();
        run.Press(SettingsPanel.PauseButton);
        // The pause panel gives way while the settings are up and must come back when they close,
        // which is checked further down.
        Assert.False(run.IsShown(PausePanel.Name));
        run.Press(SettingsMenu.TabPrefix + "1");

        string fire = Row(PlayerSettings.FireKeySetting.PrefKey);
        run.Press(fire);
        Assert.Equal(SettingRow.Waiting, run.TextOf("Caption", fire));
        run.TapKey(Key.Escape); // cancels the wait, and leaves the screen up
        run.Frames();
        Assert.True(run.IsShown(SettingsMenu.ObjectName));
        Assert.Equal("SPACE", run.TextOf("Caption", fire));

        run.Press(fire);
        run.TapKey(Key.F);
        Assert.Equal("F", run.TextOf("Caption", fire));
        Assert.Equal(Key.F, PlayerSettings.FireKey);

        // A key another action has swaps: restart takes the fire key's old one (and the level does not restart).
        run.Press(fire);
        run.TapKey(Key.R);
        Assert.True(run.IsShown(SettingsMenu.ObjectName));
        Assert.Equal((Key.R, Key.F), (PlayerSettings.FireKey, PlayerSettings.RestartKey));
        // Restart holds F after the swap, so asking for F swaps the two back. The check in play
        // below needs fire on F and restart on R.
        run.Press(fire);
        run.TapKey(Key.F);
        Assert.Equal((Key.F, Key.R), (PlayerSettings.FireKey, PlayerSettings.RestartKey));

        // No row is waiting for a key now, so this Escape closes the screen. The game has to stay
        // paused behind it, hence the check for a time scale of 0.
        run.TapKey(Key.Escape);
        run.Frames();
        Assert.False(run.IsShown(SettingsMenu.ObjectName));
        Assert.True(run.IsShown(PausePanel.Name));
        Assert.Equal(0f, Time.TimeScale);
        run.Press(PausePanel.ResumeButton);

        // The old key is tried first and must leave the count as it was, so the same number serves
        // as the base for the new key, which must spend exactly one bullet.
        int bullets = Koro.CurrentBullets;
        run.TapKey(Key.Space);
        run.Frames();
        Assert.Equal(bullets, Koro.CurrentBullets);
        run.TapKey(Key.F);
        run.Frames();
        Assert.Equal(bullets - 1, Koro.CurrentBullets);
    }

    /// <summary>
    /// The dot shows in all three styles; the ticks come only with the cross and the ring only with
    /// the circle.
    /// </summary>
    [Theory]
    [InlineData(CrosshairStyle.Dot, false, false)]
    [InlineData(CrosshairStyle.Cross, true, false)]
    [InlineData(CrosshairStyle.Circle, false, true)]
    public void The_crosshair_in_play_has_the_chosen_style_size_and_colour(CrosshairStyle style, bool ticks, bool ring)
    {
        // The choices are written to the store before play starts, so the crosshair has to pick
        // them up when it is built. A size of 150 percent becomes a scale of 1.5.
        var run = GameRun.Playing(0, prefs: p =>
        {
            p.SetInt(PlayerSettings.CrosshairStyleSetting.Key, (int)style);
            p.SetInt(PlayerSettings.CrosshairSizeSetting.Key, 150);
            p.SetInt(PlayerSettings.CrosshairColorSetting.Key, CrosshairPalette.HighContrast);
        });
        var mark = run.Object(CrossHair.Name);

        Assert.True(mark.ActiveInHierarchy);
        Assert.True(mark.FindDescendant("Dot")!.ActiveInHierarchy);
        Assert.Equal(ticks, mark.FindDescendant("Ticks")!.ActiveInHierarchy);
        Assert.Equal(ring, mark.FindDescendant("Ring")!.ActiveInHierarchy);
        Assert.Equal(1.5f, mark.FindDescendant("Shape")!.Transform.LocalScale.X, 3);
        Assert.Equal(CrosshairPalette.ColourOf(CrosshairPalette.HighContrast), mark.FindDescendant("Dot")!.GetComponent<Image>()!.Color);
        Assert.Equal(1f, mark.FindDescendant("DotEdge")!.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void Reduced_motion_gives_a_lighter_kick_and_no_shake()
    {
        // On and off settings are stored as numbers, with 1 for on.
        var run = GameRun.Playing(0, prefs: p => p.SetInt(PlayerSettings.ReduceMotionSetting.Key, 1));
        run.TapKey(Key.Space);

        // The kick is weakened but still plays, at the weight the gun controller names for it,
        // while the camera shake is left out altogether.
        Assert.Equal(PlayerGunController.ReducedKick, run.Gun.ShootAnim!.Weight);
        Assert.Equal(0f, Shardshot.Game.Motion.CameraShake.shake);
    }
    /// <summary>A mouse press at a point of a control, and its release.</summary>
    static void Click(GameRun run, System.Numerics.Vector2 at)
    {
        // The frame between the two calls lets the press be handled at this point before the
        // release arrives.
        run.Host.PointerDown(at);
        run.Frames();
        run.Host.PointerUp();
        run.Frames();
    }

    [Fact]
    public void A_click_on_a_choice_rows_left_arrow_steps_back_and_elsewhere_on()
    {
        var run = OpenFromMenu();
        run.Press(SettingsMenu.TabPrefix + "3");
        var rect = run.Object(Row(PlayerSettings.FrameCapSetting.Key)).GetComponent<RectTransform>()!.GetScreenRect();
        var steps = new List<int>();
        // The shares are places across the row's width: 0.05 falls on the left arrow, while the
        // middle and the right end both step forward.
        foreach (float share in new[] { 0.05f, 0.05f, 0.5f, 0.95f })
        {
            Click(run, new System.Numerics.Vector2(rect.X + rect.Width * share, rect.Center.Y));
            steps.Add(PlayerSettings.FrameCap);
        }
        // From 60: back to 30, back round to none (0), then on to 30 and 60.
        Assert.Equal([30, 0, 30, 60], steps);
        // The keyboard's press on the row still steps on, whatever the last click did.
        Click(run, new System.Numerics.Vector2(rect.X + rect.Width * 0.05f, rect.Center.Y));
        // The click just made took the cap from 60 back to 30. A step forward gives 60 again; if
        // the press reused the place of that click, it would step back to 0.
        run.Press(Row(PlayerSettings.FrameCapSetting.Key));
        Assert.Equal(60, PlayerSettings.FrameCap);
    }

    [Fact]
    public void The_frame_rate_readout_covers_nothing_of_the_settings()
    {
        var run = OpenFromMenu();
        PlayerSettings.ShowFps = true;
        run.Frames(2);
        var readout = run.Object("FPSCounter");
        // Without this check a hidden readout would let the test pass without having compared
        // anything that matters.
        Assert.True(readout.ActiveInHierarchy);
        var corner = readout.GetComponent<RectTransform>()!.GetScreenRect();
        // The comparisons are strict, so two rectangles that only share an edge do not count as
        // overlapping.
        static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        for (int section = 0; section < SettingsPanel.SectionNames.Length; section++)
        {
            run.Press(SettingsMenu.TabPrefix + section);
            // Empty texts are left out, as they have a rectangle but show nothing. The list keeps
            // the covered words, so a failure names them.
            var covered = run.Object(SettingsMenu.ObjectName).GetComponentsInChildren<Text>()
                .Where(t => t.Value.Length > 0 && Overlap(corner, t.RectTransform.GetScreenRect()))
                .Select(t => t.Value).ToList();
            Assert.Empty(covered);
        }
    }

    [Fact]
    public void Every_row_of_every_section_stands_clear_of_the_swap_notice_and_the_buttons_under_them()
    {
        var run = OpenFromMenu();
        var menu = run.Component<SettingsMenu>();
        Rect RectOf(string name) => run.Object(name).GetComponent<RectTransform>()!.GetScreenRect();
        static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
        // These three lie outside the sections, so they are measured once. The notice counts by
        // its rectangle, though its text is still empty here.
        var below = new[] { RectOf("KeySwapNotice"), RectOf(SettingsMenu.ResetButton), RectOf(SettingsMenu.BackButton) };
        for (int section = 0; section < SettingsPanel.SectionNames.Length; section++)
        {
            run.Press(SettingsMenu.TabPrefix + section);
            // The prefix picks out the rows and also the parts named after them, such as the value
            // texts, so a number that sticks out of its row is caught too.
            var crowded = menu.Sections[section]!.GetComponentsInChildren<RectTransform>()
                .Where(r => r.SceneObject.Name.StartsWith("Set", StringComparison.Ordinal) && below.Any(b => Overlap(b, r.GetScreenRect())))
                .Select(r => r.SceneObject.Name).ToList();
            Assert.Empty(crowded);
        }
    }

    [Fact]
    public void Every_slider_knob_stays_inside_its_row_so_no_two_touch_at_1280x720_or_800x450()
    {
        var run = OpenFromMenu();
        var menu = run.Component<SettingsMenu>();
        var crowded = new List<string>();
        int seen = 0;
        foreach (var (w, h) in new[] { (1280, 720), (800, 450) })
        {
            run.Runtime.Screen.Width = w;
            run.Runtime.Screen.Height = h;
            // The layout needs frames after a change of size before its rectangles can be
            // measured.
            run.Frames(2);
            for (int section = 0; section < SettingsPanel.SectionNames.Length; section++)
            {
                run.Press(SettingsMenu.TabPrefix + section);
                var knobs = menu.Sections[section]!.GetComponentsInChildren<SettingSlider>()
                    .Select(s => (s.Name, Row: s.RectTransform.GetScreenRect(), Knob: s.HandleRect!.GetScreenRect())).ToList();
                seen += knobs.Count;
                // A knob must lie within its row from top to bottom and be at least 20 pixels high
                // on a 720 high screen. The limit shrinks with the screen: at 450 it is 20 x 450 /
                // 720 = 12.5.
                foreach (var (name, row, knob) in knobs)
                    if (knob.Y < row.Y || knob.YMax > row.YMax || knob.Height < 20f * h / 720f)
                        crowded.Add($"{name} at {w}x{h}: knob {knob} in row {row}");
                // Compares each pair once, by height only. Knobs move sideways with their values,
                // so two that share a height could meet at other settings even if they stand apart
                // now.
                for (int a = 0; a < knobs.Count; a++)
                    for (int b = a + 1; b < knobs.Count; b++)
                        if (knobs[a].Knob.Y < knobs[b].Knob.YMax && knobs[b].Knob.Y < knobs[a].Knob.YMax)
                            crowded.Add($"{knobs[a].Name} and {knobs[b].Name} at {w}x{h}");
            }
        }
        // The count takes in both screen sizes and guards against a pass in which hardly any
        // sliders were found.
        Assert.True(seen > 10, $"{seen} sliders");
        Assert.Empty(crowded);
    }

    /// <summary>The DPI slider steps through the common DPIs; a stored value off them shows as it is and steps to the next one on the side pressed.</summary>
    [Theory]
    [InlineData(800, Key.Right, 1000)]
    [InlineData(800, Key.Left, 400)]
    [InlineData(1600, Key.Right, 2000)]
    [InlineData(950, Key.Right, 1000)]
    [InlineData(950, Key.Left, 800)]
    [InlineData(850, Key.Right, 1000)]
    [InlineData(850, Key.Left, 800)]
    [InlineData(32000, Key.Right, 32000)]
    [InlineData(100, Key.Left, 100)]
    public void The_dpi_slider_steps_through_the_common_dpis(int stored, Key key, int after)
    {
        // The value goes straight into the store, so it can be one that the slider has no stop
        // for. Both 850 and 950 are tried because rounding to the nearest stop before stepping
        // would go wrong: 950 would become 1000 and Right would then pass it. At 100 and 32000 the
        // step has nowhere to go.
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PlayerSettings.MouseDpiSetting.Key, stored));
        run.Seconds(0.6f);
        run.Press(SettingsPanel.MenuButton);
        run.Press(SettingsMenu.TabPrefix + "4");
        string row = Row(PlayerSettings.MouseDpiSetting.Key);
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), run.TextOf(row + "Number"));
        Select(run, row);
        run.TapKey(key);
        Assert.Equal(after, PlayerSettings.MouseDpi);
        Assert.Equal(after, run.Prefs.GetInt(PlayerSettings.MouseDpiSetting.Key, 0));
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), run.TextOf(row + "Number"));
    }

    [Fact]
    public void The_dpi_knob_stands_well_along_at_800_and_a_press_at_the_middle_of_the_track_asks_for_a_few_thousand()
    {
        var run = OpenFromMenu();
        run.Press(SettingsMenu.TabPrefix + "4");
        var row = run.Object(Row(PlayerSettings.MouseDpiSetting.Key));
        var track = row.FindDescendant("Track")!.GetComponent<RectTransform>()!.GetScreenRect();
        var knob = row.GetComponent<SettingSlider>()!.HandleRect!.GetScreenRect();
        // The knob's place goes by the stops and not by the DPI itself. On an even scale from 100
        // to 32000, 800 would stand only about 2 percent along, and the middle of the track would
        // ask for some 16000.
        Assert.InRange((knob.Center.X - track.X) / track.Width, 0.1f, 0.3f);

        run.Host.PointerDown(new System.Numerics.Vector2(track.Center.X, track.Center.Y));
        run.Frames();
        run.Host.PointerUp();
        run.Frames();
        Assert.InRange(PlayerSettings.MouseDpi, 2000, 6400);
    }

    /// <summary>
    /// The copy of the screen in play reads the DPI and the travel per turn as the menu's does: 800 DPI (the
    /// fourth of the common stops, so the knob a sixth of the way along) turns the pistol once in 16.3 cm, and a
    /// step up to 1000 DPI makes it 13.0 cm; a slide of the DPI never writes the knob's place as the DPI.
    /// </summary>
    [Fact]
    public void Over_the_pause_the_dpi_and_travel_rows_show_and_set_what_they_do_on_the_menu()
    {
        var run = OpenOverThePause();
        run.Press(SettingsMenu.TabPrefix + "4");
        string dpi = "Set" + PlayerSettings.MouseDpiSetting.Key;
        Assert.Equal(("800", "16.3 cm"), (run.TextOf(dpi + "Number"), run.TextOf("SetMouseTravelNumber")));
        // The slider's own value is the place among the stops, counted from 0, so 800 as the
        // fourth stop reads 3.
        Assert.Equal(3f, run.Object(dpi).GetComponent<SettingSlider>()!.Value);
        Select(run, dpi);
        run.TapKey(Key.Right);
        // If the slide wrote its place, this would read 4. The travel falls as the DPI rises: 16.3
        // x 800 / 1000 gives 13.0.
        Assert.Equal(1000, PlayerSettings.MouseDpi);
        Assert.Equal(("1000", "13.0 cm"), (run.TextOf(dpi + "Number"), run.TextOf("SetMouseTravelNumber")));
    }
}
