using BenchmarkDotNet.Running;
using Shardshot.Benchmarks.Engine;
using Shardshot.Benchmarks.UI;

// Modes: "alloc" prints the steady-state frame cost and allocation quickly; "ui" the same for a menu UI
// (routing and vertex building); "engine" runs the BenchmarkDotNet frame benchmark; anything else is handed
// to BenchmarkDotNet's switcher.
var mode = args.Length > 0 ? args[0] : "alloc";
switch (mode)
{
    case "alloc":
        SteadyStateAllocation.Run();
        break;
    case "ui":
        UiFrameAllocation.Run();
        break;
    case "engine":
        BenchmarkRunner.Run<EngineFrameBenchmark>();
        break;
    default:
        BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmark).Assembly).Run(args);
        break;
}
