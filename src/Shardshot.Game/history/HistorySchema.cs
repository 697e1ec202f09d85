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
    /// The second: the assists a run was played with and the waves of an endless run, and the indexes that
    /// keep a level's chart and its best run quick however many runs are kept.
    /// </summary>
    public const string Version2 = """
        ALTER TABLE runs ADD COLUMN assists INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE runs ADD COLUMN waves INTEGER NOT NULL DEFAULT 0;
        CREATE INDEX runs_by_level ON runs (mode, level_id, id);
        CREATE INDEX runs_by_best ON runs (mode, level_id, score DESC, id);
        CREATE INDEX runs_by_gun ON runs (gun);
        """;

    static readonly string[] steps = [Version1, Version2];

    public static int VersionOf(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA user_version";
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Brings the file up to the current version; the version it had.</summary>
    public static int Migrate(SqliteConnection connection)
    {
        int found = VersionOf(connection);
        for (int version = found; version < Current; version++)
        {
            using var transaction = connection.BeginTransaction();
            using var command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = steps[version] + $"\nPRAGMA user_version = {version + 1};";
            command.ExecuteNonQuery();
            transaction.Commit();
        }
        return found;
    }
}
