using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game.App;
using Shardshot.Game.History;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        LaunchOptions options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"{CommandLine.ExecutableName}: {e.Message}");
            return ExitCode.Usage;
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(CommandLine.HelpText());
            return ExitCode.Success;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine(CommandLine.VersionText());
            return ExitCode.Success;
        }
        if (options.CheckLevels is { } folder)
            return LevelCheck.Run(folder, Console.Out);
        if (options.HistoryCount is not null || options.ExportHistory is not null)
            return HistoryCommand.Run(options, HistoryFilePath.Default(), Console.Out, Console.Error);
        ReplayFile? replay = null;
        if ((options.VerifyReplayPath ?? options.ReplayPath) is { } replayPath)
        {
            if (ReplayLaunch.Open(replayPath, Console.Error) is not { } file)
                return ExitCode.Usage;
            replay = file;
            options = ReplayLaunch.StartAsRecorded(options, file);
        }
        else if (LevelLaunch.Prepare(options, Console.Error) is not { } prepared)
            return ExitCode.Usage;
        else
            options = prepared;
        // A run in the window keeps its best runs beside the player's levels and offers to watch them.
        if (!options.Headless && replay is null)
            options = options with { Game = options.Game with { ReplayFolder = ReplayFolderPath.Default(), GameVersion = CommandLine.GameVersion() } };

        using var log = GameLog.Open(options.LogPath ?? LogFilePath.Default(), options.Verbose, Console.Error);
        // Lines from before the runtime exists (the window opening) and the runtime's own lines.
        Log.Unattached.Written += log.Write;
        if (!options.Headless)
            RaylibLog.Install();
        using var history = SqliteRunHistory.Open(HistoryFilePath.Default(), () => DateTime.UtcNow, CommandLine.GameVersion());
        var scenes = GameSetup.CreateScenes();
        GameSetup.PrepareFirstSounds(options.Scene);
        var levelsLogged = Task.CompletedTask;
        void Install(Engine.Runtime runtime)
        {
            // What the runtime said before it was handed over (a preference file that could not be read and was
            // kept aside) belongs in the log, and on standard error, as much as what it says from now on.
            foreach (var said in runtime.Log.Recent)
                log.Write(said);
            runtime.Log.Written += log.Write;
            GameSetup.Install(runtime, options.Game);
            RunHistoryService.Install(runtime, history);
            levelsLogged = LoadReport.Write(options.Game, (runtime.Prefs as Engine.Storage.PreferenceStore)?.FilePath);
        }
        try
        {
            int status = options.Headless
                ? new HeadlessRunner(scenes, options, Install, replay).Run(Console.Out)
                : new DesktopHost(scenes, options, Install, replay).Run(Console.Out);
            if (!options.Stats && replay is null && options.Game.Autoplay && GameSetup.LevelFileVerdict() is { } verdict)
                Console.Out.WriteLine(verdict);
            return status;
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"{CommandLine.ExecutableName}: {e.Message}");
            return ExitCode.Usage;
        }
        catch (Exception e) when (LogCrash(e))
        {
            throw;
        }
        finally
        {
            // A run ended before the player's levels were read still logs what they held and what was wrong.
            levelsLogged.Wait(TimeSpan.FromSeconds(10));
            Log.Unattached.Written -= log.Write;
        }
    }

    /// <summary>Puts a crash's details in the log file too; never catches it.</summary>
    static bool LogCrash(Exception e)
    {
        Log.Error($"the game stopped on an unexpected error: {e}");
        return false;
    }
}
