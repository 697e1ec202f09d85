using BenchmarkDotNet.Attributes;
using Shardshot.Engine.Hosting;

namespace Shardshot.Benchmarks.Engine;

/// <summary>Cost of one engine frame of a scene with 1,000 active objects, each with a per-frame component.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    HeadlessHost host = null!;

    [Params(1000)]
    public int Objects { get; set; }

    [GlobalSetup]
    public void Setup() => host = BusyScene.Start(Objects);

    [Benchmark]
    public void Frame() => host.Runtime.Step(1f / 60f);
}
