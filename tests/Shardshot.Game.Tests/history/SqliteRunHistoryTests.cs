/*
 * Exercises the run history directly on files, with no game running. It covers upgrading a
 * first-version file, ids and queries, averaging for charts, and what happens when the file is
 * damaged, locked, read-only or cannot be created. Each failure has to end in exactly one logged
 * warning and a history object that can still be called. Some tests open a second plain SQLite
 * connection to prepare the file or inspect it from outside.
 */
using Microsoft.Data.Sqlite;
using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game.History;

namespace Shardshot.Game.Tests.History;

/// <summary>The history file itself: its versions, its hook for replays, and files that cannot be used.</summary>
public sealed class SqliteRunHistoryTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets its own folder and its own log.
    /// </summary>
    readonly HistoryFile file = new();
    readonly Runtime runtime = new(new Engine.Scenes.SceneRegistry());

    /// <summary>
    /// Made current before any history is opened, so that its warnings land in the log this class
    /// reads.
    /// </summary>
    public SqliteRunHistoryTests() => runtime.MakeCurrent();

    public void Dispose() => file.Dispose();

    /// <summary>
    /// By default 10 shots with 2 misses, so 8 hits and an accuracy of 80 %.
    /// </summary>
    static RunRecord Run(string level, int score, int shots = 10, int misses = 2) => new()
    {
        LevelId = level, Environment = "Forest", Mode = RunMode.Level, Ending = "won", Gun = "PISTOL",
        Score = score, Shots = shots, Hits = shots - misses, Misses = misses, Seconds = 12, BreakSeconds = [1.5f, 3.25f],
    };

    string[] Warnings() => [.. runtime.Log.Recent.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message)];

    [Fact]
    public void A_first_version_file_keeps_every_run_when_opened()
    {
        // Without pooling, disposing the connection really closes the file, so the history opened
        // next finds it free.
        using (var old = new SqliteConnection($"Data Source={file.Path};Pooling=False"))
        {
            old.Open();
            using var create = old.CreateCommand();
            // Setting user_version marks the file as version 1, which is what makes the history
            // upgrade it on opening.
            create.CommandText = HistorySchema.Version1 + "PRAGMA user_version = 1;";
            create.ExecuteNonQuery();
            for (int i = 1; i <= 3; i++)
            {
                using var insert = old.CreateCommand();
                // Row i carries its number in the day, level, score and replay name: i = 2 is 22
                // December, forest-02, 2000 and r2.replay. The checks below can then derive each
                // value from the row's id.
                insert.CommandText = "INSERT INTO runs (ended_utc, level_id, environment, mode, ending, gun, power_steps, " +
                    "reload_steps, scope_steps, aim_mode, score, shots, hits, misses, accuracy, seconds, best_streak, " +
                    "continues, stars, break_seconds, replay_file, game_version) VALUES " +
                    $"('2026-12-2{i}T10:00:00Z', 'forest-0{i}', 'Forest', 0, 'won', 'RIFLE', 1, 2, 3, 1, {i * 1000}, 4, 3, 1, 75, 9, 3, 0, 2, '1 2.5 4', 'r{i}.replay', '0.1.0')";
                insert.ExecuteNonQuery();
            }
        }

        using var history = file.Open();
        var runs = history.Latest(10);

        Assert.Equal([1000, 2000, 3000], runs.Select(r => r.Score));
        Assert.Equal(["forest-01", "forest-02", "forest-03"], runs.Select(r => r.LevelId));
        Assert.All(runs, r =>
        {
            Assert.Equal(new DateTime(2026, 12, 20 + (int)r.Id, 10, 0, 0, DateTimeKind.Utc), r.When);
            // The stored aim mode 1 has to read back as Drag, so the numbers behind AimMode cannot
            // be reordered without breaking old files.
            Assert.Equal(("RIFLE", 1, 2, 3, Shardshot.Game.Settings.AimMode.Drag), (r.Gun, r.PowerSteps, r.ReloadSteps, r.ScopeSteps, r.Aim));
            Assert.Equal([1f, 2.5f, 4f], r.BreakSeconds);
            Assert.Equal($"r{r.Id}.replay", r.ReplayFile);
            // The old rows were inserted without assists or waves, and both read as zero after the
            // upgrade.
            Assert.Equal((0, 0), (r.Assists, r.Waves));
        });
        using var check = new SqliteConnection($"Data Source={file.Path};Pooling=False");
        check.Open();
        // Read through a separate connection, to prove that the new version number was written to
        // the file.
        Assert.Equal(HistorySchema.Current, HistorySchema.VersionOf(check));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void A_record_gets_an_id_the_replay_is_named_by_later_and_the_best_run_leaves_out_the_one_asked()
    {
        using var history = file.Open();
        long first = history.Record(Run("forest-01", 900));
        long second = history.Record(Run("forest-01", 1500, misses: 0));
        history.Record(Run("forest-02", 5000));
        history.SetReplay(second, "2027-01-01-forest-01.replay");

        // The third value is a literal on both sides; the ids under test are the first two.
        Assert.Equal([1, 2, 3], new[] { first, second, 3L });
        Assert.Equal("2027-01-01-forest-01.replay", history.Latest(3)[1].ReplayFile);
        // The 5000 of forest-02 must not win here, since the best run is sought within one mode
        // and level.
        Assert.Equal(second, history.BestOf(RunMode.Level, "forest-01")!.Id);
        // Leaving out the best run gives the next best, which is how a run just stored can be
        // compared with the ones before it.
        Assert.Equal(first, history.BestOf(RunMode.Level, "forest-01", exceptId: second)!.Id);
        Assert.Null(history.BestOf(RunMode.Endless, "forest-01"));
        // With room for 100 points, each run keeps its own point, oldest first.
        Assert.Equal([(900, 80), (1500, 100)], history.PointsOf(RunMode.Level, "forest-01", 100).Select(p => (p.Score, p.Accuracy)));
    }

    [Fact]
    public void A_long_history_is_charted_in_as_many_points_as_asked_each_the_mean_of_its_runs()
    {
        using var history = file.Open();
        for (int i = 1; i <= 10; i++)
            history.Record(Run("forest-01", i * 100));

        // Ten runs in at most four points need groups of three, 10 ÷ 4 rounded up, and the last
        // group takes the one run left over.
        var points = history.PointsOf(RunMode.Level, "forest-01", 4);
        var totals = history.Totals(recent: 3);

        // 10 runs in points of 3: (100,200,300) (400,500,600) (700,800,900) (1000).
        Assert.Equal([200, 500, 800, 1000], points.Select(p => p.Score));
        Assert.Equal([3, 3, 3, 1], points.Select(p => p.Runs));
        // Each run lasts 12 s and fires 10 shots, so ten of them make 120 s and 100 shots.
        Assert.Equal((10, 120L, 100L, "PISTOL"), (totals.Runs, totals.Seconds, totals.Shots, totals.MostUsedGun));
        Assert.Equal([80, 80, 80], totals.RecentAccuracy);
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_with_one_warning_and_a_new_history_starts()
    {
        // The low bytes of multiples of 7 start 0, 7, 14, which is no SQLite header, so the file
        // cannot be opened as a database.
        byte[] junk = [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))];
        File.WriteAllBytes(file.Path, junk);

        using var history = file.Open();
        long id = history.Record(Run("forest-01", 700));

        // The suffix comes from the clock handed to Open, which is fixed at noon on 1 January
        // 2027.
        Assert.Equal(file.Path + ".corrupt-20270101-120000", history.KeptAsideAs);
        Assert.Equal(junk, File.ReadAllBytes(history.KeptAsideAs!));
        // Id 1 shows that the record went into a new, empty file.
        Assert.Equal(1, id);
        Assert.Contains("kept as", Assert.Single(Warnings()), StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_another_program_holds_locked_is_left_alone_and_nothing_is_recorded()
    {
        // Creates a sound database and closes it first, so that the lock is the one thing wrong
        // with it.
        using (var first = file.Open())
            first.Record(Run("forest-01", 700));
        using var other = new SqliteConnection($"Data Source={file.Path};Pooling=False");
        other.Open();
        using var exclusive = other.CreateCommand();
        // The update changes no value but makes the connection write, and the transaction stays
        // open, so the lock is held for the rest of the test.
        exclusive.CommandText = "PRAGMA locking_mode = EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE runs SET score = score;";
        exclusive.ExecuteNonQuery();

        using var history = file.Open();
        long id = history.Record(Run("forest-01", 900));

        // Zero stands for not recorded; real ids start at 1.
        Assert.Equal(0, id);
        Assert.Null(history.KeptAsideAs);
        Assert.Single(Warnings());
        // SQLite's own -wal and -shm files are ignored. What remains must be the database alone,
        // with no copy set aside, because a locked file is not a damaged one.
        Assert.Equal([Path.GetFileName(file.Path)], Directory.GetFiles(file.Folder).Select(Path.GetFileName).Where(n => !n!.EndsWith("-wal") && !n.EndsWith("-shm")));
    }

    [Fact]
    public void A_history_whose_folder_cannot_be_made_records_nothing_with_one_warning()
    {
        // A plain file takes the name the folder needs, so creating the folder fails whatever the
        // user's permissions.
        File.WriteAllText(Path.Combine(file.Folder, "shardshot"), "a file where the data folder would be");

        using var history = SqliteRunHistory.Open(Path.Combine(file.Folder, "shardshot", "history.db"), () => HistoryFile.Noon, "9.9.9");

        Assert.False(history.IsOpen);
        Assert.Equal(0, history.Record(Run("forest-01", 700)));
        Assert.Empty(history.Latest(5));
        Assert.Single(Warnings());
    }

    [WritableOnlyByPermissionFact]
    public void A_read_only_file_is_kept_aside_with_one_warning_and_a_new_history_starts()
    {
        using (var first = file.Open())
            first.Record(Run("forest-01", 700));
        // Setting a Unix file mode is not supported on Windows, hence the check, although the test
        // is skipped there as well.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(file.Path, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        using var history = file.Open();

        Assert.NotNull(history.KeptAsideAs);
        // An id of 1, not 2, shows that the earlier run stayed in the file set aside.
        Assert.Equal(1, history.Record(Run("forest-01", 900)));
        Assert.Single(Warnings());
    }
}

/// <summary>A test of a read-only file, which only a user that file permissions bind can see (not root).</summary>
public sealed class WritableOnlyByPermissionFactAttribute : FactAttribute
{
    /// <summary>
    /// xUnit reports a test as skipped when Skip holds a text, so the reason is set while the
    /// attribute is being constructed.
    /// </summary>
    public WritableOnlyByPermissionFactAttribute()
    {
        if (OperatingSystem.IsWindows() || Environment.UserName == "root")
            Skip = "root (or Windows) writes read-only files regardless";
    }
}
