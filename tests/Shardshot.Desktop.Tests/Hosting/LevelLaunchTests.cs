/*
 * Follows player-made levels from folder to play: where the level folder lies, what LevelCheck
 * reports, what LevelLaunch makes of the options, and a whole run of the built game. Two small
 * level texts, one playable and one without bottles, are written to the test's folder as needed.
 * Problems in a level are reported as text with a status or a null result, while options that
 * clash throw when parsed.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using static Shardshot.Desktop.Hosting.LogFilePath;

namespace Shardshot.Desktop.Tests.Hosting;

public class LevelLaunchTests() : TempFolderTest("shardshot-levels-")
{
    /// <summary>
    /// Three bottles is the fewest a level may have, so this file sits right on the limit.
    /// </summary>
    const string GoodFile = """
        { "environment": "Custom", "levels": [ { "id": "porch", "name": "Porch", "bottles": [
          { "position": [0, -0.5, 10], "scale": 1.5, "stand": "Table" },
          { "position": [2, -0.5, 10], "scale": 1.5 },
          { "position": [-2, 0, 12], "scale": 1.5 } ] } ] }
        """;

    const string BadFile = """{ "environment": "Custom", "levels": [ { "id": "empty-yard", "bottles": [] } ] }""";

    /// <summary>
    /// Returns the full path so that a call can stand directly in an option list.
    /// </summary>
    string Add(string name, string text)
    {
        string path = Path.Combine(Folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Theory]
    [InlineData(Platform.Linux, "/xdg/data", "/xdg/data/shardshot/levels")]
    [InlineData(Platform.Linux, null, "/home/ann/.local/share/shardshot/levels")]
    [InlineData(Platform.Linux, "relative/data", "/home/ann/.local/share/shardshot/levels")]
    [InlineData(Platform.MacOS, "/xdg/data", "/home/ann/Library/Application Support/Shardshot/levels")]
    [InlineData(Platform.Windows, null, "/roaming/Shardshot/levels")]
    public void The_player_level_folder_is_the_data_folder_of_each_system(Platform platform, string? dataHome, string expected)
    {
        // As with the log, a relative XDG_DATA_HOME falls back to the home folder, and macOS
        // ignores the variable.
        string path = LevelFolderPath.Default(platform, name => name == "XDG_DATA_HOME" ? dataHome : null, "/home/ann", "/roaming");

        Assert.Equal(expected, path.Replace('\\', '/'));
    }

    [Fact]
    public void Check_levels_prints_each_problem_and_a_summary_and_fails_only_when_there_is_one()
    {
        Add("good.json", GoodFile);
        var output = new StringWriter();
        Assert.Equal(0, LevelCheck.Run(Folder, output));
        Assert.Equal("1 good level in 1 file: no problems", output.ToString().Trim());

        // The good file stays in the folder, so the second check must count it and still fail.
        Add("bad.json", BadFile);
        output = new StringWriter();
        Assert.Equal(1, LevelCheck.Run(Folder, output));
        Assert.Equal(
            "bad.json: level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0\n1 good level in 2 files; 1 problem",
            output.ToString().Trim().Replace("\r", ""));
    }

    [Fact]
    public void The_player_folder_comes_first_then_levels_and_a_level_file_replaces_both()
    {
        var options = CommandLine.Parse(["--levels", Folder]);
        var prepared = LevelLaunch.Prepare(options, TextWriter.Null)!;
        // The order matters here: the player's own folder precedes the one named by --levels.
        Assert.Equal([LevelFolderPath.Default(), Folder], prepared.Game.LevelFolders);

        string file = Add("good.json", GoodFile);
        prepared = LevelLaunch.Prepare(CommandLine.Parse(["--level-file", file]), TextWriter.Null)!;
        // A level file stands alone: no folder is searched, and the scene becomes the play scene
        // without --scene being given.
        Assert.Empty(prepared.Game.LevelFolders);
        Assert.Equal("Game_Play", prepared.Scene);

        var errors = new StringWriter();
        // Null means the launch must not go on; the reason has already been written to the error
        // writer. Both the problem in the file and its consequence, no playable level 0, are
        // expected.
        Assert.Null(LevelLaunch.Prepare(CommandLine.Parse(["--level-file", Add("bad.json", BadFile)]), errors));
        Assert.Contains("bad.json: level \"empty-yard\": bottles: expected 3 to 20 bottles, found 0", errors.ToString());
        Assert.Contains("has no playable level 0", errors.ToString());
        Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--level-file", file, "--levels", Folder]));
        errors = new StringWriter();
        // A missing folder passes the parser and is caught only by Prepare, so it gives null and a
        // message, not an exception.
        Assert.Null(LevelLaunch.Prepare(CommandLine.Parse(["--levels", Path.Combine(Folder, "missing")]), errors));
        Assert.Contains("is not a folder", errors.ToString());
    }

    [Fact]
    public void A_level_file_played_by_the_built_in_player_says_whether_it_is_won_and_ends_the_run()
    {
        string file = Add("porch.json", GoodFile);

        // 30000 frames of 0.02 s allow 600 s of game time, while the process itself gets two
        // minutes.
        var run = GameProcess.Run(
            GameProcess.BuiltGame().Concat([
                "--headless", "--level-file", file, "--autoplay", "--fixed-step", "0.02", "--frames", "30000",
                "--prefs", Path.Combine(Folder, "prefs.json"), "--log", Path.Combine(Folder, "game.log")]),
            TimeSpan.FromMinutes(2));

        Assert.True(run.Status == 0, $"the game exited with {run.Status}:\n{run.Everything}");
        string line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start of the line is compared, which leaves the text after the bottle count
        // free to change.
        Assert.StartsWith("porch.json: level \"porch\": won by the built-in player (3 of 3 bottles", line);
    }
}
