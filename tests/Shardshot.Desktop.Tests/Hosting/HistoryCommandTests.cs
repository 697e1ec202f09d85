/*
 * Plays the built game in separate processes that share one data folder, then reads the run
 * history back through further processes. Game sets the folders for a command and Play adds the
 * arguments of a headless, self-played level, so what one call records is there for the next. The
 * tests compare history lines with the stats of the same runs, export them to CSV, start games
 * side by side, and begin from a damaged or absent history file. CSV quoting is checked directly
 * on HistoryCommand.
 */
using System.Text.Json;
using Shardshot.Desktop.Hosting;

namespace Shardshot.Desktop.Tests.Hosting;

/// <summary>
/// The built game keeping its run history in a real data folder, and a later process reading it with
/// <c>--history</c> and <c>--export-history</c>.
/// </summary>
public class HistoryCommandTests() : TempFolderTest("shardshot-history-")
{
    string Data => Path.Combine(Folder, "data");

    string HistoryFile => Path.Combine(Data, "shardshot", "history.db");

    /// <summary>
    /// GameProcess would otherwise give the process a temporary data folder and delete it
    /// afterwards, and a later --history would find nothing.
    /// </summary>
    GameProcess.Result Game(params string[] args) =>
        GameProcess.Run(GameProcess.BuiltGame().Concat(args), TimeSpan.FromMinutes(2),
            new Dictionary<string, string> { ["XDG_DATA_HOME"] = Data, ["XDG_STATE_HOME"] = Path.Combine(Folder, "state") });

    /// <summary>
    /// 1500 frames of 0.0166667 s allow 25 s of play. The caller's arguments choose the level and
    /// mode.
    /// </summary>
    GameProcess.Result Play(params string[] how) =>
        Game([.. how, "--headless", "--scene", "Game_Play", "--autoplay", "--fixed-step", "0.0166667", "--frames", "1500",
            "--stats", "--prefs", Path.Combine(Folder, "prefs.json")]);

    [Fact]
    public void Three_headless_runs_print_three_history_lines_whose_scores_match_their_stats()
    {
        string[][] runs = [["--level", "0"], ["--level", "1"], ["--level", "0", "--endless"]];
        // ToArray plays the three runs here, one after another; the ids checked below depend on
        // that order.
        var stats = runs.Select(how => Play(how)).ToArray();

        var history = Game("--history");
        // A number after --history limits the output to that many of the latest runs.
        var lastTwo = Game("--history", "2");

        Assert.All(stats, s => Assert.True(s.Status == 0, s.Everything));
        Assert.True(history.Status == 0, history.Everything);
        string[] lines = history.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        for (int i = 0; i < 3; i++)
        {
            using var run = JsonDocument.Parse(lines[i]);
            using var reported = JsonDocument.Parse(stats[i].Output);
            Assert.Equal(reported.RootElement.GetProperty("score").GetInt32(), run.RootElement.GetProperty("score").GetInt32());
            Assert.Equal(reported.RootElement.GetProperty("shots").GetInt32(), run.RootElement.GetProperty("shots").GetInt32());
            Assert.Equal(reported.RootElement.GetProperty("levelId").GetString(), run.RootElement.GetProperty("levelId").GetString());
            // Lines come oldest first with ids counted from 1, so line i belongs to run i and can
            // be matched with its stats.
            Assert.Equal(i + 1, run.RootElement.GetProperty("id").GetInt32());
        }
        Assert.Equal(["level", "level", "endless"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("mode").GetString()));
        // The latest two are runs 2 and 3, still printed oldest first.
        Assert.Equal(lines[1..], lastTwo.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", history.Errors);
    }

    [Fact]
    public async Task Games_started_together_on_a_fresh_data_folder_share_one_history_and_none_is_kept_aside()
    {
        // Each game makes the history's tables if they are not there yet; started at once, all but the first
        // find them made by another a moment before, which is no damage. A few rounds, each on a fresh folder,
        // as the moment they meet varies.
        for (int round = 0; round < 3; round++)
        {
            string data = Path.Combine(Folder, $"together-{round}");
            // The six processes share nothing but the data folder: preferences, state and cache
            // are numbered per game, so a failure points at the shared history.
            var games = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Task.Run(() => GameProcess.Run(
                GameProcess.BuiltGame().Concat(["--headless", "--scene", "Game_Play", "--level", "0", "--autoplay", "--frames", "400",
                    "--prefs", Path.Combine(data, $"prefs-{i}.json")]),
                TimeSpan.FromMinutes(2),
                new Dictionary<string, string>
                {
                    ["XDG_DATA_HOME"] = data, ["XDG_STATE_HOME"] = Path.Combine(data, $"state-{i}"),
                    ["XDG_CACHE_HOME"] = Path.Combine(data, $"cache-{i}"),
                }))));

            Assert.All(games, g => Assert.True(g.Status == 0, g.Everything));
            // GetFiles throws when the folder is absent, so this also shows that the games created
            // their data folder.
            Assert.Empty(Directory.GetFiles(Path.Combine(data, "shardshot"), "history.db.corrupt*"));
        }
    }

    [Fact]
    public void The_export_is_every_run_in_a_new_csv_file_and_an_existing_file_is_left_as_it_is()
    {
        var played = Play("--level", "0");
        string csv = Path.Combine(Folder, "runs.csv");

        var export = Game("--export-history", csv);
        // Read before the second export, to prove afterwards that the refused command left the
        // content alone.
        string written = File.ReadAllText(csv);
        var again = Game("--export-history", csv);

        Assert.True(played.Status == 0, played.Everything);
        Assert.True(export.Status == 0, export.Everything);
        // Rows end in a carriage return and line feed, whatever the system.
        string[] rows = written.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        // One header and one run.
        Assert.Equal(2, rows.Length);
        Assert.Equal(string.Join(",", HistoryCommand.CsvColumns), rows[0]);
        // Pins the first columns: id 1, a UTC time to the second, the level and its outcome,
        // ending in a number that must be above zero. Later columns are left open.
        Assert.Matches(@"^1,\d{4}-\d\d-\d\dT\d\d:\d\d:\d\dZ,forest-01,Forest,level,won,PISTOL,0,0,0,mouse,0,[1-9]\d*,", rows[1]);
        // Status 2 is also what the option errors in LevelLaunchTests give.
        Assert.Equal(2, again.Status);
        Assert.Contains("already exists", again.Errors, StringComparison.Ordinal);
        Assert.Equal(written, File.ReadAllText(csv));
    }

    /// <summary>
    /// A comma, a quote or a line break forces quoting, and inner quotes are doubled: say "hi"
    /// becomes "say ""hi""". An empty field stays empty rather than becoming a pair of quotes.
    /// </summary>
    [Theory]
    [InlineData("forest-01", "forest-01")]
    [InlineData("a,b", "\"a,b\"")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    [InlineData("two\nlines", "\"two\nlines\"")]
    [InlineData("", "")]
    public void A_csv_field_is_quoted_only_when_it_must_be(string field, string written) =>
        Assert.Equal(written, HistoryCommand.Quoted(field));

    [Fact]
    public void A_damaged_history_is_kept_aside_with_one_warning_and_the_level_still_plays_and_is_kept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(HistoryFile)!);
        // 3000 bytes of the letter x do not form a database, and are easy to recognise in the file
        // kept aside.
        byte[] junk = [.. Enumerable.Repeat((byte)'x', 3000)];
        File.WriteAllBytes(HistoryFile, junk);

        var played = Play("--level", "0");
        var history = Game("--history");

        Assert.True(played.Status == 0, played.Everything);
        using var stats = JsonDocument.Parse(played.Output);
        Assert.True(stats.RootElement.GetProperty("won").GetBoolean());
        // Standard error holds this one line, so the damage is reported once and not again when
        // the run is saved.
        string warning = Assert.Single(played.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("warning: The run history ", warning, StringComparison.Ordinal);
        string kept = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(HistoryFile)!, "history.db.corrupt-*"));
        Assert.Equal(junk, File.ReadAllBytes(kept));
        // The new history holds just the level played after the damage was found.
        Assert.Single(history.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void History_before_any_run_prints_nothing_and_makes_no_file()
    {
        var history = Game("--history");

        // An empty history is a success with no output, not an error.
        Assert.Equal((0, "", ""), (history.Status, history.Output, history.Errors));
        Assert.False(File.Exists(HistoryFile));
    }
}
