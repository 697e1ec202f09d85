/*
 * Starts the built game as a separate process through GameProcess and checks which stream or file
 * its messages reach. One test plays a level with --stats and expects a single JSON object on
 * standard output, an empty error stream and a short log. The other starts from a preference file
 * the game turns away, and expects the notice in the log and on the error stream alike.
 */
using System.Text.Json;

namespace Shardshot.Desktop.Tests.Hosting;

/// <summary>The built game as a player's script sees it: standard output holds only what was asked for.</summary>
public class ConsoleOutputTests() : TempFolderTest("shardshot-console-")
{
    [Fact]
    public void A_played_level_prints_one_json_object_and_nothing_else_and_the_log_goes_to_its_file()
    {
        string log = Path.Combine(Folder, "shardshot.log");

        // The dictionary is applied after GameProcess sets its own defaults, so this
        // XDG_STATE_HOME wins and the last assertion knows which folder to look for.
        var run = GameProcess.Run(
            GameProcess.BuiltGame().Concat([
                "--headless", "--scene", "Game_Play", "--level", "0", "--autoplay", "--fixed-step", "0.0166667",
                "--frames", "3000", "--stats", "--prefs", Path.Combine(Folder, "prefs.json"), "--log", log]),
            TimeSpan.FromMinutes(2),
            new Dictionary<string, string> { ["XDG_STATE_HOME"] = Path.Combine(Folder, "state") });

        // Checked first, so a failed start shows what the process printed rather than a JSON
        // parsing error.
        Assert.True(run.Status == 0, $"the game exited with {run.Status}:\n{run.Everything}");
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        using var stats = JsonDocument.Parse(line);
        Assert.Equal(JsonValueKind.Object, stats.RootElement.ValueKind);
        Assert.True(stats.RootElement.GetProperty("won").GetBoolean());
        Assert.Equal("", run.Errors);
        // The stamp "yyyy-MM-dd HH:mm:ss.fff " takes 10 + 1 + 12 + 1 = 24 characters; a shorter
        // line would throw here.
        var lines = File.ReadAllLines(log).Select(l => l[24..]).ToArray();
        // What was loaded, then what was played, one line each; nothing about the phone's quality guess.
        Assert.Contains(lines, l => l.StartsWith("levels: 30 of the game's (10 Forest, 10 Street, 10 Airport); no player levels in ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("settings: defaults (", StringComparison.Ordinal) && l.Contains("mouse aim", StringComparison.Ordinal));
        Assert.Contains("headless: no window and no sound device, 0.01667 s a frame", lines);
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^sounds: \d+ of \d+ made, [\d.]+ s after start$"));
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^level 0 \(forest-01\) started: \d+ bullets?, \d+ s$"));
        Assert.Contains(lines, l => System.Text.RegularExpressions.Regex.IsMatch(l, @"^level 0 \(forest-01\) won: score [1-9]\d*, \d+ shots?, \d+ miss(es)?, [1-3] stars?, \d+ s$"));
        Assert.DoesNotContain(lines, l => l.StartsWith("Level = ", StringComparison.Ordinal) || l.Contains("QualitySetting", StringComparison.Ordinal));
        // A ceiling of 11 lines catches messages that start repeating during the 3000 frames.
        Assert.True(lines.Length < 12, string.Join("\n", lines));
        Assert.False(Directory.Exists(Path.Combine(Folder, "state")), "the run wrote the state folder's log as well");
    }

    [Fact]
    public void A_preference_file_kept_aside_says_so_in_the_log_and_on_standard_error()
    {
        string log = Path.Combine(Folder, "shardshot.log"), prefs = Path.Combine(Folder, "prefs.json");
        // This is well-formed JSON, so the file is refused for its content and not for broken
        // syntax.
        File.WriteAllText(prefs, "{\"ints\":{\"Policy\":1},\"texts\":{}}");

        var run = GameProcess.Run(
            GameProcess.BuiltGame().Concat(["--headless", "--frames", "2", "--prefs", prefs, "--log", log]),
            TimeSpan.FromMinutes(1));

        Assert.True(run.Status == 0, $"the game exited with {run.Status}:\n{run.Everything}");
        Assert.Single(Directory.GetFiles(Folder, "prefs.json.corrupt-*"));
        Assert.Contains("could not be read", File.ReadAllText(log));
        Assert.Contains("could not be read", run.Errors);
    }
}
