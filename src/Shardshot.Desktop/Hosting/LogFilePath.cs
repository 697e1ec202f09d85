using Shardshot.Engine.Storage;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Where the diagnostic log lives: the XDG state folder on Linux ($XDG_STATE_HOME/shardshot, or
/// ~/.local/state/shardshot), the local application-data folder on Windows and ~/Library/Logs on macOS.
/// </summary>
public static class LogFilePath
{
    public const string FileName = "shardshot.log";

    public static string Default() =>
        Default(OperatingSystem.IsLinux() ? Platform.Linux : OperatingSystem.IsMacOS() ? Platform.MacOS : Platform.Windows,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    public enum Platform { Linux, Windows, MacOS }

    internal static string Default(Platform platform, Func<string, string?> environment, string home, string localApplicationData)
    {
        switch (platform)
        {
            case Platform.Windows:
                return Path.Combine(localApplicationData, "Shardshot", FileName);
            case Platform.MacOS:
                return Path.Combine(home, "Library", "Logs", "Shardshot", FileName);
        }
        return Path.Combine(XdgFolder.Resolve(environment, "XDG_STATE_HOME", home, Path.Combine(".local", "state")), "shardshot", FileName);
    }
}
