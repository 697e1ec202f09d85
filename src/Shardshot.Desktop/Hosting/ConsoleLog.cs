using Shardshot.Engine.Diagnostics;

namespace Shardshot.Desktop.Hosting;

/// <summary>Prints the game's log lines: information to the standard output, warnings and errors to the error stream.</summary>
public static class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        switch (entry.Level)
        {
            case LogLevel.Info:
                Console.Out.WriteLine(entry.Message);
                break;
            case LogLevel.Warning:
                Console.Error.WriteLine($"warning: {entry.Message}");
                break;
            default:
                Console.Error.WriteLine($"error: {entry.Message}");
                break;
        }
    }
}
