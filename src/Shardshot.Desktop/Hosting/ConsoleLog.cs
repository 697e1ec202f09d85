using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// The game's log lines on the error stream: warnings and errors, with their level in front. Standard
/// output is kept for what the player asked to be printed (--help, --version, --stats).
/// </summary>
public static class ConsoleLog
{
    /// <summary>Writes warnings and errors to the error stream; plain lines are left to the log file.</summary>
    public static void Write(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            Console.Error.WriteLine(Line(entry));
    }

    /// <summary>The entry as shown on the console: "warning: ...", "error: ..." or the plain message.</summary>
    public static string Line(LogEntry entry) => entry.Level switch
    {
        LogLevel.Info => entry.Message,
        LogLevel.Warning => $"warning: {entry.Message}",
        _ => $"error: {entry.Message}",
    };
}
