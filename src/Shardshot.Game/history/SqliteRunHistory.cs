using Microsoft.Data.Sqlite;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.History;

/// <summary>
/// The run history in one SQLite file (history.db in the game's data folder). The file stays open for the
/// run, in write-ahead mode so another process can read it while the game plays; each write is one
/// transaction. A file that cannot be opened or read (damaged, or not writable) is moved aside under a new
/// name, as an unreadable progress file is, and a fresh one is started; a file another program holds locked
/// is left alone and this run records nothing. Either way the log says so once and play goes on.
/// </summary>
public sealed class SqliteRunHistory : IRunHistory, IDisposable
{
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;

    readonly Func<DateTime> clock;
    readonly string gameVersion;
    SqliteConnection? connection;
    bool failureLogged;

    SqliteRunHistory(string path, Func<DateTime> clock, string gameVersion)
    {
        FilePath = path;
        this.clock = clock;
        this.gameVersion = gameVersion;
    }

    public string FilePath { get; }

    /// <summary>Where an unreadable file was moved, or null.</summary>
    public string? KeptAsideAs { get; private set; }

    /// <summary>Whether runs are being stored (false when the file could not be used this run).</summary>
    public bool IsOpen => connection is not null;

    /// <summary>
    /// Opens (or creates) the history at <paramref name="path"/>. <paramref name="clock"/> tells the UTC time a
    /// run ended; <paramref name="gameVersion"/> is stored with every run.
    /// </summary>
    public static SqliteRunHistory Open(string path, Func<DateTime> clock, string gameVersion)
    {
        SQLitePCL.Batteries_V2.Init();
        var history = new SqliteRunHistory(path, clock, gameVersion);
        history.OpenFile();
        return history;
    }

    void OpenFile()
    {
        string? problem = TryConnect(out int code);
        if (problem is null)
            return;
        if (code is SqliteBusy or SqliteLocked)
        {
            Log.Warning(Printable.Of($"The run history {FilePath} is in use by another program ({problem}); this run is not recorded."));
            return;
        }
        KeptAsideAs = MoveAside();
        if (KeptAsideAs is null)
        {
            Log.Warning(Printable.Of($"The run history {FilePath} could not be opened ({problem}) nor moved aside; this run is not recorded."));
            return;
        }
        string? again = TryConnect(out _);
        Log.Warning(Printable.Of(again is null
            ? $"The run history {FilePath} could not be read ({problem}); the old file was kept as {KeptAsideAs} and a new history starts."
            : $"The run history {FilePath} could not be read ({problem}); the old file was kept as {KeptAsideAs}, and a new one could not be made ({again}): this run is not recorded."));
    }

    /// <summary>Opens the file and brings it to the current version; null, or what went wrong with SQLite's error code.</summary>
    string? TryConnect(out int code)
    {
        code = 0;
        SqliteConnection? opened = null;
        try
        {
            if (Path.GetDirectoryName(Path.GetFullPath(FilePath)) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            opened = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                // Another game may hold the file for a moment; a longer wait would freeze the frame.
                DefaultTimeout = 1,
            }.ToString());
            opened.Open();
            Execute(opened, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            HistorySchema.Migrate(opened);
            // Reads the table itself, so a file damaged past its header is found now rather than mid-play.
            Execute(opened, "SELECT max(id) FROM runs");
            connection = opened;
            return null;
        }
        catch (SqliteException e)
        {
            opened?.Dispose();
            code = e.SqliteErrorCode;
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            opened?.Dispose();
            return e.Message;
        }
    }

    string? MoveAside()
    {
        // With no file to move (its folder cannot be made, say) there is nothing to set aside.
        if (!File.Exists(FilePath))
            return null;
        string target = $"{FilePath}.corrupt-{clock():yyyyMMdd-HHmmss}";
        try
        {
            for (int counter = 1; File.Exists(target); counter++)
                target = $"{FilePath}.corrupt-{clock():yyyyMMdd-HHmmss}-{counter}";
            File.Move(FilePath, target);
            // The journal beside a damaged file belongs to it.
            foreach (string suffix in new[] { "-wal", "-shm" })
                if (File.Exists(FilePath + suffix))
                    File.Move(FilePath + suffix, target + suffix);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public long Record(RunRecord run)
    {
        return Write(c =>
        {
            c.CommandText = RunRows.Insert;
            RunRows.Bind(c, run with { When = clock(), GameVersion = gameVersion });
            return (long)(c.ExecuteScalar() ?? 0L);
        });
    }

    public void Update(long id, RunRecord run) => Write(c =>
    {
        c.CommandText = RunRows.Update;
        RunRows.Bind(c, run);
        c.Parameters.AddWithValue("$id", id);
        return c.ExecuteNonQuery();
    });

    // A replay file holds one run: the run it held before, if any, no longer has it.
    public void SetReplay(long id, string replayFile) => Write(c =>
    {
        c.CommandText = "UPDATE runs SET replay_file = NULL WHERE replay_file = $replay AND id <> $id; " +
            "UPDATE runs SET replay_file = $replay WHERE id = $id";
        c.Parameters.AddWithValue("$replay", replayFile);
        c.Parameters.AddWithValue("$id", id);
        return c.ExecuteNonQuery();
    });

    public IReadOnlyList<RunRecord> Latest(int count)
    {
        var runs = Read($"SELECT * FROM (SELECT {RunRows.Columns} FROM runs ORDER BY id DESC LIMIT $n) ORDER BY id",
            c => c.Parameters.AddWithValue("$n", Math.Max(0, count)), RunRows.Read);
        return runs;
    }

    public IEnumerable<RunRecord> All()
    {
        if (connection is null)
            yield break;
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {RunRows.Columns} FROM runs ORDER BY id";
        using var reader = command.ExecuteReader();
        while (reader.Read())
            yield return RunRows.Read(reader);
    }

    public RunRecord? BestOf(RunMode mode, string levelId, long exceptId = 0)
    {
        var best = Read($"SELECT {RunRows.Columns} FROM runs WHERE mode = $mode AND level_id = $level AND id <> $except " +
            "ORDER BY score DESC, id LIMIT 1", c =>
            {
                c.Parameters.AddWithValue("$mode", (int)mode);
                c.Parameters.AddWithValue("$level", levelId);
                c.Parameters.AddWithValue("$except", exceptId);
            }, RunRows.Read);
        return best.Count > 0 ? best[0] : null;
    }

    public RunRecord? LastOf(RunMode mode, string levelId)
    {
        var last = Read($"SELECT {RunRows.Columns} FROM runs WHERE mode = $mode AND level_id = $level ORDER BY id DESC LIMIT 1", c =>
            {
                c.Parameters.AddWithValue("$mode", (int)mode);
                c.Parameters.AddWithValue("$level", levelId);
            }, RunRows.Read);
        return last.Count > 0 ? last[0] : null;
    }

    public IReadOnlyList<RunPoint> PointsOf(RunMode mode, string? levelId, int maxPoints)
    {
        string where = levelId is null ? "mode = $mode" : "mode = $mode AND level_id = $level";
        void Bind(SqliteCommand c)
        {
            c.Parameters.AddWithValue("$mode", (int)mode);
            if (levelId is not null)
                c.Parameters.AddWithValue("$level", levelId);
        }
        var counted = Read($"SELECT count(*) FROM runs WHERE {where}", Bind, r => r.GetInt32(0));
        int runs = counted.Count > 0 ? counted[0] : 0;
        if (runs == 0)
            return [];
        // Numbered oldest first, the runs fall into at most maxPoints groups of neighbours.
        int perPoint = Math.Max(1, (runs + Math.Max(1, maxPoints) - 1) / Math.Max(1, maxPoints));
        return Read(
            $"SELECT avg(score), avg(accuracy), avg(waves), count(*), max(score), max(waves) FROM " +
            $"(SELECT score, accuracy, waves, row_number() OVER (ORDER BY id) - 1 AS n FROM runs WHERE {where}) " +
            "GROUP BY n / $per ORDER BY n / $per",
            c => { Bind(c); c.Parameters.AddWithValue("$per", perPoint); },
            r => new RunPoint((int)Math.Round(r.GetDouble(0)), (int)Math.Round(r.GetDouble(1)), (int)Math.Round(r.GetDouble(2)), r.GetInt32(3),
                r.GetInt32(4), r.GetInt32(5)));
    }

    public HistoryTotals Totals(int recent)
    {
        var sums = Read("SELECT runs, seconds, shots FROM run_totals", null,
            r => (Runs: r.GetInt32(0), Seconds: r.GetInt64(1), Shots: r.GetInt64(2)));
        if (sums.Count == 0 || sums[0].Runs == 0)
            return HistoryTotals.None;
        var gun = Read("SELECT gun FROM gun_totals WHERE runs > 0 ORDER BY runs DESC, gun LIMIT 1", null, r => r.GetString(0));
        var accuracy = Read("SELECT accuracy FROM (SELECT id, accuracy FROM runs ORDER BY id DESC LIMIT $n) ORDER BY id",
            c => c.Parameters.AddWithValue("$n", Math.Max(0, recent)), r => r.GetInt32(0));
        return new HistoryTotals
        {
            Runs = sums[0].Runs,
            Seconds = sums[0].Seconds,
            Shots = sums[0].Shots,
            MostUsedGun = gun.Count > 0 ? gun[0] : "",
            RecentAccuracy = accuracy,
        };
    }

    public void Dispose()
    {
        connection?.Dispose();
        connection = null;
    }

    static void Execute(SqliteConnection on, string sql)
    {
        using var command = on.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    long Write(Func<SqliteCommand, long> write)
    {
        if (connection is null)
            return 0;
        try
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            long result = write(command);
            transaction.Commit();
            return result;
        }
        catch (SqliteException e)
        {
            Failed(e);
            return 0;
        }
    }

    List<T> Read<T>(string sql, Action<SqliteCommand>? bind, Func<SqliteDataReader, T> read)
    {
        var rows = new List<T>();
        if (connection is null)
            return rows;
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            bind?.Invoke(command);
            using var reader = command.ExecuteReader();
            while (reader.Read())
                rows.Add(read(reader));
        }
        catch (SqliteException e)
        {
            Failed(e);
            rows.Clear();
        }
        return rows;
    }

    // A history that fails mid-run (a full disk, another program's lock) costs this run's records, not the run.
    void Failed(SqliteException e)
    {
        if (failureLogged)
            return;
        failureLogged = true;
        Log.Warning(Printable.Of($"The run history {FilePath} could not be used ({e.Message}); play goes on."));
    }
}
