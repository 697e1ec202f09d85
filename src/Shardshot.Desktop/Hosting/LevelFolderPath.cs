using Shardshot.Engine.Storage;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// The folder a player puts level files in: the XDG data folder on Linux ($XDG_DATA_HOME/shardshot/levels,
/// or ~/.local/share/shardshot/levels), the roaming application-data folder on Windows
/// (%APPDATA%\Shardshot\levels) and ~/Library/Application Support/Shardshot/levels on macOS.
/// </summary>
public static class LevelFolderPath
{
    public static string Default() =>
        Default(OperatingSystem.IsLinux() ? LogFilePath.Platform.Linux
                : OperatingSystem.IsMacOS() ? LogFilePath.Platform.MacOS : LogFilePath.Platform.Windows,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal static string Default(LogFilePath.Platform platform, Func<string, string?> environment, string home, string applicationData)
    {
        switch (platform)
        {
            case LogFilePath.Platform.Windows:
                return Path.Combine(applicationData, "Shardshot", "levels");
            case LogFilePath.Platform.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Shardshot", "levels");
        }
        return Path.Combine(XdgFolder.Resolve(environment, "XDG_DATA_HOME", home, Path.Combine(".local", "share")), "shardshot", "levels");
    }
}
