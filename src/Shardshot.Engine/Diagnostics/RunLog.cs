namespace Shardshot.Engine.Diagnostics;

/// <summary>
/// One game's diagnostic log: plain lines, warnings and errors. The most recent lines are kept so that a
/// test reads what its own run said; <see cref="Written"/> hands every line on as it comes (the desktop
/// writes them to its log file and the warnings to standard error).
/// </summary>
public sealed class RunLog
{
    public const int Capacity = 2000;

    readonly Queue<LogEntry> recent = new();
    readonly Lock gate = new();

    /// <summary>Every line as it is written, after it is kept.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>The most recent lines, oldest first (a copy).</summary>
    public IReadOnlyCollection<LogEntry> Recent
    {
        get
        {
            lock (gate)
                return recent.ToArray();
        }
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string text)
    {
        lock (gate)
            return recent.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
    }

    public void ClearRecent()
    {
        lock (gate)
            recent.Clear();
    }

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        lock (gate)
        {
            if (recent.Count == Capacity)
                recent.Dequeue();
            recent.Enqueue(entry);
        }
        Written?.Invoke(entry);
    }
}
