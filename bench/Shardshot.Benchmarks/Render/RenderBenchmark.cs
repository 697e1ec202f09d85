using System.Globalization;
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Diagnostics;
using GameCommandLine = Shardshot.Desktop.Launch.CommandLine;

namespace Shardshot.Benchmarks.Render;

/// <summary>
/// Median frame time of the benchmark scene drawn by the desktop host (engine step, render model, UI model)
/// against a bare raylib loop drawing the same meshes with the same shader and the same rectangles and
/// texts. Needs a display (a virtual one under xvfb-run is fine); vsync is off so frames run flat out.
/// </summary>
public static class RenderBenchmark
{
    public const int DefaultFrames = 2000;
    public const double Goal = 1.25;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : DefaultFrames;
        var options = GameCommandLine.Parse(["--no-vsync", "--mute", "--frames", frames.ToString(CultureInfo.InvariantCulture)]);
        var host = new DesktopHost(BenchScene.Registry(), options);
        int status = host.Run(TextWriter.Null);
        if (status != ExitCode.Success || host.Stats is null)
            return status;
        var ours = host.Stats;
        var bare = BareLoop.Run(frames);

        double ratio = ours.MedianMs / Math.Max(bare.MedianMs, 1e-6);
        Console.WriteLine($"render benchmark: {BenchScene.Columns * BenchScene.Rows} lit meshes and a full HUD canvas, {frames} frames, 1280x720, no vsync");
        Console.WriteLine($"  desktop host   median {ours.MedianMs:F3} ms  p99 {ours.Percentile(99):F3} ms  allocated {ours.BytesAllocatedPerFrame:F1} B/frame");
        Console.WriteLine($"  bare raylib    median {bare.MedianMs:F3} ms  p99 {bare.Percentile(99):F3} ms");
        Console.WriteLine($"  ratio {ratio:F3} (goal at most {Goal:F2}) {(ratio <= Goal ? "met" : "NOT met")}");
        return ExitCode.Success;
    }

    /// <summary>The benchmark scene through the desktop host with the game's own options (screenshots).</summary>
    public static int ShowScene(string[] args)
    {
        Log.Unattached.Written += ConsoleLog.Write;
        try
        {
            var options = GameCommandLine.Parse(args);
            return new DesktopHost(BenchScene.Registry(), options, runtime => runtime.Log.Written += ConsoleLog.Write).Run(Console.Out);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCode.Usage;
        }
    }
}
