using System.Globalization;

namespace Shardshot.Benchmarks.Versus;

/// <summary>
/// The game against the bare raylib program, in separate processes started one after the other, game and
/// bare in turn (the first of each pair alternating), so both see the same machine at the same moments:
/// - launch: starting the program to the end of its first frame, the game opening on its main menu and
///   the bare program drawing the menu's first frame from its list;
/// - memory: peak resident memory while drawing level 29 (the game playing it, the bare program drawing its list);
/// - draw: median frame time drawing level 29 with vsync off and no frame cap.
/// Prints min / median / max of each side and of the per-pair ratio. Needs a display (xvfb-run is fine).
/// Options: --runs N (pairs), --frames N, --game PATH (the Shardshot executable), --level N; --quality N and
/// --view WxH make the bare program's list at that quality level and 3D view size (for an older build).
/// </summary>
public static class VersusBenchmark
{
    public static readonly IReadOnlyDictionary<string, double> Goals = new Dictionary<string, double>
    {
        ["launch"] = 1.5, ["memory"] = 1.25, ["draw"] = 1.15,
    };

    public static int Run(string mode, string[] args)
    {
        int runs = Option(args, "--runs", mode == "launch" ? 15 : 7);
        int level = Option(args, "--level", 29);
        int frames = Option(args, "--frames", mode == "launch" ? 1 : mode == "memory" ? 300 : 600);
        string game = OptionText(args, "--game") ?? DefaultGame();
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("no path to this program");
        string work = Directory.CreateTempSubdirectory("shardshot-versus-").FullName;
        try
        {
            bool menu = mode == "launch";
            string listPath = Path.Combine(work, "list.bin");
            // The list is what the game's own renderer would draw at the frame the game is measured at.
            int? quality = OptionText(args, "--quality") is { } q ? int.Parse(q, CultureInfo.InvariantCulture) : null;
            (int, int)? view = OptionText(args, "--view") is { } v && v.Split('x') is [var vw, var vh]
                ? (int.Parse(vw, CultureInfo.InvariantCulture), int.Parse(vh, CultureInfo.InvariantCulture))
                : null;
            var list = menu
                ? DrawListCapture.Capture("MainMenu", null, 1, quality: quality, view: view)
                : DrawListCapture.Capture("Game_Play", level, 120, quality: quality, view: view);
            list.Save(listPath);
            Console.WriteLine($"{mode}: {runs} pairs, game {game}");
            Console.WriteLine($"  list: {list.Draws.Count} meshes drawn ({list.Meshes.Count} distinct, {list.Draws.Sum(d => list.Meshes[d.Mesh].Indices.Length / 3)} triangles), " +
                              $"{list.Ui.Count} UI batches, view {list.ViewWidth}x{list.ViewHeight} in {list.Width}x{list.Height}, quality {(list.HighQuality ? "high" : "low")}");

            var gameFigures = new List<double>();
            var bareFigures = new List<double>();
            var ratios = new List<double>();
            int failed = 0, bareFailed = 0;
            for (int i = 0; i < runs; i++)
            {
                string prefs = Path.Combine(work, $"prefs{i}.json");
                // The frame cap lifted for the drawing figure: vsync off and no cap.
                File.WriteAllText(prefs, """{"version":1,"ints":{"Settings_FrameCap":0,"Settings_Vsync":0},"texts":{}}""");
                string[] gameArgs = menu
                    ? ["--prefs", prefs, "--scene", "MainMenu", "--frames", "1", "--stats"]
                    : ["--prefs", prefs, "--scene", "Game_Play", "--level", level.ToString(CultureInfo.InvariantCulture),
                        "--frames", frames.ToString(CultureInfo.InvariantCulture), "--no-vsync", "--stats"];
                string[] bareArgs = ["bare", listPath, frames.ToString(CultureInfo.InvariantCulture)];
                ChildRun? ours, bare;
                if (i % 2 == 0)
                {
                    ours = ChildRun.TryStart(game, gameArgs);
                    bare = ChildRun.TryStart(self, bareArgs);
                }
                else
                {
                    bare = ChildRun.TryStart(self, bareArgs);
                    ours = ChildRun.TryStart(game, gameArgs);
                }
                if (ours is null || bare is null)
                {
                    failed += ours is null ? 1 : 0;
                    bareFailed += bare is null ? 1 : 0;
                    continue;
                }
                double g = Figure(mode, ours), b = Figure(mode, bare);
                gameFigures.Add(g);
                bareFigures.Add(b);
                ratios.Add(g / b);
            }
            string unit = mode == "memory" ? "MiB" : "ms";
            string number = mode == "draw" ? "F2" : "F1";
            var ratio = Spread.Of(ratios);
            Console.WriteLine($"  game  {Spread.Of(gameFigures).Format(unit, number)}");
            Console.WriteLine($"  bare  {Spread.Of(bareFigures).Format(unit, number)}");
            if (failed + bareFailed > 0)
                Console.WriteLine($"  starts that failed (left out with their pair): game {failed}, bare {bareFailed}");
            Console.WriteLine($"  ratio {ratio.Format("x", "F2")}  (goal at most {Goals[mode]:F2}: {(ratio.Median <= Goals[mode] ? "met" : "NOT met")})");
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static double Figure(string mode, ChildRun run) => mode switch
    {
        "launch" => run.LaunchMs,
        "memory" => run.Number("peakResidentBytes") / 1048576.0,
        _ => run.Number("frameTimeMedianMs"),
    };

    static string DefaultGame()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Shardshot.exe" : "Shardshot");
        return File.Exists(beside) ? beside : throw new InvalidOperationException("no Shardshot executable beside the benchmark; pass --game PATH");
    }

    static int Option(string[] args, string name, int fallback) =>
        OptionText(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    static string? OptionText(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
