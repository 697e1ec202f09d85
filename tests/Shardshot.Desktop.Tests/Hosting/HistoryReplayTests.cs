/*
 * Plays sessions in process against a SQLite run history and a folder of best replays, to check
 * how the two refer to each other. Play installs the game and the history service, steps the
 * session and shuts it down; given a replay, it plays that file instead of keeping a new one. The
 * second test skips the game and works on the history alone.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Game.App;
using Shardshot.Game.History;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Tests.Hosting;

/// <summary>The run history beside the kept best replays: a best run names its replay, a replay watched is no run.</summary>
public class HistoryReplayTests() : TempFolderTest("shardshot-history-replays-")
{
    string Kept => Path.Combine(Folder, "replays");

    /// <summary>
    /// The clock is fixed, so the recorded time does not depend on the day the test runs.
    /// </summary>
    SqliteRunHistory OpenHistory() =>
        SqliteRunHistory.Open(Path.Combine(Folder, "history.db"), () => new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc), "test");

    void Play(LaunchOptions options, IRunHistory history, ReplayFile? replay = null)
    {
        var session = GameSession.Start(GameSetup.CreateScenes(), options, r =>
        {
            GameSetup.Install(r, options.Game);
            RunHistoryService.Install(r, history);
        }, replay, bestReplays: replay is null ? Kept : null);
        // 900 steps are 15 s of play, which must be enough to win level 0.
        for (int i = 0; i < 900; i++)
            session.Step(1f / 60f);
        session.Shutdown();
    }

    [Fact]
    public void A_won_level_kept_as_the_best_replay_names_it_and_watching_that_replay_adds_no_run()
    {
        using var history = OpenHistory();
        var options = CommandLine.Parse(["--scene", "Game_Play", "--level", "0", "--autoplay", "--prefs", Path.Combine(Folder, "prefs.json"),
            "--log", Path.Combine(Folder, "game.log")]);

        Play(options, history);
        string file = Path.Combine(Kept, BestReplayKeeper.FileOf("forest-01"));
        var replay = ReplayLaunch.Open(file, TextWriter.Null)!;
        Play(ReplayLaunch.StartAsRecorded(options, replay), history, replay);

        // Two sessions were played but one run is listed, so the replayed one was not recorded.
        var kept = Assert.Single(history.Latest(10));
        Assert.Equal(("won", file), (kept.Ending, kept.ReplayFile));
    }

    [Fact]
    public void A_replay_file_taken_over_by_a_better_run_is_named_by_that_run_alone()
    {
        using var history = OpenHistory();
        long first = history.Record(new RunRecord { LevelId = "forest-01", Score = 10 });
        long second = history.Record(new RunRecord { LevelId = "forest-01", Score = 20 });
        history.SetReplay(first, "level-forest-01.rpl");

        // Giving the file to the second run has to clear it from the first, as a replay file holds
        // one run.
        history.SetReplay(second, "level-forest-01.rpl");

        // Latest returns the older run first, so the null belongs to the first run.
        Assert.Equal([null, "level-forest-01.rpl"], history.Latest(2).Select(r => r.ReplayFile));
        Assert.Equal(second, history.Latest(2)[1].Id);
    }
}
