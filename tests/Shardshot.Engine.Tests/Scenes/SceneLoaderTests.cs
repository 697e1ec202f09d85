/*
 * Checks how scene loads progress, fail and reset the level clock, by requesting a load and then
 * stepping the test host frame by frame.
 */
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Scenes;

public class SceneLoaderTests
{
    [Fact]
    public void A_background_load_reports_at_most_0_9_until_it_switches_at_1()
    {
        var host = TestScenes.Start(_ => { });
        var load = SceneManager.LoadSceneAsync("Other")!;
        var seen = new List<float>();
        // The limit of 20 frames makes a load that never completes fail at the assertion below
        // instead of looping forever.
        while (!load.IsDone && seen.Count < 20)
        {
            host.Step();
            seen.Add(load.Progress);
            if (!load.IsDone)
                Assert.Equal("Test", SceneManager.ActiveScene.Name);
        }

        Assert.True(load.IsDone);
        // The last value is left out because it belongs to the frame of the switch, where progress
        // jumps to 1.
        Assert.All(seen.SkipLast(1), p => Assert.InRange(p, 0f, 0.9f));
        Assert.Equal(1f, seen[^1]);
        Assert.Equal("Other", SceneManager.ActiveScene.Name);
        Assert.True(seen.Count > 2, "the load should take a few frames");
    }

    [Fact]
    public void Loading_a_scene_that_does_not_exist_logs_an_error_and_keeps_the_current_one()
    {
        var host = TestScenes.Start(_ => { });
        SceneManager.LoadScene("Nowhere");
        // A scene can also be asked for by index; the error then quotes the number in place of a
        // name.
        SceneManager.LoadScene(7);
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        host.Step(5);

        Assert.Equal("Test", SceneManager.ActiveScene.Name);
        Assert.True(Log.Contains("Scene 'Nowhere' couldn't be loaded"));
        Assert.True(Log.Contains("Scene '7' couldn't be loaded"));
    }

    [Fact]
    public void The_level_clock_restarts_with_each_scene_while_game_time_runs_on()
    {
        var host = TestScenes.Start(_ => { }, fixedStep: 0.1f);
        host.Step(4);
        SceneManager.LoadScene(1);
        host.Step();
        host.Step();

        // Four steps run in the old scene, the fifth makes the switch and the sixth is the first
        // to count for the new level, giving 0.1. Game time counts all six steps, giving 0.6. The
        // last argument compares to four decimal places.
        Assert.Equal(0.1f, Engine.Timing.Time.TimeSinceLevelLoad, 4);
        Assert.Equal(0.6f, Engine.Timing.Time.GameTime, 4);
    }
}
