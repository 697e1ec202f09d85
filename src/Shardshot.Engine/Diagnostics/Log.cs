namespace Shardshot.Engine.Diagnostics;

/// <summary>
/// The game's diagnostic log: plain lines, warnings and errors. The most recent lines are kept so that
/// tests can read what the game said; the desktop host forwards every line to the console.
/// </summary>
public static class Log
{
    const int Capacity = 2000;
    static readonly Queue<LogEntry> recent = new();

    /// <summary>Receives every line as it is written; null writes nowhere but the recent buffer.</summary>
    public static Action<LogEntry>? Output { get; set; }

    public static IReadOnlyCollection<LogEntry> Recent => recent;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static bool Contains(string text) => recent.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public static void ClearRecent() => recent.Clear();

    static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        if (recent.Count == Capacity)
            recent.Dequeue();
        recent.Enqueue(entry);
        Output?.Invoke(entry);
    }
}
