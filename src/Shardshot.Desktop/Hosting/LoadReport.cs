using System.Globalization;
using System.Text;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game.App;
using Shardshot.Game.Levels;
using Shardshot.Game.Settings;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// What a run loaded, one log line each, so a player's log says what the game started from: the levels and
/// the player's level files, and the settings read. The window, the sound device and the sounds say their
/// own lines as they come.
/// </summary>
static class LoadReport
{
    // A folder of a hundred level files would make a line nobody reads; the count says the rest.
    const int NamesShown = 8;

    /// <summary>
    /// Logs the levels and the settings of a run just installed; the levels once they are read, when the
    /// player's are read on another thread (the task returned ends when that line is written).
    /// </summary>
    public static Task Write(GameLaunchOptions options, string? prefsPath)
    {
        if (LevelLibrary.Active.Reading is not { } reading)
        {
            Log.Info(Levels(LevelLibrary.Active, options));
            Log.Info(Settings(prefsPath));
            return Task.CompletedTask;
        }
        Log.Info(Settings(prefsPath));
        var log = Log.Current;
        return reading.ContinueWith(read =>
        {
            if (read.IsCompletedSuccessfully)
                log.Info(Levels(read.Result, options));
        }, TaskScheduler.Default);
    }

    public static string Levels(LevelLibrary library, GameLaunchOptions options)
    {
        var own = library.Levels.Take(library.ShippedCount).GroupBy(l => l.Environment).Select(g => $"{g.Count()} {g.Key}");
        var line = new StringBuilder().Append(CultureInfo.InvariantCulture, $"levels: {library.ShippedCount} of the game's ({string.Join(", ", own)})");
        var files = library.Levels.Skip(library.ShippedCount).GroupBy(l => l.File).ToList();
        string from = options.LevelFile is { } file ? Printable(file) : string.Join(", ", options.LevelFolders.Select(Printable));
        if (from.Length == 0)
            return line.ToString();
        int count = library.Levels.Count - library.ShippedCount;
        if (count == 0 && library.Problems.Count == 0)
            return line.Append("; no player levels in ").Append(from).ToString();
        line.Append(CultureInfo.InvariantCulture, $"; {count} player level{(count == 1 ? "" : "s")} from {files.Count} file{(files.Count == 1 ? "" : "s")}");
        if (files.Count > 0)
            line.Append(" (").Append(string.Join(", ", files.Take(NamesShown).Select(f => $"{Printable(f.Key)} {f.Count()}")))
                .Append(files.Count > NamesShown ? ", ...)" : ")");
        line.Append(" in ").Append(from);
        if (library.Problems.Count > 0)
            line.Append(CultureInfo.InvariantCulture, $"; {library.Problems.Count} problem{(library.Problems.Count == 1 ? "" : "s")} (above)");
        return line.ToString();
    }

    public static string Settings(string? prefsPath)
    {
        string path = Printable(prefsPath ?? "memory");
        string source = prefsPath is not null && File.Exists(prefsPath) ? $"read from {path}" : $"defaults ({path} is not written yet)";
        return string.Create(CultureInfo.InvariantCulture,
            $"settings: {source}: {(PlayerSettings.AimMode == AimMode.Mouse ? "mouse" : "drag")} aim, " +
            $"volumes {PlayerSettings.MasterVolume}/{PlayerSettings.MusicVolume}/{PlayerSettings.EffectsVolume}, " +
            $"quality {(PlayerSettings.Quality >= 1 ? "high" : "low")}, {(PlayerSettings.Fullscreen ? "full screen" : "windowed")}, " +
            $"vsync {(PlayerSettings.Vsync ? "on" : "off")}, frame cap {PlayerSettings.FrameCap}, render scale {PlayerSettings.RenderScale} %, " +
            $"keys {PlayerSettings.FireKey}/{PlayerSettings.PauseKey}/{PlayerSettings.RestartKey} (fire/pause/restart)");
    }

    /// <summary>A name as it can stand in one log line: control characters shown as escapes.</summary>
    static string Printable(string text)
    {
        var builder = new StringBuilder(text.Length);
        foreach (char c in text)
            builder.Append(char.IsControl(c) ? $"\\u{(int)c:x4}" : c);
        return builder.ToString();
    }
}
