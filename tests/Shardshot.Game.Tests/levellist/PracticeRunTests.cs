/*
 * Plays the first level from the real menu with practice on or off and compares what each leaves
 * behind. The test walks the menu by button presses, fires more shots than the level grants and
 * waits past its time limit. A normal run must be over by then; a practice run must still be
 * going, and an AutoPlayer finishes it so that the result card, preferences and history can be
 * checked.
 */
using Shardshot.Game.App;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.History;
using Shardshot.Game.LevelList;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;
using Shardshot.Game.Tests.History;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.LevelList;

/// <summary>The first level chosen from the level list with practice on or off, played to the end.</summary>
public sealed class PracticeRunTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Practice_from_the_list_has_no_clock_nor_bullet_limit_and_earns_nothing_but_its_history_row(bool practice)
    {
        using var file = new HistoryFile();
        // Declared after the file, so it is disposed first and the history is closed before its
        // file goes.
        using var history = file.Open();
        var run = new GameRun(GameSetup.MenuScene, history: history, prefs: p =>
        {
            // Marks the tutorial as already shown its full number of times, so it does not come up
            // during the run. The 50 coins are a baseline for spotting any earnings.
            p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount);
            p.SetInt(PrefKeys.TotalCurrency, 50);
        });
        run.Seconds(0.6f);
        // The two walks differ only in the press on the practice switch, made before the level is
        // chosen.
        foreach (var button in practice
                     ? new[] { MenuButtons.Play, MenuButtons.Select, PracticeToggle.ButtonName, MenuButtons.Level(0), MenuButtons.TiltMode }
                     : new[] { MenuButtons.Play, MenuButtons.Select, MenuButtons.Level(0), MenuButtons.TiltMode })
        {
            run.Press(button);
            run.Seconds(0.6f);
        }
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.LevelScene, 3f));
        var session = LevelSession.Current;
        // The session's figures are read only once its clock runs and its targets are counted.
        Assert.True(run.Until(() => session.ClockRuns && session.Targets > 0, 10f));
        int budget = session.MaxBullets;
        float allowed = session.SecondsAllowed;

        // Shots into the sky, more than the level grants, then long past the level's seconds.
        for (int shot = 0; shot < budget + 2; shot++)
            run.Fire();
        run.Seconds(allowed + 30f);

        Assert.Equal(practice, !session.IsOver);
        if (!practice)
        {
            Assert.Equal(50, run.Prefs.GetInt(PrefKeys.TotalCurrency));
            return;
        }
        // Shots beyond the budget are still counted in practice; they just do not end the run.
        Assert.Equal(budget + 2, session.Shots);
        Assert.Equal("\u2014", run.TextOf("TimeText"));
        Assert.Equal("\u2014", run.TextOf("BulletText"));
        Assert.True(run.IsShown("PracticeMark"));

        // Every bottle broken ends it.
        run.Scene.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
        Assert.True(run.Until(() => LevelOutcome.Last is { Won: true }, 120f));
        run.Seconds(12f);
        Assert.Equal("PRACTICE COMPLETE", run.TextOf("CardTitle"));
        Assert.Equal("0", run.TextOf("ErnedCurrencyText"));
        Assert.False(run.IsShown("newSticker"));
        Assert.Equal(50, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(0, run.Prefs.GetInt("Level_1", 0));
        Assert.False(run.Prefs.HasKey("Level_1Score"));
        // Single also requires that the whole run left exactly one history row.
        Assert.Equal(RunMode.Practice, Assert.Single(history.Latest(10)).Mode);
    }
}
