/*
 * Sorts a set of figures once and picks its summary by position, so at least one figure is needed.
 */
namespace Shardshot.Benchmarks.Versus;

/// <summary>Minimum, median and maximum of a set of figures.</summary>
readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        int n = sorted.Length;
        // An even count averages the middle two: 1, 2, 4, 9 gives (2 + 4) / 2 = 3.
        double median = n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
        return new Spread(sorted[0], median, sorted[^1]);
    }

    public string Format(string unit, string number = "F1") =>
        $"min {Min.ToString(number)} {unit}  median {Median.ToString(number)} {unit}  max {Max.ToString(number)} {unit}";
}
