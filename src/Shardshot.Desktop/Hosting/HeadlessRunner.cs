using Shardshot.Desktop.Audio;
using Shardshot.Desktop.Launch;
using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// <c>--headless</c>: the same game with no window and no sound device, stepped frame after frame with a
/// fixed step (1/60 s unless <c>--fixed-step</c> says otherwise) as fast as the machine allows. With
/// <c>--audio-out</c> the sound it mixes is written to the file all the same.
/// </summary>
public sealed class HeadlessRunner(SceneRegistry scenes, LaunchOptions options, Action<Runtime>? install = null, ReplayFile? playing = null)
{
    public const float DefaultStep = HeadlessHost.DefaultStep;

    /// <summary>Steps every recorded frame as it was recorded; false when interrupted.</summary>
    static bool PlayBack(GameSession session, ReplayFile playing, SoundPump sound, FrameStats stats, Func<bool> interrupted)
    {
        stats.FrameBoundary();
        var tape = playing.Tape;
        for (int i = 0; i < tape.Count; i++)
        {
            if (interrupted())
                return false;
            session.Runtime.StepRecorded(tape[i]);
            sound.Pump();
            stats.FrameBoundary();
        }
        return true;
    }

    /// <summary>After a replay: the check against the file (exit 0 or 1) and the statistics.</summary>
    int Finish(GameSession session, TextWriter output, FrameStats stats, bool interrupted)
    {
        var check = ReplayCheck.Compare(session.Playing!, session.Recording!.Finish());
        if (options.Stats)
            output.WriteLine(stats.ToJson("replay"));
        string file = options.VerifyReplayPath ?? options.ReplayPath ?? "";
        if (interrupted)
        {
            Console.Error.WriteLine($"{CommandLine.ExecutableName}: replay {file} interrupted before its end");
            return ExitCode.Differs;
        }
        if (options.VerifyReplayPath is not null)
            output.WriteLine($"{file}: {(check.Matches ? "verified" : "differs")}: {check.Verdict}");
        else if (!check.Matches)
            Console.Error.WriteLine($"{CommandLine.ExecutableName}: replay {file} went another way: {check.Verdict}");
        return check.Matches ? ExitCode.Success : ExitCode.Differs;
    }

    /// <summary>Runs until <c>--frames</c> frames have passed (or Ctrl+C); returns the exit status.</summary>
    public int Run(TextWriter output)
    {
        var session = GameSession.Start(scenes, options, install, playing);
        // Stepped by the host every test steps the game with; a component's fault is logged and survived, as in a window.
        var host = new HeadlessHost(session.Runtime, options.FixedStep ?? DefaultStep) { FailOnComponentError = false };
        using var sound = SoundPump.Open(session.Runtime.Audio, options, useDevice: false);
        float step = host.FixedStep;
        var stats = new FrameStats(options.Frames ?? 100_000);
        var sounds = new SoundReport();
        Log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"headless: no window and no sound device, {step:0.#####} s a frame"));
        using var stop = new StopSignal();
        try
        {
            if (playing is not null)
            {
                bool whole = PlayBack(session, playing, sound, stats, () => stop.Requested);
                return Finish(session, output, stats, interrupted: !whole);
            }
            if (options.Frames is null)
                Log.Info("running headless until interrupted (Ctrl+C); --frames N stops after N frames");
            stats.FrameBoundary();
            for (long frame = 0; !stop.Requested && (options.Frames is not { } n || frame < n); frame++)
            {
                if (GameQuit.Requested(session.Runtime))
                    break;
                host.Step();
                sound.Pump();
                sounds.Check();
                stats.FrameBoundary();
            }
        }
        finally
        {
            sounds.Finish();
            session.Shutdown();
        }
        if (options.Stats)
            output.WriteLine(stats.ToJson("headless"));
        return ExitCode.Success;
    }
}
