using Shardshot.Game.App;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Menu;
using Shardshot.Game.Replay;
using Shardshot.Game.Settings;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// Steady play allocates nothing: the real scenes played headless, every byte this thread allocates counted
/// frame by frame. Frames in which something happens (a shot, a break, a landing, a wave, a bottle counting
/// in or retired, a win) may allocate; the quiet frames between them may not. Allocation counts are exact and
/// repeatable, so the check is strict: zero bytes.
/// </summary>
[Collection(SharedSounds.Name)]
public sealed class SteadyPlayAllocationTests
{
    [Fact]
    public void A_level_played_by_the_built_in_player_allocates_nothing_between_its_shots_and_breaks()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 29, Autoplay = true });
        var player = run.Component<AutoPlayer>();
        // The first breaks bring the level's one-time work: the first bullets made, the first shards thrown.
        Assert.True(run.Until(() => Koro.TargetDestroyed >= 3, maxSeconds: 30f), "the built-in player broke no bottles");

        var meter = new QuietFrames(run, () => (Koro.FiredShotCount, Koro.TargetDestroyed, Koro.GameScore, Koro.missedShots,
            Koro.CurrentBullets, player.ShotsFired, Koro.IsGameOver, Koro.GameWon));
        meter.Play(frames: 2400, until: () => Koro.GameWon);

        Assert.True(Koro.GameWon, $"the level was not won: {Koro.TargetDestroyed}/{Koro.TotalTargets}");
        meter.AssertNothingAllocated(atLeast: 400);
    }

    [Fact]
    public void A_level_recorded_for_a_replay_allocates_nothing_between_its_shots_and_breaks()
    {
        // As every run in the window is: each frame's input on the tape, the game's state hashed every second.
        var options = new GameLaunchOptions { Level = 29, Autoplay = true };
        var run = new GameRun(options: options);
        var recording = ReplayRecording.Begin(run.Runtime, "test", GameSetup.LevelScene, options);
        recording.Attach(run.Runtime);
        var player = run.Component<AutoPlayer>();
        Assert.True(run.Until(() => Koro.TargetDestroyed >= 3, maxSeconds: 30f), "the built-in player broke no bottles");

        var meter = new QuietFrames(run, () => (Koro.FiredShotCount, Koro.TargetDestroyed, Koro.GameScore, Koro.missedShots,
            Koro.CurrentBullets, player.ShotsFired, Koro.IsGameOver, Koro.GameWon));
        meter.Play(frames: 2400, until: () => Koro.GameWon);

        Assert.True(Koro.GameWon, $"the level was not won: {Koro.TargetDestroyed}/{Koro.TotalTargets}");
        Assert.True(recording.Recorder.Hashes.Count > 10, "the run was hashed as it went");
        meter.AssertNothingAllocated(atLeast: 400);
    }

    [Fact]
    public void An_endless_run_allocates_nothing_between_its_waves()
    {
        var run = new GameRun(options: new GameLaunchOptions { Endless = true, Autoplay = true });
        var player = run.Component<AutoPlayer>();
        var waves = run.Component<EndlessWaves>();
        Assert.True(run.Until(() => waves.Wave >= 3, maxSeconds: 30f), "the endless run did not reach its third wave");

        // Quiet also means no bottle counting in, none retired, and not within a second of a wave coming.
        int wave = waves.Wave, framesSinceWave = 0;
        var meter = new QuietFrames(run, () => (Koro.FiredShotCount, Koro.TargetDestroyed, Koro.GameScore, Koro.missedShots,
            Koro.CurrentBullets, player.ShotsFired, Koro.TotalTargets, run.Runtime.ComponentCount, Koro.IsGameOver), settled: () =>
        {
            framesSinceWave = waves.Wave == wave ? framesSinceWave + 1 : 0;
            wave = waves.Wave;
            return framesSinceWave > 66;
        });
        meter.Play(frames: 1200, until: () => Koro.IsGameOver);

        Assert.False(Koro.IsGameOver, "the built-in player lost the endless run");
        meter.AssertNothingAllocated(atLeast: 400);
    }

    [Theory]
    [InlineData("")]
    [InlineData(MenuButtons.Play)]
    [InlineData(SettingsPanel.MenuButton)]
    public void The_menu_allocates_nothing_while_a_screen_is_left_alone(string opened)
    {
        var run = new GameRun(scene: GameSetup.MenuScene);
        run.Seconds(1f);
        if (opened.Length > 0)
            run.Press(opened);
        run.Seconds(2f);

        var meter = new QuietFrames(run, () => run.Scene.Name);
        // Frames that another test's collection falls into are not measured: play on until 300 were.
        meter.Play(frames: 1200, until: () => meter.Quiet >= 300);

        meter.AssertNothingAllocated(atLeast: 300);
    }

    /// <summary>Counts the bytes this thread allocates in the frames in which a snapshot of the game did not change.</summary>
    sealed class QuietFrames(GameRun run, Func<object> snapshot, Func<bool>? settled = null)
    {
        readonly List<(int Frame, long Bytes)> allocating = new();
        int quiet;

        /// <summary>Frames measured so far.</summary>
        public int Quiet => quiet;

        public void Play(int frames, Func<bool> until)
        {
            // Sounds are made ahead on another thread; their large buffers, and the collection they set off
            // (it runs beside the game), disturb this thread's counter. Both are over before counting starts.
            SpinWait.SpinUntil(() => SoundPreparer.IsIdle, TimeSpan.FromSeconds(10));
            GC.Collect();
            GC.WaitForPendingFinalizers();
            for (int frame = 0; frame < frames && !until(); frame++)
            {
                object before = snapshot();
                int collections = GC.CollectionCount(0);
                var paused = GC.GetTotalPauseDuration();
                long start = GC.GetAllocatedBytesForCurrentThread();
                run.Frames();
                long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
                bool isSettled = settled?.Invoke() ?? true;
                // A collection moves the counter by what was left of this thread's allocation block, and so
                // does one set off by another thread (tests run side by side): a background collection
                // stops the threads before it is counted, so any pause of theirs rules the frame out.
                if (!Equals(snapshot(), before) || !isSettled || GC.CollectionCount(0) != collections ||
                    GC.GetTotalPauseDuration() != paused || run.Runtime.Ads.Overlay.IsShowing)
                    continue;
                quiet++;
                if (bytes != 0)
                    allocating.Add((frame, bytes));
            }
        }

        public void AssertNothingAllocated(int atLeast)
        {
            Assert.True(quiet >= atLeast, $"only {quiet} quiet frames were measured");
            Assert.True(allocating.Count == 0,
                $"{allocating.Count} of {quiet} quiet frames allocated, first: " +
                string.Join(", ", allocating.Take(5).Select(a => $"frame {a.Frame}: {a.Bytes} bytes")));
        }
    }
}
