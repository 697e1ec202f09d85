using BenchmarkDotNet.Running;
using Shardshot.Benchmarks.Audio;
using Shardshot.Benchmarks.Engine;
using Shardshot.Benchmarks.Gameplay;
using Shardshot.Benchmarks.Render;
using Shardshot.Benchmarks.UI;
using Shardshot.Benchmarks.Versus;

// Modes: "alloc" prints the steady-state frame cost and allocation quickly; "ui" the same for a menu UI
// (routing and vertex building); "loudness" the peak, RMS and DC offset of every synthesised sound; "engine" runs the BenchmarkDotNet frame benchmark; "render [FRAMES]"
// times drawing in a real window, the desktop host against a bare raylib loop; "scene [game options]"
// shows the render benchmark's scene through the desktop host; "level [INDEX]" plays the largest (or the
// given) level headless with the built-in player and times its game logic; "steady" the allocation per
// steady frame of the menu's screens and of an endless run between waves; "roundtrips [N]" goes from the
// level to the menu and back N times and prints the heap and the press handlers; "held" the heap and the sounds kept after each screen of a walk
// through a level of every environment; "levellist [RUNS]" checks 300 player levels and times the level
// list's first frame with them, without and with the checks of an earlier run; "earnings [HITS_PER_MISS]"
// prints the coins every level and endless runs of a few lengths pay the built-in player, clean and missing
// one shot after every HITS_PER_MISS (3); "history [RUNS] [FILE]" fills a run history (100,000 runs) and
// times recording a run and opening the statistics screen; anything else is handed to BenchmarkDotNet's switcher.
var mode = args.Length > 0 ? args[0] : "alloc";
switch (mode)
{
    case "alloc":
        SteadyStateAllocation.Run();
        break;
    case "sounds":
        SoundSynthesisBenchmark.Run();
        break;
    case "loudness":
        LoudnessReport.Run();
        break;
    case "steady":
        SteadySceneAllocation.Run();
        break;
    case "ui":
        UiFrameAllocation.Run();
        break;
    case "engine":
        BenchmarkRunner.Run<EngineFrameBenchmark>();
        break;
    case "level":
        LevelLogicBenchmark.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 29);
        break;
    case "launch" or "memory" or "draw" or "logic":
        return VersusBenchmark.Run(mode, args[1..]);
    case "capture":
        // capture SCENE LEVEL FRAMES FILE: the list the bare program draws, written to FILE
        DrawListCapture.Capture(args[1], args[2] == "-" ? null : int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture),
            int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture)).Save(args[4]);
        break;
    case "bare":
        return BareProgram.Run(args[1..]);
    case "held":
        HeldMemoryReport.Run();
        break;
    case "levellist":
        Shardshot.Benchmarks.Menus.LevelListBenchmark.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 5);
        break;
    case "roundtrips":
        RoundTripBenchmark.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 100);
        break;
    case "earnings":
        EarningsTable.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 3);
        break;
    case "history":
        Shardshot.Benchmarks.History.HistoryBenchmark.Run(args[1..]);
        break;
    case "render":
        return RenderBenchmark.Run(args[1..]);
    case "scene":
        return RenderBenchmark.ShowScene(args[1..]);
    default:
        BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmark).Assembly).Run(args);
        break;
}
return 0;
