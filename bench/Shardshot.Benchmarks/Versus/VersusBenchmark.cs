using System.Globalization;

namespace Shardshot.Benchmarks.Versus;

/// <summary>
/// The game against the bare raylib program, in separate processes started one after the other, each
/// build of the game and the bare program in turn (the first of each round rotating), so all see the same
/// machine at the same moments:
/// - launch: starting the program to the end of its first frame, the game opening on its main menu and
///   the bare program drawing the menu's first frame from its list; and starting it to its exit after
///   that one frame;
/// - memory: peak resident memory while drawing level 29 (the game playing it, the bare program drawing its list);
/// - draw: median frame time drawing level 29 with vsync off and no frame cap;
/// - logic: the game alone, headless: median and 99th-percentile frame time of the first play of level 29
///   by the built-in player, each in a fresh process (what a player's first level costs, compile included).
/// The builds are the JIT one (--game PATH, the Shardshot beside the benchmark) and the native one
/// (--native PATH, the published linux-x64 release when there is one; --native none leaves it out).
/// Prints min / median / max of each side and of the per-round ratio to the bare program. Needs a display
/// (xvfb-run is fine), but for logic. Options: --runs N (rounds), --frames N, --level N; --quality N and
/// --view WxH make the bare program's list at that quality level and 3D view size (for an older build).
/// </summary>
public static class VersusBenchmark
{
    public static readonly IReadOnlyDictionary<string, double> Goals = new Dictionary<string, double>
    {
        ["launch"] = 1.2, ["exit"] = 1.2, ["memory"] = 1.1, ["draw"] = 1.15,
    };

    const double LogicGoalMs = 0.1;

    public static int Run(string mode, string[] args)
    {
        int runs = Option(args, "--runs", mode is "launch" or "logic" ? 15 : 7);
        int level = Option(args, "--level", 29);
        int frames = Option(args, "--frames", mode == "launch" ? 1 : mode == "memory" ? 300 : mode == "logic" ? 1800 : 600);
        var games = new List<(string Name, string Path)> { ("jit", OptionText(args, "--game") ?? DefaultGame()) };
        if (NativeGame(args) is { } native)
            games.Add(("native", native));
        string self = Environment.ProcessPath ?? throw new InvalidOperationException("no path to this program");
        string work = Directory.CreateTempSubdirectory("shardshot-versus-").FullName;
        try
        {
            Console.WriteLine($"{mode}: {runs} rounds, {string.Join(", ", games.Select(g => $"{g.Name} {g.Path}"))}");
            if (mode == "logic")
                return Logic(games, work, runs, level, frames);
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
            Console.WriteLine($"  list: {list.Draws.Count} meshes drawn ({list.Meshes.Count} distinct, {list.Draws.Sum(d => list.Meshes[d.Mesh].Indices.Length / 3)} triangles), " +
                              $"{list.Ui.Count} UI batches, view {list.ViewWidth}x{list.ViewHeight} in {list.Width}x{list.Height}, quality {(list.HighQuality ? "high" : "low")}");

            // One starter per side: the bare program last in the list, the rounds rotating who goes first.
            var sides = games.Select(g => (g.Name, Start: (Func<string, ChildRun?>)(prefs => ChildRun.TryStart(g.Path, GameArgs(menu, prefs, level, frames)))))
                .Append(("bare", prefs => ChildRun.TryStart(self, ["bare", listPath, frames.ToString(CultureInfo.InvariantCulture)])))
                .ToList();
            string[] figureNames = menu ? ["launch", "exit"] : [mode];
            var figures = figureNames.ToDictionary(f => f, _ => sides.Select(_ => new List<double>()).ToArray());
            var failed = new int[sides.Count];
            for (int i = 0; i < runs; i++)
            {
                string prefs = Path.Combine(work, $"prefs{i}.json");
                var round = new ChildRun?[sides.Count];
                for (int k = 0; k < sides.Count; k++)
                {
                    int side = (i + k) % sides.Count;
                    // The frame cap lifted for the drawing figure: vsync off and no cap.
                    File.WriteAllText(prefs, """{"version":1,"ints":{"Settings_FrameCap":0,"Settings_Vsync":0},"texts":{}}""");
                    round[side] = sides[side].Start(prefs);
                }
                for (int side = 0; side < sides.Count; side++)
                    failed[side] += round[side] is null ? 1 : 0;
                if (round.Any(r => r is null))
                    continue;
                foreach (var name in figureNames)
                    for (int side = 0; side < sides.Count; side++)
                        figures[name][side].Add(Figure(name, round[side]!));
            }
            if (figures[figureNames[0]][0].Count == 0)
            {
                Console.WriteLine("  no round ended well");
                return 1;
            }
            string unit = mode == "memory" ? "MiB" : "ms";
            string number = mode == "draw" ? "F2" : "F1";
            foreach (var name in figureNames)
            {
                var bare = figures[name][^1];
                Console.WriteLine($"  {name}:");
                Console.WriteLine($"    bare          {Spread.Of(bare).Format(unit, number)}");
                for (int side = 0; side < games.Count; side++)
                {
                    var ours = figures[name][side];
                    var ratio = Spread.Of(ours.Zip(bare, (g, b) => g / b));
                    Console.WriteLine($"    {games[side].Name,-6}        {Spread.Of(ours).Format(unit, number)}");
                    Console.WriteLine($"    {games[side].Name,-6} ratio  {ratio.Format("x", "F2")}  (goal at most {Goals[name]:F2}: {(ratio.Median <= Goals[name] ? "met" : "NOT met")})");
                }
            }
            if (failed.Any(f => f > 0))
                Console.WriteLine($"  starts that failed (left out with their round): {string.Join(", ", sides.Select((s, k) => $"{s.Name} {failed[k]}"))}");
            return 0;
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
    }

    static string[] GameArgs(bool menu, string prefs, int level, int frames) => menu
        ? ["--prefs", prefs, "--scene", "MainMenu", "--frames", "1", "--stats"]
        : ["--prefs", prefs, "--scene", "Game_Play", "--level", level.ToString(CultureInfo.InvariantCulture),
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--no-vsync", "--stats"];

    static int Logic(List<(string Name, string Path)> games, string work, int runs, int level, int frames)
    {
        var medians = games.Select(_ => new List<double>()).ToArray();
        var tails = games.Select(_ => new List<double>()).ToArray();
        for (int i = 0; i < runs; i++)
            for (int k = 0; k < games.Count; k++)
            {
                int side = (i + k) % games.Count;
                string prefs = Path.Combine(work, $"logic{i}-{side}.json");
                var run = ChildRun.TryStart(games[side].Path,
                    ["--headless", "--prefs", prefs, "--log", Path.Combine(work, "logic.log"), "--scene", "Game_Play",
                     "--level", level.ToString(CultureInfo.InvariantCulture), "--autoplay", "--fixed-step", "0.0166667",
                     "--frames", frames.ToString(CultureInfo.InvariantCulture), "--stats"]);
                if (run is null)
                    continue;
                medians[side].Add(run.Number("frameTimeMedianMs"));
                tails[side].Add(run.Number("frameTimeP99Ms"));
            }
        for (int side = 0; side < games.Count; side++)
        {
            if (medians[side].Count == 0)
                continue;
            var median = Spread.Of(medians[side]);
            Console.WriteLine($"  {games[side].Name,-6} median frame  {median.Format("ms", "F3")}  (goal at most {LogicGoalMs:F1}: {(median.Max <= LogicGoalMs ? "met" : "NOT met")})");
            Console.WriteLine($"  {games[side].Name,-6} p99 frame     {Spread.Of(tails[side]).Format("ms", "F3")}");
        }
        return 0;
    }

    static double Figure(string name, ChildRun run) => name switch
    {
        "launch" => run.LaunchMs,
        "exit" => run.ExitMs,
        "memory" => run.Number("peakResidentBytes") / 1048576.0,
        _ => run.Number("frameTimeMedianMs"),
    };

    static string DefaultGame()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Shardshot.exe" : "Shardshot");
        return File.Exists(beside) ? beside : throw new InvalidOperationException("no Shardshot executable beside the benchmark; pass --game PATH");
    }

    // The release the linux-x64 publish profile writes, found from the benchmark's own build folder.
    static string? NativeGame(string[] args)
    {
        if (OptionText(args, "--native") is { } given)
            return given == "none" ? null : given;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string release = Path.Combine(dir.FullName, "src", "Shardshot.Desktop", "bin", "publish", "linux-x64", "Shardshot");
            if (File.Exists(release))
                return release;
        }
        return null;
    }

    static int Option(string[] args, string name, int fallback) =>
        OptionText(args, name) is { } text ? int.Parse(text, CultureInfo.InvariantCulture) : fallback;

    static string? OptionText(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
