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

    GameLog(string path, TextWriter? file, TextWriter errors, bool verbose)
    {
        FilePath = path;
        this.file = file;
        this.errors = errors;
        this.verbose = verbose;
    }

    public string FilePath { get; }

    /// <summary>Starts a new log at <paramref name="path"/>, keeping the previous run's as <c>path.1</c>.</summary>
    public static GameLog Open(string path, bool verbose, TextWriter errors)
    {
        TextWriter? file = null;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            if (File.Exists(path))
                File.Move(path, path + ".1", overwrite: true);
            file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine(Printable.Of($"warning: the log file {path} cannot be written ({e.Message}); warnings and errors still show here"));
        }
        return new GameLog(path, file, errors, verbose);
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
