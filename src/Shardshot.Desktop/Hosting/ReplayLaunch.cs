using Shardshot.Desktop.Launch;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// <c>--replay</c> and <c>--verify-replay</c> before the run: the file is read and checked, and the run is
/// set to start as the recorded one did (scene, level, levels read, endless, the built-in player).
/// </summary>
public static class ReplayLaunch
{
    /// <summary>The replay asked for, or null after one line on <paramref name="errors"/> naming what is wrong with it.</summary>
    public static ReplayFile? Open(string path, TextWriter errors)
    {
        try
        {
            var file = ReplayFile.Read(path);
            if (ReplayStart.Refusal(file.Header, CommandLine.GameVersion()) is { } refusal)
                throw new ReplayFormatException(refusal);
            return file;
        }
        catch (ReplayFormatException e)
        {
            errors.WriteLine($"{CommandLine.ExecutableName}: replay {path} {e.Message}");
            return null;
        }
    }

    /// <summary>The options of the recorded run's start, with this run's own choices of output kept.</summary>
    public static LaunchOptions StartAsRecorded(LaunchOptions options, ReplayFile file)
    {
        var header = file.Header;
        var sized = options;
        if (file.Tape.Count > 0 && file.Tape[0] is { ScreenWidth: > 0, ScreenHeight: > 0 } first)
            sized = options with { Width = first.ScreenWidth, Height = first.ScreenHeight };
        return sized with { Scene = header.Scene, PrefsPath = null, RecordPath = null, Game = ReplayStart.OptionsFor(header) };
    }
}
