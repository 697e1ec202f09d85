/*
 * Pins how the command line turns --history and --export-history into a run count, an error
 * message or a line of help. Accepted arguments are checked through HistoryCount, refused ones
 * through the exact text of the CommandLineException.
 */
using Shardshot.Desktop.Launch;

namespace Shardshot.Desktop.Tests.Launch;

/// <summary>The history's two options on the command line.</summary>
public class HistoryOptionsTests
{
    [Theory]
    [InlineData(new[] { "--history" }, 20)]
    [InlineData(new[] { "--history", "5" }, 5)]
    [InlineData(new[] { "--history=100000" }, 100000)]
    [InlineData(new[] { "--history", "--prefs", "/tmp/p.json" }, 20)]
    public void History_prints_twenty_runs_unless_a_count_follows(string[] args, int count)
    {
        Assert.Equal(count, CommandLine.Parse(args).HistoryCount);
        // Without the option the count is null rather than 20, which keeps "not asked for" apart
        // from "asked for without a number".
        Assert.Null(CommandLine.Parse([]).HistoryCount);
    }

    [Theory]
    [InlineData(new[] { "--history", "0" }, "--history \"0\" is not a whole number above 0")]
    [InlineData(new[] { "--history", "many" }, "--history \"many\" is not a whole number above 0")]
    [InlineData(new[] { "--export-history", "runs.txt" }, "--export-history \"runs.txt\" must name a .csv file")]
    [InlineData(new[] { "--export-history" }, "--export-history needs a value: --export-history FILE")]
    public void A_count_or_file_the_history_cannot_use_is_named(string[] args, string message)
    {
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void The_help_shows_the_count_may_be_left_out()
    {
        // Brackets mark N as optional, matching the bare --history case above; FILE has none,
        // because leaving it out is an error.
        Assert.Contains("  --history [N]", CommandLine.HelpText(), StringComparison.Ordinal);
        Assert.Contains("  --export-history FILE", CommandLine.HelpText(), StringComparison.Ordinal);
    }
}
