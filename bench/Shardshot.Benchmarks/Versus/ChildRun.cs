using System.Diagnostics;
using System.Text.Json;

namespace Shardshot.Benchmarks.Versus;

/// <summary>One run of a program to its end: its statistics line and when it was started on the monotonic clock.</summary>
sealed record ChildRun(JsonElement Stats, double StartedClockMs, double EndedClockMs)
{
    public double Number(string key) => Stats.GetProperty(key).GetDouble();

    /// <summary>Milliseconds from starting the program to the end of its first frame.</summary>
    public double LaunchMs => Number("firstFrameClockMs") - StartedClockMs;

    /// <summary>Milliseconds from starting the program to seeing it gone.</summary>
    public double ExitMs => EndedClockMs - StartedClockMs;

    /// <summary>Runs the program; null (with the reason on standard error) when it did not end well.</summary>
    public static ChildRun? TryStart(string program, IEnumerable<string> arguments)
    {
        try
        {
            return Start(program, arguments);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"  a start failed: {e.Message.Split('\n')[0]}");
            return null;
        }
    }

    static readonly Lazy<string> Scratch = new(() => Directory.CreateTempSubdirectory("shardshot-bench-home-").FullName);

    public static ChildRun Start(string program, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        // A measured game keeps its log, levels, replays, history and caches out of the player's own folders.
        foreach (var folder in new[] { "XDG_STATE_HOME", "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME" })
            info.Environment[folder] = Path.Combine(Scratch.Value, folder);
        double started = Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{program} did not start");
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double ended = Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        string? line = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(l => l.TrimStart().StartsWith('{'));
        if (process.ExitCode != 0 || line is null)
            throw new InvalidOperationException($"{Path.GetFileName(program)} {string.Join(' ', info.ArgumentList)} ended with {process.ExitCode}: {errors.Result.Trim()}");
        return new ChildRun(JsonDocument.Parse(line).RootElement.Clone(), started, ended);
    }
}
