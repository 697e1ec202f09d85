using System.Globalization;

namespace Shardshot.Game.History;

/// <summary>
/// The score card's line of the history's figures: accuracy, best streak and seconds per break, each with
/// its change against the level's best run before this one ("ACCURACY 90 % (+5)").
/// </summary>
public static class RunCardText
{
    public const string Gap = "     ";

    public static string For(RunRecord run, RunRecord? best)
    {
        string accuracy = $"ACCURACY {Whole(run.Accuracy)} %";
        string streak = $"BEST STREAK {Whole(run.BestStreak)}";
        string pace = $"{Tenths(run.SecondsPerBreak)} S PER BREAK";
        if (best is not null)
        {
            accuracy += $" ({Signed(run.Accuracy - best.Accuracy)})";
            streak += $" ({Signed(run.BestStreak - best.BestStreak)})";
            pace += $" ({SignedTenths(run.SecondsPerBreak - best.SecondsPerBreak)})";
        }
        return accuracy + Gap + streak + Gap + pace;
    }

    static string Whole(int n) => n.ToString(CultureInfo.InvariantCulture);

    static string Tenths(float seconds) => seconds.ToString("0.0", CultureInfo.InvariantCulture);

    static string Signed(int n) => (n >= 0 ? "+" : "-") + Whole(Math.Abs(n));

    static string SignedTenths(float seconds)
    {
        float rounded = MathF.Round(seconds, 1);
        return (rounded >= 0f ? "+" : "-") + Tenths(MathF.Abs(rounded));
    }
}
