namespace Shardshot.Desktop.Hosting;

/// <summary>Where the run history is kept: history.db in the game's data folder, beside the level folder.</summary>
public static class HistoryFilePath
{
    public const string FileName = "history.db";

    public static string Default() => Path.Combine(Path.GetDirectoryName(LevelFolderPath.Default()) ?? ".", FileName);
}
