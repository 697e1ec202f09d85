/*
 * Checks the history line of the score card at two depths. The theory feeds hand-made records
 * straight to RunCardText and compares whole strings. The other tests store an earlier run in a
 * real history file, win the first level by shooting each bottle, and read the line from the card
 * on screen. The stored run has to be recorded before the level is won, since it is the best run
 * the new one is measured against.
 */
using Shardshot.Game.History;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.Tests.UI;

namespace Shardshot.Game.Tests.History;

/// <summary>The score card's line of accuracy, best streak and pace, against the level's best run.</summary>
public sealed class RunCardTextTests
{
    /// <summary>
    /// Hits follow from shots less misses, and the last break time divided by the number of breaks
    /// gives the pace: breaks at 2, 4 and 6 s make 2.0 s a break.
    /// </summary>
    static RunRecord Run(int shots, int misses, int streak, params float[] breaks) =>
        new() { LevelId = "forest-01", Shots = shots, Misses = misses, Hits = shots - misses, BestStreak = streak, BreakSeconds = breaks };

    /// <summary>
    /// Percentages are cut, not rounded: two of three is 66, and the change is taken from that
    /// figure, 66 − 100 = −34.
    /// </summary>
    public static TheoryData<RunRecord, RunRecord?, string> Lines => new()
    {
        // 9 of 10 shots hit, three breaks by 6 s: 2 s a break.
        { Run(10, 1, 3, 2f, 4f, 6f), null, "ACCURACY 90 %     BEST STREAK 3     2.0 S PER BREAK" },
        // Against 17 of 20 (85 %), a streak of 2 and 3 s a break.
        { Run(10, 1, 3, 2f, 4f, 6f), Run(20, 3, 2, 3f, 6f), "ACCURACY 90 % (+5)     BEST STREAK 3 (+1)     2.0 S PER BREAK (-1.0)" },
        // No shot fired: nothing hit, no pace.
        { Run(0, 0, 0), Run(4, 0, 4, 1f, 2f, 3f, 4f), "ACCURACY 0 % (-100)     BEST STREAK 0 (-4)     0.0 S PER BREAK (-1.0)" },
        // Two of three shots against three of three, 2.5 s a break against 2 s.
        { Run(3, 1, 2, 2.5f, 5f), Run(3, 0, 2, 2f, 4f), "ACCURACY 66 % (-34)     BEST STREAK 2 (+0)     2.5 S PER BREAK (+0.5)" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_line_gives_each_figure_and_its_change_against_the_best(RunRecord run, RunRecord? best, string line) =>
        Assert.Equal(line, RunCardText.For(run, best));

    [Fact]
    public void The_card_with_its_history_line_fits_the_smallest_window_at_the_largest_ui_scale()
    {
        using var file = new HistoryFile();
        // Declared after the file, so it is disposed first and the database is closed before its
        // folder is deleted.
        using var history = file.Open();
        // Long figures on purpose: a streak of 100 and 999 s a break make the changes in the line
        // wide, and the high score keeps this run the best.
        history.Record(new RunRecord { LevelId = "forest-01", Mode = RunMode.Level, Score = 99_999, Shots = 1000, Misses = 999, Hits = 1, BestStreak = 100, BreakSeconds = [999f] });
        var run = GameRun.Playing(0, ads: true, history: history, prefs: p => p.SetInt(Shardshot.Game.Settings.PlayerSettings.UiScaleSetting.Key, 200));
        (run.Runtime.Screen.Width, run.Runtime.Screen.Height) = (800, 450);
        (run.Runtime.Ui.ScreenWidth, run.Runtime.Ui.ScreenHeight) = (800, 450);
        // The list is asked for anew on each pass, as a broken bottle drops out of it.
        while (run.IntactBottles().Count > 0)
        {
            run.AimAt(run.IntactBottles()[0].Transform.Position);
            run.Fire();
        }
        Assert.True(run.Until(() => run.IsShown(Shardshot.Game.Play.ScoreCardPanel.NextButtonName), 10f));
        run.Seconds(1f);

        // A negative change proves that the comparison with the stored run is in the line whose
        // layout is measured.
        Assert.Contains("(-", run.TextOf("RunHistoryLine"), StringComparison.Ordinal);
        var problems = ScreenLayoutCheck.Problems(run, run.Object(Shardshot.Game.Play.ScoreCardPanel.Name));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_card_of_a_second_win_compares_it_with_the_first()
    {
        using var file = new HistoryFile();
        using var history = file.Open();
        // Two hits in four shots make 50 %, and two breaks by 9 s make 4.5 s a break.
        history.Record(new RunRecord { LevelId = "forest-01", Mode = RunMode.Level, Score = 99_999, Shots = 4, Misses = 2, Hits = 2, BestStreak = 1, BreakSeconds = [1f, 9f] });

        var run = GameRun.Playing(0, history: history);
        while (run.IntactBottles().Count > 0)
        {
            run.AimAt(run.IntactBottles()[0].Transform.Position);
            run.Fire();
        }
        Assert.True(run.Until(() => run.IsShown("RunHistoryLine"), 10f));

        // Latest lists the older run first, so index 1 is the run just played.
        var kept = history.Latest(2)[1];
        // 50 % and a streak of 1 before; 4.5 s a break.
        string pace = kept.SecondsPerBreak.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
        // The minus before the pace is fixed text, so the test also requires the new run to be
        // quicker than 4.5 s a break.
        Assert.Equal($"ACCURACY 100 % (+50)     BEST STREAK {kept.BestStreak} (+{kept.BestStreak - 1})     {pace} S PER BREAK (-" +
            (4.5f - kept.SecondsPerBreak).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + ")",
            run.TextOf("RunHistoryLine"));
    }
}
