/*
 * Covers how level files are found, checked, launched and played. LevelFolderPath, LevelCheck and
 * LevelLaunch are called directly for paths, problem lists and prepared options, while the tests
 * on printed messages, exit codes and saved records start the built game through GameProcess. Add
 * puts a level file into the test's Folder, mostly from the GoodFile and BadFile texts. Further
 * tests cover control characters in names and arguments, and compare the progress kept from a
 * single file with that kept from a folder.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using static Shardshot.Desktop.Hosting.LogFilePath;

namespace Shardshot.Desktop.Tests.Hosting;

public class LevelLaunchTests() : TempFolderTest("shardshot-levels-")
{
    /// <summary>
    /// Three bottles is the smallest number a level may have. The second and third leave out
    /// "stand", so it must be optional.
    /// </summary>
    const string GoodFile = """
        { "environment": "Custom", "levels": [ { "id": "porch", "name": "Porch", "bottles": [
          { "position": [0, -0.5, 10], "scale": 1.5, "stand": "Table" },
          { "position": [2, -0.5, 10], "scale": 1.5 },
          { "position": [-2, 0, 12], "scale": 1.5 } ] } ] }
        """;

    /// <summary>
    /// Valid JSON with an empty bottle list, which gives exactly one problem.
    /// </summary>
    const string BadFile = """{ "environment": "Custom", "levels": [ { "id": "empty-yard", "bottles": [] } ] }""";

    /// <summary>
    /// Writes into the folder the tests also pass to --levels and the checker, so files added
    /// earlier in a test are counted too.
    /// </summary>
    string Add(string name, string text)
    {
        string path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// As with the log path, a relative or unset XDG_DATA_HOME falls back to the home folder on
    /// Linux, and macOS does not use the variable.
    /// </summary>
    [Theory]
    [InlineData(Platform.Linux, "/xdg/data", "/xdg/data/shardshot/levels")]
    [InlineData(Platform.Linux, null, "/home/ann/.local/share/shardshot/levels")]
    [InlineData(Platform.Linux, "relative/data", "/home/ann/.local/share/shardshot/levels")]
    [InlineData(Platform.MacOS, "/xdg/data", "/home/ann/Library/Application Support/Shardshot/levels")]
    [InlineData(Platform.Windows, null, "/roaming/Shardshot/levels")]
    public void The_player_level_folder_is_the_data_folder_of_each_system(Platform platform, string? dataHome, string expected)
    {
        string path = LevelFolderPath.Default(platform, name => name == "XDG_DATA_HOME" ? dataHome : null, "/home/ann", "/roaming");

        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Fact]
    public void Check_levels_prints_each_problem_and_a_summary_and_fails_only_when_there_is_one()
    {
        Add("good.json", GoodFile);
        var output = new StringWriter();
        // The result doubles as an exit status: 0 without problems, 1 with at least one.
        Assert.Equal(0, LevelCheck.Run(Folder, output));
        Assert.Equal("1 good level in 1 file: no problems", output.ToString().Trim());

        Add("bad.json", BadFile);
        output = new StringWriter();
        Assert.Equal(1, LevelCheck.Run(Folder, output));
        // The good file from the first half is still there, hence 1 good level in 2 files.
        Assert.Equal(
            "bad.json: level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0\n1 good level in 2 files; 1 problem",
            output.ToString().Trim().Replace("\r", ""));
    }

    [Fact]
    public void The_player_folder_comes_first_then_levels_and_a_level_file_replaces_both()
    {
        var options = CommandLine.Parse(["--levels", Folder]);
        var prepared = LevelLaunch.Prepare(options, TextWriter.Null)!;
        // Order matters here: the player's own folder is listed before the one given with
        // --levels.
        Assert.Equal([LevelFolderPath.Default(), Folder], prepared.Game.LevelFolders);

        string file = Add("good.json", GoodFile);
        prepared = LevelLaunch.Prepare(CommandLine.Parse(["--level-file", file]), TextWriter.Null)!;
        // A level file stands alone, so not even the player's default folder remains, and the
        // scene is set to go straight into play.
        Assert.Empty(prepared.Game.LevelFolders);
        Assert.Equal("Game_Play", prepared.Scene);

        var errors = new StringWriter();
        // Prepare returns null when there is nothing to play and explains why on the writer, while
        // options that contradict each other already fail in Parse.
        Assert.Null(LevelLaunch.Prepare(CommandLine.Parse(["--level-file", Add("bad.json", BadFile)]), errors));
        Assert.Contains("bad.json: level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0", errors.ToString());
        Assert.Contains("has no playable level 0", errors.ToString());
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--level-file", file, "--levels", Folder]));
        errors = new StringWriter();
        Assert.Null(LevelLaunch.Prepare(CommandLine.Parse(["--levels", Path.Combine(Folder, "missing")]), errors));
        Assert.Contains("is not a folder", errors.ToString());
    }

    [Fact]
    public void A_level_file_played_by_the_built_in_player_says_whether_it_is_won_and_ends_the_run()
    {
        string file = Add("porch.json", GoodFile);

        // 30000 frames of 0.02 s allow 600 s of play; that is an upper limit, as a level file's
        // run ends with its level.
        var run = GameProcess.Run(
            GameProcess.BuiltGame().Concat([
                "--headless", "--level-file", file, "--autoplay", "--fixed-step", "0.02", "--frames", "30000",
                "--prefs", Path.Combine(Folder, "prefs.json"), "--log", Path.Combine(Folder, "game.log")]),
            TimeSpan.FromMinutes(2));

        Assert.True(run.Status == 0, $"the game exited with {run.Status}:\n{run.Everything}");
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start of the line is fixed; what follows the bottle count may change.
        Assert.StartsWith("porch.json: level \"porch\": won by the built-in player (3 of 3 bottles", line);
    }

    static string[] Lines(string text) => text.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A name holding a newline, a carriage return and a terminal colour change.</summary>
    const string HostileName = "two\nlines\r\u001b[31mred.json";

    const string ShownName = "two\\nlines\\r\\u001b[31mred.json";

    [Fact]
    public void File_names_with_control_characters_are_shown_escaped_by_the_checker_on_standard_error_and_in_the_log()
    {
        Add(HostileName, BadFile);
        string log = Path.Combine(Folder, "game.log");

        var check = GameProcess.Run(GameProcess.BuiltGame().Concat(["--check-levels", Folder]), TimeSpan.FromMinutes(1));
        // A bad file in a levels folder is reported but does not stop the game, so this run exits
        // with 0.
        var play = GameProcess.Run(GameProcess.BuiltGame().Concat([
            "--headless", "--frames", "2", "--levels", Folder, "--prefs", Path.Combine(Folder, "prefs.json"), "--log", log]),
            TimeSpan.FromMinutes(1));
        // Here the bad file is the one level asked for, so the game refuses to start.
        var file = GameProcess.Run(GameProcess.BuiltGame().Concat(["--headless", "--level-file", Path.Combine(Folder, HostileName)]),
            TimeSpan.FromMinutes(1));

        Assert.Equal(1, check.Status);
        Assert.Equal([ShownName + ": level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0", "0 good levels in 1 file; 1 problem"],
            Lines(check.Output));
        Assert.Equal(0, play.Status);
        // The end of the line is matched because the error stream and the log put their own
        // prefixes before the message.
        Assert.Contains(Lines(play.Errors), line => line.EndsWith("Level file: " + ShownName + ": level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0", StringComparison.Ordinal));
        Assert.Contains(Lines(File.ReadAllText(log)), line => line.EndsWith("Level file: " + ShownName + ": level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0", StringComparison.Ordinal));
        Assert.NotEqual(0, file.Status);
        // The whole error output is compared: first the problem in the file, then the reason for
        // not starting, with the folder in front of the escaped name.
        Assert.Equal(
        [
            ShownName + ": level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0",
            $"Shardshot: {Path.Combine(Folder, ShownName)} has no playable level 0 (levels are counted from 0)",
        ], Lines(file.Errors));
        // The raw escape character must not reach any stream or the log, where a terminal would
        // act on it.
        Assert.DoesNotContain('\u001b', check.Everything + play.Everything + file.Everything + File.ReadAllText(log));
    }

    /// <summary>
    /// The rows cover a malformed value, a folder that does not exist and an unknown option. A null
    /// value means the option is passed alone.
    /// </summary>
    [Theory]
    [InlineData("--size", "12\n34", "Shardshot: --size \"12\\n34\" is not WIDTHxHEIGHT in pixels (for example 1280x720)")]
    [InlineData("--levels", "/tmp/a\nb", "Shardshot: --levels \"/tmp/a\\nb\" is not a folder")]
    [InlineData("--bogus\u001b[2J", null, "Shardshot: unknown option \"--bogus\\u001b[2J\" (--help lists the options)")]
    public void An_argument_holding_a_control_character_keeps_the_option_error_on_one_line(string option, string? value, string line)
    {
        var run = GameProcess.Run(GameProcess.BuiltGame().Concat(value is null ? [option] : [option, value, "--headless", "--frames", "1"]),
            TimeSpan.FromMinutes(1));

        Assert.Equal(2, run.Status);
        // Comparing the full list proves that the line break in the argument did not split the
        // message.
        Assert.Equal([line], Lines(run.Errors));
    }

    /// <summary>
    /// Plays one file by both routes with separate preference files, then compares the records kept
    /// for the level.
    /// </summary>
    [Fact]
    public void A_level_played_from_its_file_keeps_its_stars_and_best_score_as_from_a_levels_folder()
    {
        string levels = Path.Combine(Folder, "levels");
        // A folder of its own, so that --levels finds no other file there.
        Directory.CreateDirectory(levels);
        string file = Path.Combine(levels, "porch.json");
        File.WriteAllText(file, GoodFile);
        string fromFile = Path.Combine(Folder, "from-file.json");
        string fromFolder = Path.Combine(Folder, "from-folder.json");
        string[] common = ["--headless", "--autoplay", "--fixed-step", "0.02", "--log", Path.Combine(Folder, "game.log")];

        var one = GameProcess.Run(GameProcess.BuiltGame().Concat(common).Concat(["--level-file", file, "--frames", "30000", "--prefs", fromFile]),
            TimeSpan.FromMinutes(2));
        // Played from the folder the run goes on to the level list, so it stops well after the score card.
        var two = GameProcess.Run(GameProcess.BuiltGame().Concat(common).Concat(["--levels", levels, "--level", "30", "--scene", "Game_Play", "--frames", "4000", "--prefs", fromFolder]),
            TimeSpan.FromMinutes(2));

        Assert.True(one.Status == 0 && two.Status == 0, one.Everything + two.Everything);
        var kept = Records(fromFile);
        // The plain key holds the stars, 1 to 3 for a won level; the key ending in Score holds the
        // best score.
        Assert.InRange(kept["Custom_porch"], 1, 3);
        Assert.True(kept["Custom_porchScore"] > 0, string.Join(", ", kept));
        // Checked last, after the values are known to be real, so two empty sets of records cannot
        // pass as equal.
        Assert.Equal(Records(fromFolder), kept);
    }

    /// <summary>The records a progress file keeps of the level "porch".</summary>
    static Dictionary<string, int> Records(string prefs)
    {
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(prefs));
        // The prefix picks up both the stars and the score, and leaves out values such as settings
        // that may differ between the two runs.
        return json.RootElement.GetProperty("ints").EnumerateObject()
            .Where(p => p.Name.StartsWith("Custom_porch", StringComparison.Ordinal))
            .ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }

    [Fact]
    public void Check_levels_lists_every_problem_of_a_level_in_one_run()
    {
        // One level with four mistakes: a repeated id, a coordinate too large for a double, a
        // misspelt field and two bottles where three are needed.
        Add("yard.json", """
            { "environment": "Custom", "levels": [ { "id": "yard", "id": "yard", "bottles": [
              { "position": [0, 1e400, 10] }, { "position": [2, -0.5, 10], "scael": 1.5 } ] } ] }
            """);
        var output = new StringWriter();

        Assert.Equal(1, LevelCheck.Run(Folder, output));
        // Problems in single bottles do not stop the check, so the count of bottles is still
        // reported after them. The level is not counted as good.
        Assert.Equal(
        [
            "yard.json: level \"yard\": id: given more than once; give each field once",
            "yard.json: level \"yard\": bottles[0].position: out of range, expected -1000 to 1000",
            "yard.json: level \"yard\": bottles[1].scael: unknown field",
            "yard.json: level \"yard\": bottles: expected 3 to 20 bottles, found 2",
            "0 good levels in 1 file; 4 problems",
        ], Lines(output.ToString()));
    }
}
