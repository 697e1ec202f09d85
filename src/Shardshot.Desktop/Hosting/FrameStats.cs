using System.Diagnostics;
using System.Text.Json;
using Shardshot.Game.App;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Frame times and memory of a run, for <c>--stats</c>. Storage is reserved up front so that measuring
/// does not itself allocate while the game runs.
/// </summary>
public sealed class FrameStats
{
    // Frames before this count as warm-up for the allocation figure: fonts, meshes and JIT settle there.
    const int WarmupFrames = 30;

    readonly double[] frameMs;
    readonly Stopwatch clock = new();
    long allocatedAtWarmup;
    int warmupFrame = -1;
    long firstFrameTimestamp;

    public FrameStats(int expectedFrames) => frameMs = new double[Math.Clamp(expectedFrames, 1, 1 << 20)];

    public int Frames { get; private set; }

    public long PeakManagedBytes { get; private set; }

    public double BytesAllocatedPerFrame { get; private set; }

    /// <summary>Marks the start of a frame and records the duration of the previous one.</summary>
    public void FrameBoundary()
    {
        if (clock.IsRunning)
        {
            double ms = clock.Elapsed.TotalMilliseconds;
            if (Frames < frameMs.Length)
                frameMs[Frames] = ms;
            Frames++;
            if (Frames == 1)
                firstFrameTimestamp = Stopwatch.GetTimestamp();
            long managed = GC.GetTotalMemory(false);
            if (managed > PeakManagedBytes)
                PeakManagedBytes = managed;
            if (Frames == WarmupFrames)
            {
                allocatedAtWarmup = GC.GetAllocatedBytesForCurrentThread();
                warmupFrame = Frames;
            }
            else if (warmupFrame >= 0)
            {
                BytesAllocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedAtWarmup) / (double)(Frames - warmupFrame);
            }
        }
        clock.Restart();
    }

    public double Percentile(double p)
    {
        int n = Math.Min(Frames, frameMs.Length);
        if (n == 0)
            return 0;
        var sorted = frameMs.AsSpan(0, n).ToArray();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(p / 100.0 * n) - 1;
        return sorted[Math.Clamp(index, 0, n - 1)];
    }

    public double MedianMs => Percentile(50);

    public double MaxMs
    {
        get
        {
            int n = Math.Min(Frames, frameMs.Length);
            return n == 0 ? 0 : frameMs.AsSpan(0, n).ToArray().Max();
        }
    }

    public Dictionary<string, object?> ToDictionary(string mode)
    {
        var stats = new Dictionary<string, object?>
        {
            ["mode"] = mode,
            ["frames"] = Frames,
            ["frameTimeMedianMs"] = Math.Round(MedianMs, 3),
            ["frameTimeP99Ms"] = Math.Round(Percentile(99), 3),
            ["frameTimeMaxMs"] = Math.Round(MaxMs, 3),
            ["peakManagedBytes"] = PeakManagedBytes,
            ["bytesAllocatedPerFrame"] = Math.Round(BytesAllocatedPerFrame, 1),
            ["peakResidentBytes"] = PeakResidentBytes(),
            // The system's monotonic clock when the first frame was done, so a launcher reading the same
            // clock before starting the game knows how long the game took to show something.
            ["firstFrameClockMs"] = Math.Round(firstFrameTimestamp * 1000.0 / Stopwatch.Frequency, 3),
        };
        return stats;
    }

    // The operating system's high-water mark of the process's resident memory (VmHWM on Linux).
    static long PeakResidentBytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64;
    }

    /// <summary>The one-line JSON object printed at exit, with what the game adds about the run.</summary>
    public string ToJson(string mode)
    {
        var stats = ToDictionary(mode);
        GameSetup.ReportStats(stats);
        return JsonSerializer.Serialize(stats, FrameStatsJson.Default.DictionaryStringObject);
    }
}
