using System.Globalization;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Where the game's log lines go on the desktop: every line to the log file (the previous run's kept
/// beside it as .1), warnings and errors also to the error stream, and every line there with --verbose.
/// A log file that cannot be written is said once on the error stream; the game plays on without it.
/// </summary>
public sealed class GameLog : IDisposable
{
    readonly Lock gate = new();
    readonly TextWriter errors;
    readonly bool verbose;
    TextWriter? file;
    FileStream? claim;

    GameLog(string path, TextWriter? file, FileStream? claim, TextWriter errors, bool verbose)
    {
        FilePath = path;
        this.file = file;
        this.claim = claim;
        this.errors = errors;
        this.verbose = verbose;
    }

    /// <summary>The file this run logs to: the one asked for, or a numbered one beside it when another game holds that.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Starts a new log at <paramref name="path"/>, keeping the previous run's as <c>path.1</c>; when another
    /// game started from the same folder is writing there, at the first free numbered log beside it
    /// (<c>shardshot-2.log</c>, ...), so that every game has a log whatever starts beside it.
    /// </summary>
    public static GameLog Open(string path, bool verbose, TextWriter errors)
    {
        string? problem = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            for (int slot = 1; slot <= LogSlot.Count; slot++)
            {
                string slotPath = LogSlot.PathOf(path, slot);
                if (LogSlot.TryClaim(slotPath, ref problem) is not { } claim)
                    continue;
                try
                {
                    var log = new GameLog(slotPath, LogSlot.Start(slotPath), claim, errors, verbose);
                    if (slot > 1)
                        log.Write(new LogEntry(LogLevel.Info, $"another game is writing {Path.GetFileName(path)}: this run's log is {Path.GetFileName(slotPath)}"));
                    return log;
                }
                catch
                {
                    claim.Dispose();
                    throw;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        errors.WriteLine(Printable.Of($"warning: the log file {path} cannot be written ({problem}); warnings and errors still show here"));
        return new GameLog(path, null, null, errors, verbose);
    }

    public void Write(LogEntry entry)
    {
        lock (gate)
        {
            WriteToFile(entry);
            if (verbose || entry.Level != LogLevel.Info)
                errors.WriteLine(ConsoleLog.Line(entry));
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            claim?.Dispose();
            claim = null;
        }
    }

    void WriteToFile(LogEntry entry)
    {
        if (file is null)
            return;
        try
        {
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {ConsoleLog.Line(entry)}"));
        }
        catch (IOException e)
        {
            // A full disk or a removed drive: say so once and keep the game going.
            file.Dispose();
            file = null;
            errors.WriteLine(Printable.Of($"warning: the log file {FilePath} cannot be written any more ({e.Message})"));
        }
    }
}
