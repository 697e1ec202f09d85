using Shardshot.Game.History;

namespace Shardshot.Game.Tests.History;

/// <summary>A history.db of a test's own, in a fresh temporary folder removed afterwards.</summary>
sealed class HistoryFile : IDisposable
{
    public static readonly DateTime Noon = new(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    public HistoryFile() => Folder = Directory.CreateTempSubdirectory("shardshot-history-").FullName;

    public string Folder { get; }

    public string Path => System.IO.Path.Combine(Folder, "history.db");

    public SqliteRunHistory Open() => SqliteRunHistory.Open(Path, () => Noon, "9.9.9");

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
