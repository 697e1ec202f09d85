namespace Shardshot.Desktop.Hosting;

/// <summary>Where the best replays are kept: <c>replays/</c> beside the player's level folder, in the data folder.</summary>
public static class ReplayFolderPath
{
    public static string Default() =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(LevelFolderPath.Default())) ?? ".", "replays");
}
