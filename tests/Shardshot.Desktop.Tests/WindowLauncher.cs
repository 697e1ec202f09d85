using System.Diagnostics;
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
        var info = Mode == LaunchMode.VirtualDisplay
            ? new ProcessStartInfo(FindOnPath("xvfb-run")!)
            : new ProcessStartInfo(GameCommand().First());
        if (Mode == LaunchMode.VirtualDisplay)
        {
            info.ArgumentList.Add("-a");
            info.ArgumentList.Add("-s");
            info.ArgumentList.Add("-screen 0 1280x720x24");
            foreach (var part in GameCommand())
                info.ArgumentList.Add(part);
        }
        else
        {
            foreach (var part in GameCommand().Skip(1))
                info.ArgumentList.Add(part);
        }
        foreach (var argument in gameArguments)
            info.ArgumentList.Add(argument);
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The game built next to the tests: its own launcher when there is one, else through dotnet.</summary>
    static IEnumerable<string> GameCommand()
    {
        string folder = AppContext.BaseDirectory;
        string launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? "Shardshot.exe" : "Shardshot");
        if (File.Exists(launcher))
            return [launcher];
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return [dotnet, Path.Combine(folder, "Shardshot.dll")];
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
