using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Scenes;

namespace Shardshot.Desktop.Tests.Hosting;

public class HeadlessRunnerTests
{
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
}
