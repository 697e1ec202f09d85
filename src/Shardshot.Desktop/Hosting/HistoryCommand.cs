/*
 * Prints or exports the stored run history for the command line and returns an exit status. Run
 * picks the export when a CSV path is given and the printed list otherwise, relaying the log's
 * warnings and errors to the error stream meanwhile. Both paths open the history through
 * OpenExisting, where a missing file counts as no runs, and turn each record into text with Json
 * or CsvLine. Those two list the run's values separately, so a new value has to be added to both,
 * and to CsvColumns.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game.History;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// <c>--history [N]</c> and <c>--export-history FILE.csv</c>: the run history read without starting the
/// game. JSON lines are written by hand with the framework's writer, so the native release needs no
/// reflection for them.
/// </summary>
public static class HistoryCommand
{
    /// <summary>
    /// The header names, matched to the values in CsvLine by position alone: adding, removing or
    /// moving one here needs the same change there, or the later columns carry the wrong names.
    /// </summary>
    public static readonly string[] CsvColumns =
    [
        "id", "ended_utc", "level_id", "environment", "mode", "ending", "gun", "power_steps", "reload_steps",
        "scope_steps", "aim_mode", "assists", "score", "shots", "hits", "misses", "accuracy", "seconds",
        "best_streak", "continues", "stars", "waves", "break_seconds", "replay_file", "game_version",
    ];

    /// <summary>Runs <c>--history</c> or <c>--export-history</c>; what the history says (a file kept aside) goes to the error stream.</summary>
    public static int Run(LaunchOptions options, string historyFile, TextWriter output, TextWriter errors)
    {
        void Say(LogEntry entry)
        {
            if (entry.Level != LogLevel.Info)
                errors.WriteLine(ConsoleLog.Line(entry));
        }
        // Subscribed before the history is opened, so that what is logged while opening it is
        // heard too.
        Log.Unattached.Written += Say;
        try
        {
            return options.ExportHistory is { } csv
                ? Export(historyFile, csv, errors)
                : Print(historyFile, options.HistoryCount ?? CommandLine.DefaultHistoryCount, output);
        }
        finally
        {
            // The event outlives this call; a handler left on it would keep writing to this
            // caller's error stream and double the lines of a second Run.
            Log.Unattached.Written -= Say;
        }
    }

    /// <summary>Prints the last <paramref name="count"/> runs, oldest first, one JSON object a line.</summary>
    public static int Print(string historyFile, int count, TextWriter output)
    {
        // Null when there is no history file: the using then disposes nothing, the loop sees an
        // empty list, and the command succeeds with no output.
        using var history = OpenExisting(historyFile);
        foreach (var run in history?.Latest(count) ?? [])
            output.WriteLine(Json(run));
        return ExitCode.Success;
    }

    /// <summary>Writes every run to a new CSV file; an existing file is never written over.</summary>
    public static int Export(string historyFile, string csvFile, TextWriter errors)
    {
        if (File.Exists(csvFile) || Directory.Exists(csvFile))
        {
            errors.WriteLine($"{CommandLine.ExecutableName}: {Printable.Of(csvFile)} already exists; name a new file or remove it first");
            return ExitCode.Usage;
        }
        using var history = OpenExisting(historyFile);
        try
        {
            // CreateNew fails if the file appeared after the check above, which ends in Failed
            // rather than Usage. The writer is disposed on leaving the try block, before a catch
            // body runs, so rows still buffered are flushed first and a disk error in that flush
            // is caught as well. The encoding writes no byte order mark.
            using var writer = new StreamWriter(new FileStream(csvFile, FileMode.CreateNew, FileAccess.Write), new UTF8Encoding(false));
            writer.Write(string.Join(",", CsvColumns));
            // Spelled out instead of WriteLine, whose line ending depends on the platform.
            writer.Write("\r\n");
            foreach (var run in history?.All() ?? [])
            {
                writer.Write(CsvLine(run));
                writer.Write("\r\n");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{CommandLine.ExecutableName}: could not write {Printable.Of(csvFile)}: {e.Message}");
            // Once created, the CSV stays on disk, so a second try under the same name is refused
            // until it is removed.
            return ExitCode.Failed;
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            // A history damaged past its first pages is found only as it is read: what was written stays.
            errors.WriteLine($"{CommandLine.ExecutableName}: the run history could not be read to its end ({Printable.Of(e.Message)}); {Printable.Of(csvFile)} holds the runs before that");
            return ExitCode.Failed;
        }
        return ExitCode.Success;
    }

    // Reading the history never makes one: no file means no runs yet.
    static SqliteRunHistory? OpenExisting(string file) =>
        File.Exists(file) ? SqliteRunHistory.Open(file, () => DateTime.UtcNow, CommandLine.GameVersion()) : null;

    public static string Json(RunRecord run)
    {
        using var buffer = new MemoryStream();
        // The inner block ends before the buffer is read: disposing the writer flushes its pending
        // bytes, without which the text would be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("id", run.Id);
            // The quoted Z is literal text and converts nothing, so When must already be UTC.
            json.WriteString("ended", run.When.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
            json.WriteString("levelId", run.LevelId);
            json.WriteString("environment", run.Environment);
            json.WriteString("mode", ModeName(run.Mode));
            json.WriteString("ending", run.Ending);
            json.WriteString("gun", run.Gun);
            json.WriteNumber("powerSteps", run.PowerSteps);
            json.WriteNumber("reloadSteps", run.ReloadSteps);
            json.WriteNumber("scopeSteps", run.ScopeSteps);
            json.WriteString("aim", run.Aim.ToString().ToLowerInvariant());
            json.WriteNumber("assists", run.Assists);
            json.WriteNumber("score", run.Score);
            json.WriteNumber("shots", run.Shots);
            json.WriteNumber("hits", run.Hits);
            json.WriteNumber("misses", run.Misses);
            json.WriteNumber("accuracy", run.Accuracy);
            json.WriteNumber("seconds", run.Seconds);
            json.WriteNumber("bestStreak", run.BestStreak);
            json.WriteNumber("continues", run.Continues);
            json.WriteNumber("stars", run.Stars);
            json.WriteNumber("waves", run.Waves);
            json.WriteStartArray("breakSeconds");
            // Widening a float exposes its binary error: 12.3f becomes 12.3000001907..., which
            // rounding to two places writes as 12.3.
            foreach (float seconds in run.BreakSeconds)
                json.WriteNumberValue(Math.Round((double)seconds, 2));
            json.WriteEndArray();
            if (run.ReplayFile is null)
                json.WriteNull("replay");
            else
                json.WriteString("replay", run.ReplayFile);
            json.WriteString("version", run.GameVersion);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static string CsvLine(RunRecord run)
    {
        string[] fields =
        [
            Num(run.Id), run.When.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture), run.LevelId,
            run.Environment, ModeName(run.Mode), run.Ending, run.Gun, Num(run.PowerSteps), Num(run.ReloadSteps),
            Num(run.ScopeSteps), run.Aim.ToString().ToLowerInvariant(), Num(run.Assists), Num(run.Score), Num(run.Shots),
            Num(run.Hits), Num(run.Misses), Num(run.Accuracy), Num(run.Seconds), Num(run.BestStreak), Num(run.Continues),
            Num(run.Stars), Num(run.Waves), BreakTimes.Write(run.BreakSeconds), run.ReplayFile ?? "", run.GameVersion,
        ];
        // Quoting comes before joining, so a comma inside a field cannot shift the columns: a,"b"
        // becomes "a,""b""".
        return string.Join(",", fields.Select(Quoted));
    }

    /// <summary>A CSV field: quoted when it holds a comma, a quote or a line break, its quotes doubled.</summary>
    public static string Quoted(string field) =>
        field.AsSpan().IndexOfAny(",\"\r\n") < 0 ? field : "\"" + field.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"";

    static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Any mode not named here, including one added later, reads as "level" in both outputs.
    /// </summary>
    static string ModeName(RunMode mode) => mode switch
    {
        RunMode.PlayerLevel => "player level",
        RunMode.Endless => "endless",
        RunMode.Practice => "practice",
        _ => "level",
    };
}
