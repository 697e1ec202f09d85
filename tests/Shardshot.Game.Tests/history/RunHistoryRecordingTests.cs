/*
 * Plays whole runs with a history attached and compares the stored record with what the run itself
 * reports. The cases are a win, a player's own level, an endless run cut short by closing the
 * game, a loss continued to a win, a run with recording switched off, and a game with no history.
 * Runs go through GameRun, which shares the static Koro, LevelOutcome and stats figures, so those
 * are read while they still describe the run under test.
 */
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.History;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Levels;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.History;

/// <summary>Runs played on the real level scene, each kept as one record in a real history file.</summary>
public sealed class RunHistoryRecordingTests
{
    [Theory]
    [InlineData(RunMode.Level)]
    [InlineData(RunMode.PlayerLevel)]
    [InlineData(RunMode.Endless)]
    public void A_run_of_each_kind_is_one_record_with_the_figures_the_run_reports(RunMode mode)
    {
        using var file = new HistoryFile();
        using var folder = LevelFixtures.NewFolder();
        // The player's level is a copy of a known good fixture in a temporary folder, which the
        // launch options then name.
        folder.Add("backyard.json", File.ReadAllText(LevelFixtures.Good("backyard.json")));
        Dictionary<string, object?> stats;
        using (var history = file.Open())
        {
            // Index 30 has to land on the level from the folder, because the record's mode is
            // checked to be PlayerLevel.
            var options = new GameLaunchOptions
            {
                Level = mode == RunMode.PlayerLevel ? 30 : 0,
                Autoplay = true,
                Endless = mode == RunMode.Endless,
                LevelFolders = [folder.Path],
            };
            // With the shown count already at its limit, the tutorial does not get in the way of
            // the automatic player.
            var run = new GameRun(options: options, history: history, prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
            // An endless run has no win to wait for, so it is played for a fixed time and then
            // left.
            if (mode == RunMode.Endless)
                run.Seconds(20f);
            else
                Assert.True(run.Until(() => LevelOutcome.Last is { Won: true, Stars: > 0 }, 120f));
            run.Seconds(0.5f);
            // The game closing with an endless run still in play: it is kept as left.
            GameSetup.Closing();
            // Taken after closing, so these are the final figures, and before the history is
            // disposed at the end of the block.
            stats = GameRun.Stats();
        }

        // Read back through a connection of its own, as another program would.
        using var reader = file.Open();
        var kept = Assert.Single(reader.Latest(10));
        Assert.Equal(mode, kept.Mode);
        Assert.Equal(mode == RunMode.Endless ? "left" : "won", kept.Ending);
        Assert.Equal(stats["levelId"], kept.LevelId);
        Assert.Equal(stats["score"], kept.Score);
        Assert.Equal(stats["shots"], kept.Shots);
        Assert.Equal(stats["misses"], kept.Misses);
        Assert.Equal(stats["targets"], kept.Hits);
        Assert.Equal(stats["seconds"], kept.Seconds);
        Assert.Equal(stats["stars"], kept.Stars);
        Assert.Equal(stats["continues"], kept.Continues);
        Assert.Equal("PISTOL", kept.Gun);
        Assert.Equal(AimMode.Mouse, kept.Aim);
        Assert.Equal(0, kept.Assists);
        Assert.Equal(HistoryFile.Noon, kept.When);
        Assert.Equal("9.9.9", kept.GameVersion);
        // No replay was attached to this run, so the field stays null instead of holding an empty
        // name.
        Assert.Null(kept.ReplayFile);
        // One time for every bottle broken, in the order they broke, within the run's seconds.
        Assert.Equal(kept.Hits, kept.BreakSeconds.Count);
        // Sorting the times must change nothing, which shows that they were stored in the order of
        // breaking.
        Assert.Equal(kept.BreakSeconds.Order(), kept.BreakSeconds);
        // The last break may lie up to a second past the recorded seconds. Indexing from the end
        // also needs at least one break.
        Assert.InRange(kept.BreakSeconds[^1], 0f, kept.Seconds + 1f);
        Assert.InRange(kept.BestStreak, 1, kept.Hits);
        // Waves are above zero in endless mode and zero in both level modes.
        Assert.Equal(mode == RunMode.Endless, kept.Waves > 0);
    }

    [Fact]
    public void A_loss_continued_to_a_win_is_one_record_of_the_win_with_its_continue()
    {
        using var file = new HistoryFile();
        using var history = file.Open();
        var run = GameRun.Playing(0, ads: true, history: history);
        // With a single bullet left, one shot at the sky is a miss that also loses the level.
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        // The loss is stored as soon as it happens, before the player decides whether to continue.
        Assert.Equal("lost", Assert.Single(history.Latest(10)).Ending);

        run.Press(ContinuePanel.WatchButton);
        // The level cannot be played on until the rewarded ad has closed.
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        while (run.IntactBottles().Count > 0)
        {
            run.AimAt(run.IntactBottles()[0].Transform.Position);
            run.Fire();
        }
        Assert.True(run.Until(() => LevelOutcome.Last is { Stars: > 0 }, 3f));
        run.Seconds(1f);

        // Still one record: the win has taken the place of the loss stored earlier instead of
        // adding a second row.
        var kept = Assert.Single(history.Latest(10));
        Assert.Equal("won", kept.Ending);
        Assert.Equal(1, kept.Continues);
        // The miss from before the continue still counts, so the record covers the run from its
        // first shot.
        Assert.Equal(1, kept.Misses);
        Assert.Equal(3, kept.Hits);
        Assert.Equal(GameRun.Stats()["score"], kept.Score);
    }

    [Fact]
    public void A_level_played_while_recording_is_off_as_for_a_replay_is_not_kept()
    {
        using var file = new HistoryFile();
        using var history = file.Open();
        var run = GameRun.Playing(0, history: history);
        // Switched off after the level has started but before it ends, which is when a run would
        // be stored.
        RunHistoryService.On(run.Runtime)!.Recording = false;
        while (run.IntactBottles().Count > 0)
        {
            run.AimAt(run.IntactBottles()[0].Transform.Position);
            run.Fire();
        }
        Assert.True(run.Until(() => run.IsShown("RunHistoryLine"), 10f));

        Assert.Empty(history.Latest(10));
        // The line is still worked out from the run itself, even though nothing is stored.
        Assert.StartsWith("ACCURACY 100 %", run.TextOf("RunHistoryLine"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_without_a_history_plays_as_before()
    {
        var run = GameRun.Playing(0);
        run.AimAt(run.IntactBottles()[0].Transform.Position);
        run.Fire();
        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(0, run.Runtime.ErrorCount);
        // Without a history no service is attached to the runtime, so callers have to expect null
        // here.
        Assert.Null(RunHistoryService.Of(run.Runtime));
    }
}
