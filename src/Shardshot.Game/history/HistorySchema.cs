using Microsoft.Data.Sqlite;

namespace Shardshot.Game.History;

/// <summary>
/// The history file's tables, by version (SQLite's user_version). A file is brought up to
/// <see cref="Current"/> one step at a time, each step in its own transaction, so a file of any earlier
/// version keeps every run it holds; a file from a later game is used as it is.
/// </summary>
public static class HistorySchema
{
    public const int Current = 2;

    /// <summary>The first version: one row per run.</summary>
    public const string Version1 = """
        CREATE TABLE runs (
            id INTEGER PRIMARY KEY,
            ended_utc TEXT NOT NULL,
            level_id TEXT NOT NULL,
            environment TEXT NOT NULL,
            mode INTEGER NOT NULL,
            ending TEXT NOT NULL,
            gun TEXT NOT NULL,
            power_steps INTEGER NOT NULL,
            reload_steps INTEGER NOT NULL,
            scope_steps INTEGER NOT NULL,
            aim_mode INTEGER NOT NULL,
            score INTEGER NOT NULL,
            shots INTEGER NOT NULL,
            hits INTEGER NOT NULL,
            misses INTEGER NOT NULL,
            accuracy INTEGER NOT NULL,
            seconds INTEGER NOT NULL,
            best_streak INTEGER NOT NULL,
            continues INTEGER NOT NULL,
            stars INTEGER NOT NULL,
            break_seconds TEXT NOT NULL,
            replay_file TEXT,
            game_version TEXT NOT NULL);
        """;

    /// <summary>
    /// The second: the assists a run was played with and the waves of an endless run; indexes that hold what
    /// a chart reads, so a level's chart and its best run are read from the index alone; and the totals kept
    /// up to date by triggers as runs are added, changed or removed (by the game or by hand), so the
    /// statistics never add up every run.
    /// </summary>
    public const string Version2 = """
        ALTER TABLE runs ADD COLUMN assists INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE runs ADD COLUMN waves INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX runs_by_level ON runs (mode, level_id, id, score, accuracy, waves);
        CREATE INDEX runs_by_mode ON runs (mode, id, score, accuracy, waves);
        CREATE INDEX runs_by_best ON runs (mode, level_id, score DESC, id);
        CREATE TABLE run_totals (id INTEGER PRIMARY KEY CHECK (id = 1), runs INTEGER NOT NULL, seconds INTEGER NOT NULL,
            shots INTEGER NOT NULL);
        CREATE TABLE gun_totals (gun TEXT PRIMARY KEY, runs INTEGER NOT NULL);
        INSERT INTO run_totals SELECT 1, count(*), coalesce(sum(seconds), 0), coalesce(sum(shots), 0) FROM runs;
        INSERT INTO gun_totals SELECT gun, count(*) FROM runs GROUP BY gun;
        CREATE TRIGGER runs_added AFTER INSERT ON runs BEGIN
            UPDATE run_totals SET runs = runs + 1, seconds = seconds + NEW.seconds, shots = shots + NEW.shots;
            INSERT INTO gun_totals VALUES (NEW.gun, 1) ON CONFLICT (gun) DO UPDATE SET runs = runs + 1;
        END;
        CREATE TRIGGER runs_changed AFTER UPDATE OF seconds, shots, gun ON runs BEGIN
            UPDATE run_totals SET seconds = seconds - OLD.seconds + NEW.seconds, shots = shots - OLD.shots + NEW.shots;
            UPDATE gun_totals SET runs = runs - 1 WHERE gun = OLD.gun;
            INSERT INTO gun_totals VALUES (NEW.gun, 1) ON CONFLICT (gun) DO UPDATE SET runs = runs + 1;
        END;
        CREATE TRIGGER runs_removed AFTER DELETE ON runs BEGIN
            UPDATE run_totals SET runs = runs - 1, seconds = seconds - OLD.seconds, shots = shots - OLD.shots;
            UPDATE gun_totals SET runs = runs - 1 WHERE gun = OLD.gun;
        END;
        """;

    static readonly string[] steps = [Version1, Version2];

    public static int VersionOf(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the file up to the current version; the version it had.</summary>
    /// <remarks>
    /// Each step reads the version inside its own write transaction: two games started together on a fresh
    /// folder would otherwise both see version 0, and the second, making tables the first had just made,
    /// would take a healthy file for a damaged one.
    /// </remarks>
    public static int Migrate(SqliteConnection connection)
    {
        int found = -1;
        while (true)
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            int version = VersionOf(connection, transaction);
            if (found < 0)
                found = version;
            if (version >= Current)
            {
                transaction.Commit();
                return found;
            }
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = steps[version] + $"\nPRAGMA user_version = {version + 1};";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
    }

    static int VersionOf(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
