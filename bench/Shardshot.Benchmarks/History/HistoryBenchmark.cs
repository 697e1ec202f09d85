/*
 * Fills a SQLite run history with made-up but repeatable runs and times the work that depends on
 * its size. Run records the output of Sample, then times single inserts, and Statistics opens the
 * real screen over the same history in a headless game; Figures sums up each set of timings. When
 * a file is named, the work stops after the fill and the file stays, while a temporary history is
 * deleted at the end, even after an exception.
 */
using System.Diagnostics;
using System.Globalization;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.History;
using Shardshot.Game.Levels;
using Shardshot.Game.Settings;

namespace Shardshot.Benchmarks.History;

/// <summary>
/// "history [RUNS] [FILE]": fills a run history with RUNS runs (100,000 unless given) spread over every
/// level and endless mode, then prints what recording one more run takes and what opening the statistics
/// screen on the main menu takes (the totals page) and turning to a level's and to endless mode's page.
/// Given FILE, the history is only filled, there, and kept: a file of exactly RUNS runs to look at the screen with.
/// </summary>
static class HistoryBenchmark
{
    /// <summary>
    /// Number of timings behind each printed line, for the inserts as well as for each page.
    /// </summary>
    const int Samples = 50;

    public static void Run(string[] args)
    {
        int runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100_000;
        string? kept = args.Length > 1 ? Path.GetFullPath(args[1]) : null;
        string folder = kept is null ? Directory.CreateTempSubdirectory("shardshot-history-bench-").FullName : Path.GetDirectoryName(kept)!;
        string file = kept ?? Path.Combine(folder, "history.db");
        try
        {
            // The lambda moves this captured clock on by 3 minutes at each read, so runs get
            // rising times without waiting. At one read per run, 100,000 runs span about 208 days.
            var clock = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            // Declared inside the try so that the history is closed before the finally block
            // deletes its folder.
            using var history = SqliteRunHistory.Open(file, () => clock = clock.AddMinutes(3), "bench");
            var fill = Stopwatch.StartNew();
            // The fixed seed makes the data repeatable. Sample uses a varying number of draws, so
            // adding or reordering one changes the runs after it.
            var random = new Random(42);
            for (int i = 0; i < runs; i++)
                history.Record(Sample(random, i, runs));
            fill.Stop();
            Console.WriteLine($"filled {runs:N0} runs in {fill.Elapsed.TotalSeconds:0.0} s ({new FileInfo(file).Length / 1024.0 / 1024.0:0.0} MB)");
            // Leaves before the timed inserts, which would add 50 more runs to the kept file.
            if (kept is not null)
                return;

            var record = new double[Samples];
            for (int i = 0; i < Samples; i++)
            {
                var one = Stopwatch.StartNew();
                // The index carries on from the fill, so these runs continue its trend.
                history.Record(Sample(random, runs + i, runs));
                record[i] = one.Elapsed.TotalMilliseconds;
            }
            Console.WriteLine($"record one run:          {Figures(record)}");

            var (open, level, endless) = Statistics(history);
            Console.WriteLine($"open STATISTICS (totals): {Figures(open)}");
            Console.WriteLine($"turn to a level's page:   {Figures(level)}");
            Console.WriteLine($"turn to endless's page:   {Figures(endless)}");
        }
        finally
        {
            if (kept is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Opens and closes the real statistics screen on the real main menu, headless, timing each step.</summary>
    static (double[] Open, double[] Level, double[] Endless) Statistics(IRunHistory history)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), 1f / 60f);
        GameSetup.Install(host.Runtime, new GameLaunchOptions());
        // The filled history goes in after the game is installed and before the menu starts, so
        // the screen reads this one.
        RunHistoryService.Install(host.Runtime, history);
        host.Runtime.Prefs.SetString(PrefKeys.Policy, PrefKeys.PolicyAccepted);
        host.Start(GameSetup.MenuScene);
        host.StepSeconds(2f);
        // The screen is closed, and so inactive, until it is opened; a plain search would not be
        // sure to find it.
        var screen = SceneObject.FindObjectOfType<StatisticsMenu>(includeInactive: true)
            ?? throw new InvalidOperationException("the main menu has no statistics screen");
        double[] open = new double[Samples], level = new double[Samples], endless = new double[Samples];
        for (int i = 0; i < Samples; i++)
        {
            // Each timing covers one call alone; the frame is stepped outside the watch, after the
            // screen has closed.
            var watch = Stopwatch.StartNew();
            screen.SceneObject.SetActive(true);
            open[i] = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            // Page 0 is the totals and the last page is endless mode. This walks pages 1 to 30 and
            // starts again at 1 when i is 30.
            screen.Show(1 + i % 30);
            level[i] = watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            screen.Show(screen.PageCount - 1);
            endless[i] = watch.Elapsed.TotalMilliseconds;
            // Untimed, so that the next opening starts on the totals page again.
            screen.Show(0);
            screen.SceneObject.SetActive(false);
            host.Step();
        }
        return (open, level, endless);
    }

    static RunRecord Sample(Random random, int i, int runs)
    {
        bool endless = random.Next(10) == 0;
        int level = random.Next(30);
        var layout = LevelLibrary.Shipped[level];
        // Players get better over the runs: scores and accuracy drift up, with the day's noise.
        float progress = (float)i / Math.Max(1, runs);
        int shots = 3 + random.Next(endless ? 80 : 10);
        // At most 3 misses early on, shrinking with progress: a draw of 3 gives 3 at the start, 1
        // halfway (1.95 cut down) and 0 at the end. A run of 3 shots can miss them all, which
        // leaves no breaks.
        int misses = Math.Min(shots, (int)(random.Next(0, 4) * (1f - progress * 0.7f)));
        int hits = shots - misses;
        var breaks = new float[hits];
        float t = 0f;
        // Stores running times, not gaps: each break comes 0.4 to 2 seconds after the one before,
        // so the array rises.
        for (int b = 0; b < hits; b++)
            breaks[b] = t += 0.4f + (float)random.NextDouble() * 1.6f;
        // Seconds is rounded past the last break (7.3 gives 8). Stars fall from 3 to 1 with two or
        // more misses, and 20 hits in endless mode make 3 waves.
        return new RunRecord
        {
            LevelId = layout.Id,
            Environment = layout.Environment.ToString(),
            Mode = endless ? RunMode.Endless : RunMode.Level,
            Ending = random.Next(5) == 0 ? "lost" : "won",
            Gun = random.Next(3) switch { 0 => "PISTOL", 1 => "RIFLE", _ => "HEAVY GUN" },
            Aim = (AimMode)random.Next(2),
            Score = (int)((endless ? 40_000 : 900) * (0.6f + progress + (float)random.NextDouble() * 0.4f)),
            Shots = shots,
            Hits = hits,
            Misses = misses,
            Seconds = (int)t + 1,
            BestStreak = Math.Max(1, hits - misses * 2),
            Stars = endless ? 0 : 3 - Math.Min(2, misses),
            Waves = endless ? 1 + hits / 7 : 0,
            BreakSeconds = breaks,
        };
    }

    /// <summary>
    /// Sorts a copy, so ms[0] is still the first, cold timing. With 50 values the median is the
    /// upper of the middle two; an empty array would throw.
    /// </summary>
    static string Figures(double[] ms)
    {
        var sorted = ms.Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"median {sorted[sorted.Length / 2]:0.00} ms, max {sorted[^1]:0.00} ms (first {ms[0]:0.00} ms, {ms.Length} times)");
    }
}
