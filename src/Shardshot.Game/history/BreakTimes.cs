using System.Globalization;
using System.Text;

namespace Shardshot.Game.History;

/// <summary>
/// The seconds to each break as the history stores them: one text of numbers in hundredths of a second
/// apart by spaces ("1.25 3.5 7"), short enough to keep with every run and readable in any SQLite tool.
/// </summary>
public static class BreakTimes
{
    public static string Write(IReadOnlyList<float> seconds)
    {
        if (seconds.Count == 0)
            return "";
        var text = new StringBuilder(seconds.Count * 5);
        for (int i = 0; i < seconds.Count; i++)
        {
            if (i > 0)
                text.Append(' ');
            text.Append(MathF.Round(seconds[i], 2).ToString("0.##", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The seconds of a stored text; what is not a number is left out, so a hand-edited row still reads.</summary>
    public static IReadOnlyList<float> Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return [];
        var seconds = new List<float>();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value))
                seconds.Add(value);
        }
        return seconds;
    }
}
