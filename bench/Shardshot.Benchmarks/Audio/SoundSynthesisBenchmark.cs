using System.Diagnostics;
using Shardshot.Engine.Audio;
using Shardshot.Game.Assets.Sounds;

namespace Shardshot.Benchmarks.Audio;

/// <summary>
/// What each synthesised sound costs to make: milliseconds, bytes allocated while making it, and the bytes
/// it keeps once stored, one clip after another on one thread (as the background preparer makes them).
/// </summary>
public static class SoundSynthesisBenchmark
{
    public static void Run()
    {
        // One throw-away clip first, so the synthesisers' code is compiled before anything is timed.
        _ = SoundLibrary.Render("Click");
        double totalMs = 0;
        long totalAllocated = 0, totalKept = 0;
        int collections = GC.CollectionCount(2);
        Console.WriteLine($"{"sound",-28} {"ms",8} {"allocated MiB",14} {"kept MiB",9} {"seconds",8}");
        foreach (var (name, lazy) in SoundLibrary.Build())
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            lazy.Prepare();
            double ms = clock.Elapsed.TotalMilliseconds;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            long kept = lazy.SampleCount * (long)sizeof(short);
            totalMs += ms;
            totalAllocated += allocated;
            totalKept += kept;
            Console.WriteLine($"{name,-28} {ms,8:F1} {allocated / 1048576.0,14:F2} {kept / 1048576.0,9:F2} {lazy.Length,8:F1}");
        }
        Console.WriteLine($"{"all",-28} {totalMs,8:F1} {totalAllocated / 1048576.0,14:F2} {totalKept / 1048576.0,9:F2}   full collections {GC.CollectionCount(2) - collections}");
    }
}
