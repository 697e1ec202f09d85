using System.Globalization;

namespace Shardshot.Game.Core;

/// <summary>"1 shot", "2 shots", "1 miss", "0 misses": counts in the log and on the command line read as words do.</summary>
public static class Plural
{
    public static string Count(int n, string one, string? many = null) =>
        string.Create(CultureInfo.InvariantCulture, $"{n} {(n == 1 ? one : many ?? one + "s")}");
}
