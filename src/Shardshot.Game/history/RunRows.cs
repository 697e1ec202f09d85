/*
 * Translates between a RunRecord and a row of the runs table, holding no state of its own. To
 * store a run, SqliteRunHistory sets a command's text to the insert or update statement and then
 * calls Bind, which fills the parameters both statements refer to by name. To load runs, its
 * queries select the shared column list and hand each row to Read, which picks values by position.
 * Writing therefore depends on matching names, reading on matching order.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Shardshot.Game.Settings;

namespace Shardshot.Game.History;

/// <summary>How a run becomes a row and a row a run: the columns in one order for writing and reading.</summary>
static class RunRows
{
    /// <summary>
    /// Read uses these positions, 0 for id to 24 for game_version, so a name added or moved here
    /// shifts the ordinals there. Position 16, accuracy, is skipped on reading because the record
    /// works it out from shots and misses.
    /// </summary>
    public const string Columns =
        "id, ended_utc, level_id, environment, mode, ending, gun, power_steps, reload_steps, scope_steps, aim_mode, " +
        "assists, score, shots, hits, misses, accuracy, seconds, best_streak, continues, stars, waves, break_seconds, " +
        "replay_file, game_version";

    /// <summary>
    /// Leaves id out so SQLite assigns it; the closing SELECT returns that id through ExecuteScalar
    /// in the same command.
    /// </summary>
    public const string Insert =
        "INSERT INTO runs (ended_utc, level_id, environment, mode, ending, gun, power_steps, reload_steps, scope_steps, " +
        "aim_mode, assists, score, shots, hits, misses, accuracy, seconds, best_streak, continues, stars, waves, " +
        "break_seconds, replay_file, game_version) VALUES ($ended_utc, $level_id, $environment, $mode, $ending, $gun, " +
        "$power_steps, $reload_steps, $scope_steps, $aim_mode, $assists, $score, $shots, $hits, $misses, $accuracy, " +
        "$seconds, $best_streak, $continues, $stars, $waves, $break_seconds, $replay_file, $game_version); " +
        "SELECT last_insert_rowid();";

    /// <summary>A run's figures replaced; when it ended, its replay and the version that played it stay.</summary>
    public const string Update =
        "UPDATE runs SET ending = $ending, score = $score, shots = $shots, hits = $hits, misses = $misses, " +
        "accuracy = $accuracy, seconds = $seconds, best_streak = $best_streak, continues = $continues, stars = $stars, " +
        "waves = $waves, break_seconds = $break_seconds WHERE id = $id";

    /// <summary>
    /// Serves both statements: an update simply doesn't refer to some of these parameters, and its
    /// caller adds $id itself.
    /// </summary>
    public static void Bind(SqliteCommand command, RunRecord run)
    {
        var p = command.Parameters;
        // Nothing is converted here: the Z is a literal, so When must already be UTC. Fractions of
        // a second are dropped.
        p.AddWithValue("$ended_utc", run.When.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
        p.AddWithValue("$level_id", run.LevelId);
        p.AddWithValue("$environment", run.Environment);
        // Stored as the enum's number, which BestOf, LastOf and PointsOf also filter on;
        // renumbering RunMode would change what existing rows mean.
        p.AddWithValue("$mode", (int)run.Mode);
        p.AddWithValue("$ending", run.Ending);
        p.AddWithValue("$gun", run.Gun);
        p.AddWithValue("$power_steps", run.PowerSteps);
        p.AddWithValue("$reload_steps", run.ReloadSteps);
        p.AddWithValue("$scope_steps", run.ScopeSteps);
        p.AddWithValue("$aim_mode", (int)run.Aim);
        p.AddWithValue("$assists", run.Assists);
        p.AddWithValue("$score", run.Score);
        p.AddWithValue("$shots", run.Shots);
        p.AddWithValue("$hits", run.Hits);
        p.AddWithValue("$misses", run.Misses);
        // Stored though derived, so SQL can average it for charts: 3 shots with 1 miss gives 66.
        p.AddWithValue("$accuracy", run.Accuracy);
        p.AddWithValue("$seconds", run.Seconds);
        p.AddWithValue("$best_streak", run.BestStreak);
        p.AddWithValue("$continues", run.Continues);
        p.AddWithValue("$stars", run.Stars);
        p.AddWithValue("$waves", run.Waves);
        p.AddWithValue("$break_seconds", BreakTimes.Write(run.BreakSeconds));
        // A null parameter value is rejected on execution, so a missing replay must be passed as
        // DBNull.
        p.AddWithValue("$replay_file", (object?)run.ReplayFile ?? DBNull.Value);
        p.AddWithValue("$game_version", run.GameVersion);
    }

    /// <summary>The run of a row read with <see cref="Columns"/>.</summary>
    public static RunRecord Read(SqliteDataReader row) => new()
    {
        Id = row.GetInt64(0),
        When = DateTime.TryParse(row.GetString(1), CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var when) ? when : default,
        LevelId = row.GetString(2),
        Environment = row.GetString(3),
        Mode = (RunMode)row.GetInt32(4),
        Ending = row.GetString(5),
        Gun = row.GetString(6),
        PowerSteps = row.GetInt32(7),
        ReloadSteps = row.GetInt32(8),
        ScopeSteps = row.GetInt32(9),
        Aim = (AimMode)row.GetInt32(10),
        Assists = row.GetInt32(11),
        Score = row.GetInt32(12),
        Shots = row.GetInt32(13),
        Hits = row.GetInt32(14),
        Misses = row.GetInt32(15),
        Seconds = row.GetInt32(17),
        BestStreak = row.GetInt32(18),
        Continues = row.GetInt32(19),
        Stars = row.GetInt32(20),
        Waves = row.GetInt32(21),
        BreakSeconds = BreakTimes.Read(row.GetString(22)),
        ReplayFile = row.IsDBNull(23) ? null : row.GetString(23),
        GameVersion = row.GetString(24),
    };
}
