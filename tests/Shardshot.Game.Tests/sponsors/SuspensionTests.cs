/*
 * Runs whole headless games at a fixed step of 0.1 seconds to see how a full-screen video suspends
 * the scene behind it. Small components count the updates and key events that reach the game,
 * while the host keeps stepping and the ad overlay runs on. Advertising gives access to the ad
 * services without naming a run; the test with two runs goes through each host's own Runtime
 * instead.
 */
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Sponsors;

public class SuspensionTests
{
    static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost(new SceneRegistry().Add("Test", build), fixedStep: 0.1f);
        host.Start("Test");
        return host;
    }

    /// <summary>
    /// Updates stands still while the game is suspended, which makes it the measure of suspension
    /// in these tests.
    /// </summary>
    sealed class FrameCounter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    [Fact]
    public void The_game_is_suspended_behind_a_full_screen_video_and_resumes_when_it_ends()
    {
        FrameCounter counter = null!;
        var host = Start(scene => counter = scene.CreateObject("game").AddComponent<FrameCounter>());
        var video = Advertising.Video;
        video.Initialize("game-id", testMode: true);
        host.StepSeconds(1f);
        Assert.True(video.IsReady());
        ShowResult? result = null;
        // Captured beforehand, as a game in play may have it, so that finding it free later shows
        // the video released it.
        host.Input.CursorCaptured = true;
        video.Show(onResult: r => result = r);
        int before = counter.Updates;
        float levelTime = Engine.Timing.Time.TimeSinceLevelLoad;

        // Stops half a second before the end: neither updates nor level time may have moved, and
        // no result is given yet. The next full second carries the run past the end.
        host.StepSeconds(Advertising.Settings.VideoSeconds - 0.5f);
        Assert.Equal(before, counter.Updates);
        Assert.Equal(levelTime, Engine.Timing.Time.TimeSinceLevelLoad);
        Assert.Null(result);
        Assert.False(host.Input.CursorCaptured); // the video's controls get a pointer

        host.StepSeconds(1f);
        Assert.Equal(ShowResult.Finished, result);
        Assert.True(counter.Updates > before);
    }

    [Fact]
    public void The_back_key_skips_a_video_once_skipping_is_allowed()
    {
        var host = Start(_ => { });
        Advertising.Video.Initialize("game-id", testMode: true);
        host.StepSeconds(1f);
        ShowResult? result = null;
        Advertising.Video.Show(onResult: r => result = r);
        // Pressed before SkipAfterSeconds has passed, Escape does nothing: no result arrives and
        // the video goes on.
        host.TapKey(Key.Escape);
        Assert.Null(result);

        host.StepSeconds(Advertising.Settings.SkipAfterSeconds);
        host.TapKey(Key.Escape);
        host.Step();
        Assert.Equal(ShowResult.Skipped, result);
    }

    /// <summary>
    /// Counts the Escape presses and releases that the game itself sees, apart from what the
    /// overlay makes of the same key.
    /// </summary>
    sealed class KeyWatcher : Component
    {
        public int Downs, Ups;

        protected override void Update()
        {
            Downs += PlayerInput.GetKeyDown(Key.Escape) ? 1 : 0;
            Ups += PlayerInput.GetKeyUp(Key.Escape) ? 1 : 0;
        }
    }

    [Fact]
    public void The_key_that_skipped_a_video_does_not_reach_the_game_when_it_comes_up_but_the_next_press_does()
    {
        KeyWatcher keys = null!;
        var host = Start(scene => keys = scene.CreateObject("game").AddComponent<KeyWatcher>());
        Advertising.Video.Initialize("game-id", testMode: true);
        host.StepSeconds(1f);
        Advertising.Video.Show();
        host.StepSeconds(Advertising.Settings.SkipAfterSeconds);

        host.Input.SetKey(Key.Escape, true);
        // The press ends the video within this step. The game resumes with the key still
        // physically down, so the key has to read as up until it is released, and that release
        // must not be reported either.
        host.Step();
        Assert.False(Advertising.Services.Overlay.IsShowing);
        host.Step();
        Assert.False(PlayerInput.GetKey(Key.Escape));
        host.Input.SetKey(Key.Escape, false);
        host.Step();
        Assert.Equal((0, 0), (keys.Downs, keys.Ups));

        host.TapKey(Key.Escape);
        host.Step();
        // Exactly one press and one release show that the key is masked only until it comes up,
        // not for good.
        Assert.Equal((1, 1), (keys.Downs, keys.Ups));
    }

    [Fact]
    public void A_sponsor_break_in_one_run_leaves_another_run_playing()
    {
        FrameCounter first = null!, second = null!;
        var breaking = Start(scene => first = scene.CreateObject("game").AddComponent<FrameCounter>());
        var playing = Start(scene => second = scene.CreateObject("game").AddComponent<FrameCounter>());
        breaking.Runtime.Ads.Video.Initialize("game-id", testMode: true);
        breaking.StepSeconds(1f);
        // Two runs are alive, so the one that shows the video is made current first.
        breaking.Runtime.MakeCurrent();
        breaking.Runtime.Ads.Video.Show();
        int firstBefore = first.Updates, secondBefore = second.Updates;

        breaking.Step(5);
        playing.Step(5);

        Assert.Equal(firstBefore, first.Updates);
        // The second run gets one update for each of its five steps, while the first gets none.
        // Overlay and ad services belong to a run, not to the process.
        Assert.Equal(secondBefore + 5, second.Updates);
        Assert.NotSame(breaking.Runtime.Ads, playing.Runtime.Ads);
        Assert.False(playing.Runtime.Ads.Overlay.IsShowing);
    }
}
