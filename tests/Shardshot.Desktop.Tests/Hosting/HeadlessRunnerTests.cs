/*
 * Runs HeadlessRunner inside the test process and reads the JSON that --stats writes to the given
 * writer. The first test uses empty scenes to check the stepping and frame figures alone; the
 * others build the real scenes and install the game through the runner's callback. The last test
 * plays the same level again on a HeadlessHost and compares the outcomes. Preference and log files
 * named on the command line lie in the test's Folder.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;

namespace Shardshot.Desktop.Tests.Hosting;

public class HeadlessRunnerTests() : TempFolderTest("shardshot-prefs-")
{
    /// <summary>
    /// Both scene builders do nothing, so a run on this registry needs no game installed.
    /// </summary>
    static readonly SceneRegistry scenes = new SceneRegistry().Add("Start", _ => { }).Add("Game_Play", _ => { });

    [Fact]
    public void A_headless_run_steps_the_game_and_reports_its_frames()
    {
        var output = new StringWriter();
        var options = CommandLine.Parse(["--headless", "--frames", "30", "--fixed-step", "0.02", "--stats", "--scene", "Game_Play"]);

        int status = new HeadlessRunner(scenes, options).Run(output);

        Assert.Equal(ExitCode.Success, status);
        using var json = System.Text.Json.JsonDocument.Parse(output.ToString().Trim());
        Assert.Equal(30, json.RootElement.GetProperty("frames").GetInt32());
        Assert.True(json.RootElement.TryGetProperty("frameTimeP99Ms", out _));
        Assert.True(json.RootElement.TryGetProperty("bytesAllocatedPerFrame", out _));
    }

    /// <summary>
    /// The host's "mode" and the game's "play" are separate fields: an endless run still reports
    /// mode "headless" and has "endless" under play.
    /// </summary>
    [Theory]
    [InlineData("level", new string[0])]
    [InlineData("endless", new[] { "--endless" })]
    public void The_stats_keep_the_hosts_mode_and_say_what_was_played(string play, string[] extra)
    {
        var output = new StringWriter();
        // 240 frames of 0.0166667 s are about 4 s of play.
        var options = CommandLine.Parse([
            "--headless", "--scene", "Game_Play", "--level", "2", "--autoplay", "--frames", "240", "--fixed-step", "0.0166667",
            "--stats", "--prefs", Path.Combine(Folder, "prefs.json"), "--log", Path.Combine(Folder, "game.log"), .. extra]);

        new HeadlessRunner(Shardshot.Game.App.GameSetup.CreateScenes(), options, r => Shardshot.Game.App.GameSetup.Install(r, options.Game)).Run(output);

        using var json = System.Text.Json.JsonDocument.Parse(output.ToString().Trim());
        Assert.Equal("headless", json.RootElement.GetProperty("mode").GetString());
        Assert.Equal(play, json.RootElement.GetProperty("play").GetString());
        Assert.Equal(2, json.RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void A_preference_file_holding_half_a_surrogate_pair_is_kept_aside_and_the_game_starts_fresh()
    {
        var path = Path.Combine(Folder, "prefs.json");
        const string broken = """{"version":1,"ints":{"TotalCurrency":5000},"texts":{"Policy":"\ud800"}}""";
        File.WriteAllText(path, broken);
        var options = CommandLine.Parse(["--headless", "--frames", "20", "--prefs", path, "--log", Path.Combine(Folder, "game.log")]);

        int status = new HeadlessRunner(Shardshot.Game.App.GameSetup.CreateScenes(), options, r => Shardshot.Game.App.GameSetup.Install(r, options.Game))
            .Run(new StringWriter());

        Assert.Equal(ExitCode.Success, status);
        var kept = Assert.Single(Directory.GetFiles(Folder, "prefs.json.corrupt-*"));
        Assert.Equal(broken, File.ReadAllText(kept));
        // The game may or may not have written a new file by now; if it has, the old 5000 coins
        // must not have been carried over.
        Assert.DoesNotContain("5000", File.Exists(path) ? File.ReadAllText(path) : "");
    }

    [Fact]
    public void A_headless_run_plays_a_level_exactly_as_the_tests_own_host_plays_it()
    {
        var options = CommandLine.Parse([
            "--headless", "--scene", "Game_Play", "--level", "5", "--autoplay", "--frames", "600", "--fixed-step", "0.0166667",
            "--stats", "--prefs", Path.Combine(Folder, "prefs.json"), "--log", Path.Combine(Folder, "game.log")]);
        var output = new StringWriter();
        new HeadlessRunner(GameSetup.CreateScenes(), options, r => GameSetup.Install(r, options.Game)).Run(output);
        using var json = System.Text.Json.JsonDocument.Parse(output.ToString().Trim());

        // The step has to equal the --fixed-step above, and the 600 steps below its --frames, or
        // the two plays would drift apart.
        var host = new HeadlessHost(GameSetup.CreateScenes(), 0.0166667f);
        GameSetup.Install(host.Runtime, options.Game);
        host.Start(GameSetup.LevelScene);
        host.Step(600);
        var played = new Dictionary<string, object?>();
        // ReportStats takes no host, so it is called after the second play; the runner's figures
        // were already written to output.
        GameSetup.ReportStats(played);

        // Makes sure a finished level is compared, not two runs that both stopped short.
        Assert.True(json.RootElement.GetProperty("won").GetBoolean());
        // One side holds JSON elements and the other boxed values, so they are compared as text.
        foreach (var key in new[] { "won", "score", "misses", "targets", "shots", "seconds", "coins", "stars" })
            Assert.Equal(json.RootElement.GetProperty(key).ToString(), played[key]?.ToString(), ignoreCase: true);
    }
}
