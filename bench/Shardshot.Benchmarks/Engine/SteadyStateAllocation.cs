/*
 * Steps a busy headless scene by hand and prints its mean time and allocation per frame.
 */
using System.Diagnostics;

namespace Shardshot.Benchmarks.Engine;

/// <summary>Prints the bytes allocated per steady-state frame and the mean frame cost, without BenchmarkDotNet.</summary>
public static class SteadyStateAllocation
{
    public static void Run(int objects = 1000, int frames = 2000)
    {
        var host = BusyScene.Start(objects);
        // Runs before the counters are read, so one-time work in these frames stays out of the
        // means.
        host.Step(200);
        long before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
            host.Runtime.Step(1f / 60f);
        watch.Stop();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Milliseconds times 1000 are microseconds: 50 ms over 2000 frames prints 25.0.
        Console.WriteLine($"engine frame, {objects} objects: {watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, " +
                          $"{allocated / (double)frames:F1} bytes allocated per frame over {frames} frames");
    }
}
