using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.History;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.History;
using Shardshot.Game.Tests.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Settings;

/// <summary>
/// The settings screen grows with the UI scale: it is laid out for as little as 800 x 450 of the reference, so
/// where nothing else holds the canvas back (over the pause card, in play) a 16:9 window at 200 % shows it at
/// 1280 / 800 = 720 / 450 = 160 %, every tab and the reset question inside the window with nothing on anything
/// else, and the rows it cannot hold scroll by the keys, the pad, the wheel and a drag.
/// </summary>
public sealed class SettingsUiScaleTests
{
    static void Large(IPreferenceStore prefs) => prefs.SetInt(PlayerSettings.UiScaleSetting.Key, 200);

    static void Window(GameRun run, int width, int height)
    {
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        run.Runtime.Ui.ScreenWidth = width;
        run.Runtime.Ui.ScreenHeight = height;
        run.Frames(2);
    }

    static GameRun OverThePause(int width, int height, Action<IPreferenceStore>? prefs = null)
    {
        var run = GameRun.Playing(0, ads: true, prefs: prefs ?? Large);
        Window(run, width, height);
        run.Pause();
        run.Press(SettingsPanel.PauseButton);
        run.Frames(2);
        Assert.True(run.IsShown(SettingsMenu.ObjectName));
        return run;
    }

    static float ScaleOf(GameRun run) => run.Object(InGameUiTemplate.Name + "(Clone)").GetComponent<Canvas>()!.ContentScale;

    static string Selected(GameRun run) => run.Runtime.Ui.Selected?.SceneObject.Name ?? "";

    static SettingsRowList List(GameRun run, int section) =>
        run.Component<SettingsMenu>().Sections[section]!.GetComponent<SettingsRowList>()!;

    /// <summary>
    /// 16:9 windows small and large, one as wide as 21:9 and one 4:3: in each the screen is held by its least
    /// height (450 of the 720 the window spans at its fitted size) or width, so it comes to 160 %.
    /// </summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1050, 450)]
    [InlineData(800, 600)]
    public void Every_tab_and_the_reset_question_grow_to_160_percent_and_fit_the_window(int width, int height)
    {
        var run = OverThePause(width, height);
        Assert.InRange(ScaleOf(run), 1.59f, 1.61f);
        var problems = new List<string>();
        for (int tab = 0; tab < SettingsPanel.SectionNames.Length; tab++)
        {
            run.Press(SettingsMenu.TabPrefix + tab);
            run.Frames();
            problems.AddRange(ScreenLayoutCheck.Problems(run, run.Object(SettingsMenu.ObjectName)).Select(p => SettingsPanel.SectionNames[tab] + ": " + p));
        }
        run.Press(SettingsMenu.ResetButton);
        run.Frames();
        Assert.True(run.IsShown(SettingsMenu.ResetQuestionName));
        problems.AddRange(ScreenLayoutCheck.Problems(run, run.Object(SettingsMenu.ResetQuestionName)).Select(p => "reset question: " + p));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.InRange(ScaleOf(run), 1.59f, 1.61f);
    }

    /// <summary>
    /// The display section's eight rows at 46 each are more than the 238 its section has at the tightest: five
    /// show. Down from the tab, by the keys and the pad in turn, reaches each row in order with it in view; the
    /// last, out of view at first, changes with Right; Down goes on to BACK and Up comes back.
    /// </summary>
    [Fact]
    public void A_row_out_of_view_is_brought_in_by_the_arrow_keys_and_the_pad_and_changed_there()
    {
        var run = OverThePause(800, 450);
        var list = List(run, 3);
        run.Press(SettingsMenu.TabPrefix + "3");
        run.Runtime.Ui.Select(run.Object(SettingsMenu.TabPrefix + "3").GetComponent<Selectable>());
        run.Frames();
        string last = "Set" + PlayerSettings.ReduceFlashesSetting.Key;
        Assert.True(list.Scrolls);
        Assert.False(run.IsShown(last));

        var rows = list.Lines.Where(l => l.Focus is not null).Select(l => l.Focus!.SceneObject.Name).ToList();
        Assert.Equal(8, rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            if (i % 2 == 0)
                run.TapKey(Key.Down);
            else
                Pad(run, GamepadButton.DPadDown);
            Assert.Equal(rows[i], Selected(run));
            Assert.True(run.IsShown(rows[i]), rows[i] + " is selected out of view");
        }
        Assert.Equal(3, list.FirstShown);
        Assert.False(PlayerSettings.ReduceFlashes);
        run.TapKey(Key.Right);
        Assert.True(PlayerSettings.ReduceFlashes);
        Assert.Equal("ON", run.TextOf("Caption", last));
        Assert.True(ScreenLayoutCheck.Problems(run, run.Object(SettingsMenu.ObjectName)).Count == 0);

        run.TapKey(Key.Down);
        Assert.Equal(SettingsMenu.BackButton, Selected(run));
        run.TapKey(Key.Up);
        Assert.Equal(last, Selected(run));
        for (int i = rows.Count - 2; i >= 0; i--)
        {
            run.TapKey(Key.Up);
            Assert.Equal(rows[i], Selected(run));
            Assert.True(run.IsShown(rows[i]));
        }
        Assert.Equal(0, list.FirstShown);
    }

    static void Pad(GameRun run, GamepadButton button)
    {
        run.Host.Input.SetGamepadButton(button, true);
        run.Frames();
        run.Host.Input.SetGamepadButton(button, false);
        run.Frames();
    }

    /// <summary>
    /// The wheel scrolls a line a notch and keeps the selection on a row in view; a drag up the section by
    /// two rows' height (46 reference pixels each, 46 window pixels at 160 % in 800 x 450), from a row's label,
    /// scrolls two on.
    /// </summary>
    [Fact]
    public void The_wheel_and_a_drag_scroll_the_rows_and_the_selection_stays_in_view()
    {
        var run = OverThePause(800, 450);
        var list = List(run, 1);
        run.Press(SettingsMenu.TabPrefix + "1");
        string aim = "Set" + PlayerSettings.Controller.Key;
        run.Runtime.Ui.Select(run.Object(aim).GetComponent<Selectable>());
        run.Frames();

        run.Host.Input.AddWheel(-1f);
        run.Frames();
        Assert.Equal(1, list.FirstShown);
        Assert.False(run.IsShown(aim));
        Assert.True(run.Runtime.Ui.Selected is { } held && held.SceneObject.ActiveInHierarchy, "the selection went out of view");
        run.Host.Input.AddWheel(1f);
        run.Frames();
        Assert.Equal(0, list.FirstShown);

        var from = run.Object("LabelAimwith").GetComponent<RectTransform>()!.GetScreenRect().Center;
        run.Host.Drag(from, from - new Vector2(0f, 2f * 46f + 10f), frames: 12);
        run.Frames();
        Assert.Equal(2, list.FirstShown);
        Assert.True(ScreenLayoutCheck.Problems(run, run.Object(SettingsMenu.ObjectName)).Count == 0);
    }

    /// <summary>
    /// At 100 % in 1280 x 720 the screen is as it was made: the card 1000 x 650 from 63 down, each section
    /// 920 x 390 from (180, 223), so the controls' last row (the eighth at 46, 4 from the top) has its key
    /// button at (600, 554) 400 x 36 and the cross-hair's preview stands 8 above the section's foot; nothing scrolls.
    /// </summary>
    [Fact]
    public void At_100_percent_the_screen_is_laid_out_as_designed_and_nothing_scrolls()
    {
        var run = OverThePause(1280, 720, _ => { });
        Assert.Equal(1f, ScaleOf(run));
        var menu = run.Component<SettingsMenu>();
        Assert.All(menu.Sections, s => Assert.False(s!.GetComponent<SettingsRowList>()!.Scrolls));
        Assert.Equal(new Rect(140f, 63f, 1000f, 650f), run.Object("SettingsCard").GetComponent<RectTransform>()!.GetScreenRect());
        run.Press(SettingsMenu.TabPrefix + "1");
        Assert.Equal(new Rect(600f, 554f, 400f, 36f),
            run.Object("Set" + PlayerSettings.MuteKeySetting.PrefKey).GetComponent<RectTransform>()!.GetScreenRect());
        run.Press(SettingsMenu.TabPrefix + "2");
        Assert.Equal(new Rect(460f, 455f, 360f, 150f), run.Object("CrosshairPreview").GetComponent<RectTransform>()!.GetScreenRect());
    }

    /// <summary>
    /// The statistics are laid out for the same least room, 800 x 450, as the settings. Over the main menu they
    /// grow by their own room, whatever the menu's own screens under them have; with the statistics alone, a 16:9
    /// window at 200 % shows them at 160 %, clear of the sponsor banner at the top right, and every kind of page
    /// (the totals, a level, endless), with long figures from 150 runs, fits with nothing on anything else.
    /// </summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1050, 450)]
    [InlineData(800, 600)]
    public void The_statistics_grow_to_160_percent_where_they_alone_hold_the_canvas_and_every_page_fits(int width, int height)
    {
        using var file = new HistoryFile();
        var history = file.Open();
        for (int i = 0; i < 150; i++)
        {
            history.Record(new RunRecord
            {
                LevelId = "forest-01", Mode = RunMode.Level, Gun = "HEAVY GUN", Score = 1_000_000 + i * 997, Shots = 40, Misses = i % 7,
                Hits = 40 - i % 7, Seconds = 3600,
            });
            history.Record(new RunRecord
            {
                LevelId = "forest-01", Mode = RunMode.Endless, Gun = "RIFLE", Score = 9_000_000 + i, Shots = 900, Misses = 3, Hits = 897,
                Seconds = 600, Waves = 120 + i,
            });
        }
        var run = new GameRun(GameSetup.MenuScene, ads: true, history: history, prefs: Large);
        Window(run, width, height);
        run.Seconds(0.6f);
        var root = AloneOnTheMenu(run, StatisticsMenu.ObjectName);

        var problems = new List<string>();
        foreach (var key in new[] { Key.None, Key.Right, Key.Left, Key.Left })
        {
            if (key != Key.None)
                run.TapKey(key);
            run.Frames();
            problems.AddRange(ScreenLayoutCheck.Problems(run, root).Select(p => run.TextOf("StatsPageTitle") + ": " + p));
        }
        Assert.Equal("ENDLESS", run.TextOf("StatsPageTitle"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>The settings over the main menu, where the sponsor banner stands at the top right, the same way.</summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1050, 450)]
    public void The_settings_over_the_menu_grow_to_160_percent_clear_of_the_banner_where_they_alone_hold_the_canvas(int width, int height)
    {
        var run = new GameRun(GameSetup.MenuScene, ads: true, prefs: Large);
        Window(run, width, height);
        run.Seconds(0.6f);
        var root = AloneOnTheMenu(run, SettingsMenu.ObjectName);
        var problems = new List<string>();
        for (int tab = 0; tab < SettingsPanel.SectionNames.Length; tab++)
        {
            run.Press(SettingsMenu.TabPrefix + tab);
            run.Frames();
            problems.AddRange(ScreenLayoutCheck.Problems(run, root).Select(p => SettingsPanel.SectionNames[tab] + ": " + p));
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Puts away every screen of the menu's canvas and brings up the one named, laid out for 800 x 450 of the
    /// reference: with nothing else to hold it back the canvas grows as far as that room lets it, 160 %.
    /// </summary>
    static SceneObject AloneOnTheMenu(GameRun run, string name)
    {
        var root = run.Object(name);
        Assert.True(root.GetComponent<UiRoom>() is { Width: 800f, Height: 450f });
        foreach (var layer in root.Parent!.Children)
            if (layer.ActiveSelf)
                layer.SetActive(false);
        run.Frames(2);
        root.SetActive(true);
        run.Seconds(0.5f);
        // Over the menu's screens the screen grows by its own room, drawn at its own scale over the canvas's.
        Assert.InRange(root.Parent.GetComponent<Canvas>()!.ContentScale * root.Transform.LocalScale.X, 1.59f, 1.61f);
        Assert.NotEmpty(run.Runtime.Ads.Network.VisibleBanners);
        return root;
    }
}
