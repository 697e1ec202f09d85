using System.Diagnostics;

namespace Shardshot.Desktop.Tests;

/// <summary>Runs a game executable as its own process and gathers what it printed on each stream.</summary>
static class GameProcess
{
    public sealed record Result(int Status, string Output, string Errors)
    {
        public string Everything => Output + Errors;
    }

    /// <summary>The game built next to the tests: its own launcher when there is one, else through dotnet.</summary>
    public static IReadOnlyList<string> BuiltGame()
    {
        string folder = AppContext.BaseDirectory;
        string launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? "Shardshot.exe" : "Shardshot");
        if (File.Exists(launcher))
            return [launcher];
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return [dotnet, Path.Combine(folder, "Shardshot.dll")];
    }

    /// <summary>
    /// Runs <paramref name="command"/> (program first) with <paramref name="environment"/> added to this
    /// process's; a run past <paramref name="timeout"/> is ended and reported as a timeout.
    /// </summary>
    public static Result Run(IEnumerable<string> command, TimeSpan timeout, IReadOnlyDictionary<string, string>? environment = null)
    {
        var parts = command.ToList();
        var info = new ProcessStartInfo(parts[0])
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var part in parts.Skip(1))
            info.ArgumentList.Add(part);
        // A game started by a test never writes the player's own log, even when the test names no --log.
        info.Environment["XDG_STATE_HOME"] = Path.Combine(Path.GetTempPath(), "shardshot-tests-state");
        // Nor does it read the player's own level folder, nor add to the player's run history: each game gets a
        // data folder of its own, so games run side by side never share one history file.
        string data = Directory.CreateTempSubdirectory("shardshot-tests-data-").FullName;
        info.Environment["XDG_DATA_HOME"] = data;
        // Nor keeps its checks of level files in the player's cache.
        info.Environment["XDG_CACHE_HOME"] = Path.Combine(Path.GetTempPath(), "shardshot-tests-cache");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        try
        {
            return Run(info, parts[0], timeout);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    static Result Run(ProcessStartInfo info, string program, TimeSpan timeout)
    {
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {timeout.TotalSeconds} s");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
