using System.Diagnostics;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Sponsors;

namespace Shardshot.Benchmarks.Gameplay;

/// <summary>
/// Game logic of the largest level played headless by the built-in player: median and p99 milliseconds
/// per frame, and bytes allocated per frame in the frames in which nothing happened to the level (no shot,
/// no press, no bullet landing, no break, no loss or continue): the steady play that must not allocate.
/// </summary>
public static class LevelLogicBenchmark
{
    const float Step = 1f / 60f;

    public static void Run(int level = 29, int maxFrames = 20000)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes(), Step);
        GameSetup.Install(host.Runtime, new GameLaunchOptions { Level = level, Autoplay = true });
        host.Start(GameSetup.LevelScene);
        host.Step(120); // the layout is up and the bottles have counted in
        SteadySceneAllocation.Settle();
        var player = SceneObject.FindObjectOfType<AutoPlayer>();

        var times = new List<double>(maxFrames);
        long quietFrames = 0, quietBytes = 0, worstQuiet = 0;
        var watch = new Stopwatch();
        int frames = 0;
        while (!Koro.GameWon && frames < maxFrames)
        {
            var before = Snapshot(player);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Runtime.Step(Step);
            watch.Stop();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            times.Add(watch.Elapsed.TotalMilliseconds);
            if (Snapshot(player) == before)
            {
                quietFrames++;
                quietBytes += bytes;
                worstQuiet = Math.Max(worstQuiet, bytes);
            }
            frames++;
        }

        times.Sort();
        double median = times[times.Count / 2], p99 = times[(int)(times.Count * 0.99)];
        Console.WriteLine($"level {level}: won={Koro.GameWon} after {frames} frames, {Koro.TotalTargets} bottles, {Koro.FiredShotCount} shots");
        Console.WriteLine($"game logic per frame: median {median:F3} ms, p99 {p99:F3} ms, max {times[^1]:F3} ms");
        Console.WriteLine($"quiet frames (no shot, press, landing, break, loss, continue, video or win): {quietFrames}, " +
                          $"{(quietFrames == 0 ? 0 : quietBytes / (double)quietFrames):F2} bytes allocated per frame (worst {worstQuiet})");
    }

    static (int, int, int, int, int, int, bool, bool, bool) Snapshot(AutoPlayer? player) =>
        (Koro.FiredShotCount, Koro.TargetDestroyed, Koro.GameScore, Koro.missedShots, Koro.CurrentBullets, player?.ShotsFired ?? 0,
            Koro.IsGameOver, Koro.GameWon, Shardshot.Engine.Runtime.Current.Ads.Overlay.IsShowing);
}
