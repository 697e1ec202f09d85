/*
 * Opens the statistics screen from the main menu over a prepared history and checks its pages,
 * turning, layout and charts. OpenWith stores the runs first, then starts the menu and presses its
 * button, so a test begins on the totals page. Pages form a ring of totals, then levels, then
 * endless, and the tests walk it by keys, gamepad and buttons. Exact texts and chart values are
 * traced from small hand-made runs, while long histories and the rounding rules are checked on
 * StatisticsPages directly.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.History;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.Tests.UI;

namespace Shardshot.Game.Tests.History;

/// <summary>The statistics screen on the real main menu, read from a real history file.</summary>
public sealed class StatisticsMenuTests : IDisposable
{
    readonly HistoryFile file = new();

    public void Dispose() => file.Dispose();

    /// <summary>
    /// Hits are shots less misses, so accuracy is set through the misses: 5 of 10 gives 50 %.
    /// </summary>
    static RunRecord Run(string level, RunMode mode, int score, int shots, int misses, int seconds, string gun = "PISTOL", int waves = 0) => new()
    {
        LevelId = level, Mode = mode, Gun = gun, Score = score, Shots = shots, Misses = misses, Hits = shots - misses,
        Seconds = seconds, Waves = waves,
    };

    GameRun OpenWith(params RunRecord[] runs)
    {
        var history = file.Open();
        foreach (var run in runs)
            history.Record(run);
        var game = new GameRun(GameSetup.MenuScene, history: history);
        // Gives the menu time to come up before its button is pressed.
        game.Seconds(0.6f);
        game.Press(StatisticsPanel.MenuButton);
        Assert.True(game.IsShown(StatisticsMenu.ObjectName));
        return game;
    }

    /// <summary>
    /// Returns the points as the chart holds them, as shares of the axis height: 900 on an axis up
    /// to 2,000 is 0.45.
    /// </summary>
    static float[] Chart(GameRun run, string name)
    {
        var chart = run.Object(name).GetComponent<LineChart>()!;
        return [.. Enumerable.Range(0, chart.Count).Select(chart.ValueAt)];
    }

    /// <summary>
    /// Frames run after the press and again after the release, so the menu sees one whole press and
    /// the next one counts as new.
    /// </summary>
    static void Pad(GameRun run, GamepadButton button)
    {
        run.Host.Input.SetGamepadButton(button, true);
        run.Frames();
        run.Host.Input.SetGamepadButton(button, false);
        run.Frames();
    }

    [Fact]
    public void The_pages_give_the_totals_each_level_and_endless_and_turn_by_keys_pad_and_arrows()
    {
        var run = OpenWith(
            Run("forest-01", RunMode.Level, 900, shots: 10, misses: 5, seconds: 10),
            Run("forest-01", RunMode.Level, 1500, shots: 4, misses: 0, seconds: 5, gun: "RIFLE"),
            Run("forest-01", RunMode.Level, 1200, shots: 5, misses: 1, seconds: 65, gun: "RIFLE"),
            Run("forest-02", RunMode.Endless, 30_000, shots: 20, misses: 2, seconds: 40, gun: "RIFLE", waves: 6));

        // 120 s over four runs; 39 shots; accuracy 50, 100, 80 and 90 %.
        Assert.Equal("ALL RUNS", run.TextOf("StatsPageTitle"));
        Assert.Equal("RUNS 4   TIME PLAYED 2 min 00 s   SHOTS 39   MOST USED GUN RIFLE", run.TextOf("StatsFigures"));
        Assert.Equal([0.5f, 1f, 0.8f, 0.9f], Chart(run, "FirstSeries"));
        // The totals page charts accuracy alone, so the second line has no points.
        Assert.Empty(Chart(run, "SecondSeries"));
        Assert.Equal(("RUN 1", "RUN 4"), (run.TextOf("StatsFromRun"), run.TextOf("StatsToRun")));

        run.TapKey(Key.Right);
        Assert.Equal("LEVEL 1  ·  FOREST  ·  FOREST-01", run.TextOf("StatsPageTitle"));
        // The mean of 50, 100 and 80 is 76.7, shown rounded as 77. The last score is that of the
        // newest run, not the best.
        Assert.Equal("RUNS 3   BEST SCORE 1,500   LAST SCORE 1,200   MEAN ACCURACY 77 %", run.TextOf("StatsFigures"));
        // Scores against an axis up to 2,000, accuracy against 100 %.
        Assert.Equal([0.45f, 0.75f, 0.6f], Chart(run, "FirstSeries"));
        Assert.Equal([0.5f, 1f, 0.8f], Chart(run, "SecondSeries"));
        Assert.Equal(("2,000", "1,000", "100 %"), (run.TextOf("FirstTop"), run.TextOf("FirstMiddle"), run.TextOf("SecondTop")));

        Pad(run, GamepadButton.DPadRight);
        Assert.Equal("LEVEL 2  ·  FOREST  ·  FOREST-02", run.TextOf("StatsPageTitle"));
        // The one run on forest-02 was endless, and a level's page counts level runs alone, so
        // this page is empty.
        Assert.StartsWith(StatisticsPages.NoRuns, run.TextOf("StatsEmpty"), StringComparison.Ordinal);
        Assert.Empty(Chart(run, "FirstSeries"));

        // Before the totals come endless mode's runs: scores up to 50,000 and waves up to 10.
        Pad(run, GamepadButton.LeftShoulder);
        // The shoulder button went from level 2 to level 1, this press goes on to the totals, and
        // the Left key then wraps round to the last page.
        run.Press(StatisticsMenu.PreviousButton);
        run.TapKey(Key.Left);
        Assert.Equal("ENDLESS", run.TextOf("StatsPageTitle"));
        Assert.Equal("RUNS 1   BEST SCORE 30,000   MOST WAVES 6", run.TextOf("StatsFigures"));
        // 30,000 of 50,000 and 6 of 10 both come to 0.6, each on its own axis.
        Assert.Equal([0.6f], Chart(run, "FirstSeries"));
        Assert.Equal([0.6f], Chart(run, "SecondSeries"));
        // Going forward from the last page wraps round to the totals.
        run.Press(StatisticsMenu.NextButton);
        Assert.Equal("ALL RUNS", run.TextOf("StatsPageTitle"));
    }

    [Fact]
    public void The_back_key_closes_the_screen_and_it_opens_again_on_the_page_it_was_left_at()
    {
        var run = OpenWith(Run("forest-01", RunMode.Level, 900, 3, 0, 4));
        run.TapKey(Key.Right);
        // The Right key turned the page and left Back selected, so the arrows do not move the
        // selection here.
        Assert.Equal(StatisticsMenu.BackButton, run.Runtime.Ui.Selected?.Name);

        run.TapKey(Key.Escape);
        // Closing takes a moment, so the screen is checked after half a second.
        run.Seconds(0.5f);
        Assert.False(run.IsShown(StatisticsMenu.ObjectName));
        run.Press(StatisticsPanel.MenuButton);

        Assert.Equal("LEVEL 1  ·  FOREST  ·  FOREST-01", run.TextOf("StatsPageTitle"));
    }

    [Fact]
    public void Every_kind_of_page_fits_the_smallest_window_at_the_largest_ui_scale()
    {
        var history = file.Open();
        // Many runs with long figures and a long gun name make the texts and charts as full as the
        // layout check needs.
        for (int i = 0; i < 150; i++)
        {
            history.Record(Run("forest-01", RunMode.Level, 1_000_000 + i * 997, shots: 40, misses: i % 7, seconds: 3600, gun: "HEAVY GUN"));
            history.Record(Run("forest-01", RunMode.Endless, 9_000_000 + i, shots: 900, misses: 3, seconds: 600, waves: 120 + i));
        }
        var run = new GameRun(GameSetup.MenuScene, ads: true, history: history,
            prefs: p => p.SetInt(PlayerSettings.UiScaleSetting.Key, 200));
        (run.Runtime.Screen.Width, run.Runtime.Screen.Height) = (800, 450);
        (run.Runtime.Ui.ScreenWidth, run.Runtime.Ui.ScreenHeight) = (800, 450);
        run.Seconds(0.6f);
        run.Press(StatisticsPanel.MenuButton);
        run.Seconds(0.5f);

        // None checks the page as opened, the totals. Right then gives level 1, and the two Lefts
        // go back to the totals and on to endless.
        foreach (var key in new[] { Key.None, Key.Right, Key.Left, Key.Left })
        {
            if (key != Key.None)
                run.TapKey(key);
            var problems = ScreenLayoutCheck.Problems(run, run.Object(StatisticsMenu.ObjectName));
            Assert.True(problems.Count == 0, run.TextOf("StatsPageTitle") + ":\n" + string.Join("\n", problems));
        }
        Assert.Equal("ENDLESS", run.TextOf("StatsPageTitle"));
    }

    [Fact]
    public void A_long_history_charts_means_but_gives_the_runs_own_best_last_and_most_waves()
    {
        using var history = file.Open();
        for (int i = 0; i < 150; i++)
        {
            // The outstanding runs sit where averaging would hide them: the best is the 61st, the
            // last scores 7, and the 500 waves come in the 31st endless run. Figures taken from
            // the chart's points would miss all three.
            history.Record(Run("forest-01", RunMode.Level, i == 60 ? 99_999 : i == 149 ? 7 : 1000, 4, 0, 5));
            history.Record(Run("forest-01", RunMode.Endless, 5000, 4, 0, 5, waves: i == 30 ? 500 : 3));
        }
        var levels = Shardshot.Game.Levels.LevelLibrary.Shipped;

        // Page 0 is the totals, page 1 the first level and the last page endless.
        var level = StatisticsPages.For(history, levels, 1);
        var endless = StatisticsPages.For(history, levels, StatisticsPages.Count(levels) - 1);

        // 150 runs in 75 points of two: the best run's point is the mean of 99,999 and 1,000.
        Assert.Equal(75, level.First.Count);
        Assert.Equal("RUNS 150   BEST SCORE 99,999   LAST SCORE 7   MEAN ACCURACY 100 %", level.Figures);
        Assert.Equal("RUNS 150   BEST SCORE 5,000   MOST WAVES 500", endless.Figures);
        // The end labels count runs, not the 75 points drawn.
        Assert.Equal(("RUN 1", "RUN 150"), (level.FromRun, level.ToRun));
    }

    [Fact]
    public void Without_a_history_every_page_says_there_are_no_runs_yet()
    {
        // No history is passed in, and the screen must still open.
        var run = new GameRun(GameSetup.MenuScene);
        run.Seconds(0.6f);
        run.Press(StatisticsPanel.MenuButton);

        Assert.Equal("", run.TextOf("StatsFigures"));
        Assert.StartsWith(StatisticsPages.NoRuns, run.TextOf("StatsEmpty"), StringComparison.Ordinal);
        Assert.Empty(Chart(run, "FirstSeries"));
    }

    [Fact]
    public void A_chart_is_a_line_from_point_to_point_with_a_dot_at_each_while_they_fit()
    {
        // Ten misses in ten shots give 0 % and no miss gives 100 %, so the line spans the full
        // height of the chart.
        var run = OpenWith(Run("forest-01", RunMode.Level, 900, 10, 10, 10), Run("forest-01", RunMode.Level, 900, 10, 0, 10));
        var chart = run.Object("FirstSeries").GetComponent<LineChart>()!;
        var image = run.Object("FirstSeries").GetComponent<Image>()!;
        var area = image.RectTransform.LocalRect;

        // Each segment and each dot is a quad of four vertices. The segment comes first, so the
        // dots start at vertices 4 and 8.
        var mesh = image.BuildMesh();
        // Accuracy 0 % then 100 %: one segment from the bottom-left corner to the top-right one, then two dots.
        Assert.Equal(4 + 4 + 4, mesh.VertexCount);
        Assert.Equal(new Vector2(area.XMin, area.YMin), Centre(mesh, 4));
        Assert.Equal(new Vector2(area.XMax, area.YMax), Centre(mesh, 8));

        // Two points are more than one allowed dot, so both dots go and the segment's four
        // vertices remain.
        chart.MaxDots = 1;
        Assert.Equal(4, image.BuildMesh().VertexCount);
    }

    /// <summary>
    /// Vertices first and first + 2 are opposite corners of a quad, so their midpoint is its
    /// centre.
    /// </summary>
    static Vector2 Centre(VertexHelper mesh, int first) =>
        (mesh.GetVertex(first).Position + mesh.GetVertex(first + 2).Position) / 2f;

    /// <summary>
    /// The top is the smallest 1, 2 or 5 times a power of ten that holds the value: 2000 stays,
    /// 2001 goes to 5000. Zero still gives 2, so an axis has some height.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(7, 10)]
    [InlineData(1500, 2000)]
    [InlineData(2000, 2000)]
    [InlineData(2001, 5000)]
    [InlineData(60_000, 100_000)]
    public void An_axis_reaches_the_next_one_two_or_five(int max, int top) =>
        Assert.Equal(top, StatisticsPages.RoundUp(max));

    /// <summary>
    /// From an hour up the seconds are dropped: 7265 s is 2 h, 1 min and 5 s. The smaller unit is
    /// padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s")]
    [InlineData(59, "59 s")]
    [InlineData(61, "1 min 01 s")]
    [InlineData(7265, "2 h 01 min")]
    public void Time_played_reads_in_the_largest_units(long seconds, string text) =>
        Assert.Equal(text, StatisticsPages.Duration(seconds));
}
