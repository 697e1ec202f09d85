using System.Globalization;
using Shardshot.Game.Levels;

namespace Shardshot.Game.History;

/// <summary>
/// The pages of the statistics screen, in the order Left and Right step through them: every run's totals
/// first, then each level of the level list, then endless mode. Each is read from the history as it is shown.
/// </summary>
public static class StatisticsPages
{
    /// <summary>Points a chart holds at most; longer histories are charted as means of neighbouring runs.</summary>
    public const int ChartPoints = 100;

    /// <summary>Runs the totals page charts the accuracy of.</summary>
    public const int RecentRuns = 100;

    public const string NoRuns = "NO RUNS YET";

    public static int Count(LevelLibrary levels) => levels.Levels.Count + 2;

    public static StatisticsPage For(IRunHistory? history, LevelLibrary levels, int page)
    {
        if (page <= 0)
            return Totals(history);
        if (page > levels.Levels.Count)
            return Endless(history);
        var level = levels[page - 1];
        return Level(history, level, levels.IsPlayerLevel(level.Index) ? RunMode.PlayerLevel : RunMode.Level);
    }

    static StatisticsPage Totals(IRunHistory? history)
    {
        var totals = history?.Totals(RecentRuns) ?? HistoryTotals.None;
        var accuracy = totals.RecentAccuracy;
        return new StatisticsPage
        {
            Title = "ALL RUNS",
            Figures = totals.Runs == 0 ? "" :
                $"RUNS {Number(totals.Runs)}   TIME PLAYED {Duration(totals.Seconds)}   SHOTS {Number(totals.Shots)}   MOST USED GUN {totals.MostUsedGun}",
            Empty = totals.Runs == 0 ? NoRuns + ": EVERY LEVEL YOU FINISH IS KEPT HERE" : "",
            First = [.. accuracy.Select(a => a / 100f)],
            FirstName = accuracy.Count == 1 ? "ACCURACY, LAST RUN" : $"ACCURACY, LAST {Number(accuracy.Count)} RUNS",
            FirstTop = accuracy.Count > 0 ? "100 %" : "",
            FirstMiddle = accuracy.Count > 0 ? "50 %" : "",
            FromRun = accuracy.Count > 0 ? "RUN " + Number(totals.Runs - accuracy.Count + 1) : "",
            ToRun = accuracy.Count > 1 ? "RUN " + Number(totals.Runs) : "",
        };
    }

    static StatisticsPage Level(IRunHistory? history, LevelLayout level, RunMode mode)
    {
        var points = history?.PointsOf(mode, level.Id, ChartPoints) ?? [];
        string title = mode == RunMode.PlayerLevel
            ? $"{level.Id.ToUpperInvariant()}  ·  PLAYER LEVEL"
            : $"LEVEL {level.Index + 1}  ·  {level.Environment.ToString().ToUpperInvariant()}  ·  {level.Id.ToUpperInvariant()}";
        if (points.Count == 0)
            return new StatisticsPage { Title = title, Empty = NoRuns + ": FINISH THIS LEVEL TO SEE ITS CHART" };
        int runs = points.Sum(p => p.Runs);
        // The chart's points may be means; the figures are the runs' own.
        int best = points.Max(p => p.BestScore);
        int last = history?.LastOf(mode, level.Id)?.Score ?? points[^1].Score;
        int meanAccuracy = (int)Math.Round(points.Sum(p => (double)p.Accuracy * p.Runs) / runs);
        int top = RoundUp(points.Max(p => p.Score));
        return new StatisticsPage
        {
            Title = title,
            Figures = $"RUNS {Number(runs)}   BEST SCORE {Number(best)}   LAST SCORE {Number(last)}   MEAN ACCURACY {meanAccuracy} %",
            First = [.. points.Select(p => (float)p.Score / top)],
            FirstName = "SCORE",
            FirstTop = Number(top),
            FirstMiddle = Half(top),
            Second = [.. points.Select(p => p.Accuracy / 100f)],
            SecondName = "ACCURACY",
            SecondTop = "100 %",
            SecondMiddle = "50 %",
            FromRun = "RUN 1",
            ToRun = runs > 1 ? "RUN " + Number(runs) : "",
        };
    }

    static StatisticsPage Endless(IRunHistory? history)
    {
        var points = history?.PointsOf(RunMode.Endless, null, ChartPoints) ?? [];
        const string title = "ENDLESS";
        if (points.Count == 0)
            return new StatisticsPage { Title = title, Empty = NoRuns + ": PLAY ENDLESS FROM THE MAIN MENU" };
        int runs = points.Sum(p => p.Runs);
        int top = RoundUp(points.Max(p => p.Score));
        int waves = RoundUp(points.Max(p => p.Waves));
        return new StatisticsPage
        {
            Title = title,
            Figures = $"RUNS {Number(runs)}   BEST SCORE {Number(points.Max(p => p.BestScore))}   MOST WAVES {Number(points.Max(p => p.MostWaves))}",
            First = [.. points.Select(p => (float)p.Score / top)],
            FirstName = "SCORE",
            FirstTop = Number(top),
            FirstMiddle = Half(top),
            Second = [.. points.Select(p => (float)p.Waves / waves)],
            SecondName = "WAVES",
            SecondTop = Number(waves),
            SecondMiddle = Half(waves),
            FromRun = "RUN 1",
            ToRun = runs > 1 ? "RUN " + Number(runs) : "",
        };
    }

    /// <summary>The axis's top: the least of 1, 2 or 5 times a power of ten, and at least 2, that holds <paramref name="max"/>.</summary>
    public static int RoundUp(int max)
    {
        for (long step = 1; ; step *= 10)
        {
            foreach (long m in (ReadOnlySpan<long>)[step, 2 * step, 5 * step])
                if (m >= Math.Max(2, max))
                    return (int)Math.Min(m, int.MaxValue);
        }
    }

    /// <summary>"2 h 05 min", "12 min 30 s", "45 s".</summary>
    public static string Duration(long seconds)
    {
        if (seconds >= 3600)
            return string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600} h {seconds % 3600 / 60:00} min");
        if (seconds >= 60)
            return string.Create(CultureInfo.InvariantCulture, $"{seconds / 60} min {seconds % 60:00} s");
        return string.Create(CultureInfo.InvariantCulture, $"{seconds} s");
    }

    /// <summary>The middle gridline's label: half the top, with its half when the top is odd ("2.5").</summary>
    static string Half(int top) => (top / 2.0).ToString("#,0.#", CultureInfo.InvariantCulture);

    static string Number(long n) => n.ToString("#,0", CultureInfo.InvariantCulture);
}
