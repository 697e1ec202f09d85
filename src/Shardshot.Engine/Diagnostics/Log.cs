namespace Shardshot.Engine.Diagnostics;

/// <summary>
/// Writes to the log of the game running on this thread (its <see cref="Runtime.Log"/>). Lines written
/// where no game runs (a host starting up, before its runtime exists) go to <see cref="Unattached"/>.
/// </summary>
public static class Log
{
    /// <summary>The one log of everything said outside a game; a host listens to it as to its runtime's.</summary>
    public static RunLog Unattached { get; } = new();

    /// <summary>The log lines go to on this thread now.</summary>
    public static RunLog Current => Runtime.CurrentOrNull?.Log ?? Unattached;

    public static IReadOnlyCollection<LogEntry> Recent => Current.Recent;

    public static void Info(string message) => Current.Info(message);

    public static void Warning(string message) => Current.Warning(message);

    public static void Error(string message) => Current.Error(message);

    public static bool Contains(string text) => Current.Contains(text);

    public static void ClearRecent() => Current.ClearRecent();
}
