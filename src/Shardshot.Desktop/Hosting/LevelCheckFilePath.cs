using Shardshot.Engine.Storage;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Where the checks of the player's level files are kept between runs: a cache, so in the platform's cache
/// folder ($XDG_CACHE_HOME/shardshot, or ~/.cache/shardshot, on Linux; %LOCALAPPDATA%\Shardshot\cache on
/// Windows; ~/Library/Caches/Shardshot on macOS). Losing it only costs the next run a full check.
/// </summary>
public static class LevelCheckFilePath
{
    public const string FileName = "level-checks.txt";

    public static string Default() =>
        Default(OperatingSystem.IsLinux() ? LogFilePath.Platform.Linux
                : OperatingSystem.IsMacOS() ? LogFilePath.Platform.MacOS : LogFilePath.Platform.Windows,
            Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    internal static string Default(LogFilePath.Platform platform, Func<string, string?> environment, string home, string localApplicationData) =>
        platform switch
        {
            LogFilePath.Platform.Windows => Path.Combine(localApplicationData, "Shardshot", "cache", FileName),
            LogFilePath.Platform.MacOS => Path.Combine(home, "Library", "Caches", "Shardshot", FileName),
            _ => Path.Combine(XdgFolder.Resolve(environment, "XDG_CACHE_HOME", home, ".cache"), "shardshot", FileName),
        };
}
