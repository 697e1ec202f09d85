using BenchmarkDotNet.Running;
using Shardshot.Benchmarks.Render;

namespace Shardshot.Benchmarks;

/// <summary>
/// <c>render [FRAMES]</c> measures drawing in a real window (the desktop host against a bare raylib loop);
/// <c>scene [game options]</c> shows the render benchmark's scene through the desktop host;
/// anything else goes to BenchmarkDotNet for the engine benchmarks.
/// </summary>
static class Program
{
    static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render")
            return RenderBenchmark.Run(args[1..]);
        if (args.Length > 0 && args[0] == "scene")
            return RenderBenchmark.ShowScene(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
