using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game;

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

        Log.Output = ConsoleLog.Write;
        var scenes = GameSetup.CreateScenes();
        GameSetup.PrepareFirstSounds(options.Scene);
        void Install(Engine.Runtime runtime) => GameSetup.Install(runtime, options.Game);
        try
        {
            return options.Headless
                ? new HeadlessRunner(scenes, options, Install).Run(Console.Out)
                : new DesktopHost(scenes, options, Install).Run(Console.Out);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine($"{CommandLine.ExecutableName}: {e.Message}");
            return ExitCode.Usage;
        }
    }
}
