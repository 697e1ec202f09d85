using System.Diagnostics;
using System.Globalization;
using System.Text;
using Shardshot.Engine.Hosting;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Benchmarks.Menus;

/// <summary>
/// A player with the most levels a run takes (300, in 100 files): how long checking them takes, and how long a
/// fresh run takes from its start to the level list's first frame, first with nothing known of the files and
/// then with the checks of an earlier run at hand.
/// </summary>
public static class LevelListBenchmark
{
    const float Step = 1f / 60f;

    public static void Run(int runs)
    {
        string root = Path.Combine(Path.GetTempPath(), "shardshot-levellist-" + Environment.ProcessId);
        string folder = Path.Combine(root, "levels");
        Directory.CreateDirectory(folder);
        try
        {
            for (int file = 0; file < 100; file++)
                File.WriteAllText(Path.Combine(folder, $"pack{file:D3}.json"), Pack(file));
            var options = new GameLaunchOptions
            {
                LevelFolders = [folder], LevelCheckFile = Path.Combine(root, "level-checks.txt"), CheckLevelsInBackground = true,
            };
            // Compiled once before anything is timed.
            FirstFrame(options with { LevelCheckFile = null });
            for (int run = 0; run < runs; run++)
            {
                File.Delete(options.LevelCheckFile!);
                var clock = Stopwatch.StartNew();
                var library = PlayerLevels.Load(options);
                double check = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                PlayerLevels.Load(options);
                double cached = clock.Elapsed.TotalMilliseconds;
                File.Delete(options.LevelCheckFile!);
                var (coldFrame, coldPages) = FirstFrame(options);
                var (warmFrame, warmPages) = FirstFrame(options);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{library.Levels.Count - library.ShippedCount} player levels: check {check:F0} ms, with the cache {cached:F0} ms; " +
                    $"first list frame {coldFrame:F0} ms (pages shown after {coldPages:F0} ms), with the cache {warmFrame:F0} ms (pages {warmPages:F0} ms)"));
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>Milliseconds from a run's start to the end of the level list's first frame, and to the frame its player pages appear on.</summary>
    static (double FirstFrame, double Pages) FirstFrame(GameLaunchOptions options)
    {
        var clock = Stopwatch.StartNew();
        var host = new HeadlessHost(GameSetup.CreateScenes(), Step);
        GameSetup.Install(host.Runtime, options);
        host.Runtime.Prefs.SetInt(PrefKeys.IsNext, 1);
        host.Start(GameSetup.MenuScene);
        host.Step(1);
        double first = clock.Elapsed.TotalMilliseconds;
        while (LevelLibrary.Active.Levels.Count == LevelLibrary.Shipped.Levels.Count && clock.Elapsed.TotalSeconds < 10)
            host.Step(1);
        return (first, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>Three levels of twenty bottles and forty props each, as a full level has, every level with its own id.</summary>
    static string Pack(int file)
    {
        var text = new StringBuilder("{ \"environment\": \"Custom\", \"scenery\": \"Forest\", \"levels\": [\n");
        for (int level = 0; level < 3; level++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{{ \"id\": \"pack{file}-{level}\", \"name\": \"Pack {file} {level}\", \"bottles\": [");
            for (int bottle = 0; bottle < 20; bottle++)
                text.Append(CultureInfo.InvariantCulture,
                    $"{(bottle > 0 ? "," : "")} {{ \"position\": [{-4.75 + bottle * 0.5},  {(bottle % 3) * 0.6 - 0.5}, {10 + level + bottle % 2}], \"scale\": 1.3 }}");
            text.Append("], \"props\": [");
            for (int prop = 0; prop < 40; prop++)
                text.Append(CultureInfo.InvariantCulture,
                    $"{(prop > 0 ? "," : "")} {{ \"kind\": \"Crate\", \"position\": [{(prop % 2 == 0 ? -14 : 14)}, -1.6, {6 + prop}] }}");
            text.Append("] }").Append(level < 2 ? ",\n" : "\n");
        }
        return text.Append("] }\n").ToString();
    }
}
