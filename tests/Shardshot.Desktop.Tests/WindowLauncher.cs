using Shardshot.Desktop.Hosting;

namespace Shardshot.Desktop.Tests;

/// <summary>Starts the built game executable in a window: on the display there is, or on a virtual one.</summary>
static class WindowLauncher
{
    public enum LaunchMode { None, Display, VirtualDisplay }

    public static readonly LaunchMode Mode = Detect();

    static LaunchMode Detect()
    {
        if (!OperatingSystem.IsLinux())
            return LaunchMode.Display;
        if (DisplayCheck.HasDisplay())
            return LaunchMode.Display;
        return FindOnPath("xvfb-run") is not null ? LaunchMode.VirtualDisplay : LaunchMode.None;
    }

    /// <summary>Runs the game with <paramref name="gameArguments"/>; returns its exit status and everything it printed.</summary>
    public static (int Status, string Output) Run(IEnumerable<string> gameArguments, TimeSpan timeout)
    {
        IEnumerable<string> command = GameProcess.BuiltGame().Concat(gameArguments);
        if (Mode == LaunchMode.VirtualDisplay)
            command = new[] { FindOnPath("xvfb-run")!, "-a", "-s", "-screen 0 1280x720x24" }.Concat(command);
        var result = GameProcess.Run(command, timeout);
        return (result.Status, result.Everything);
    }

    static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0)
                continue;
            string candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
