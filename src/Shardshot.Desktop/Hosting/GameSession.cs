using Shardshot.Desktop.Launch;
using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// One run of the game, windowed or headless: the runtime with its preference store, the game's own set-up,
/// and the first scene. Both hosts step it the same way so a headless run plays exactly as a windowed one.
/// A run is recorded when <c>--record</c> asks for it; a replay's run starts as the recorded one did, with a
/// throwaway preference store, and is recorded again so it can be checked against the file.
/// </summary>
public sealed class GameSession
{
    readonly string? recordPath;
    readonly BestReplayKeeper? keeper;

    GameSession(Runtime runtime, ReplayRecording? recording, ReplayFile? playing, string? recordPath, BestReplayKeeper? keeper)
    {
        Runtime = runtime;
        Recording = recording;
        Playing = playing;
        this.recordPath = recordPath;
        this.keeper = keeper;
    }

    public Runtime Runtime { get; }

    /// <summary>The run's recording (for <c>--record</c>, and for the check of a replay being played).</summary>
    public ReplayRecording? Recording { get; }

    /// <summary>The replay this run plays back, if any.</summary>
    public ReplayFile? Playing { get; }

    /// <summary>
    /// Builds the runtime and loads the first scene. Throws <see cref="CommandLineException"/> for an unknown
    /// scene. With <paramref name="bestReplays"/> every run is recorded and the best of each level kept there.
    /// </summary>
    public static GameSession Start(SceneRegistry scenes, LaunchOptions options, Action<Runtime>? install, ReplayFile? playing = null,
        string? bestReplays = null)
    {
        if (playing is not null)
            bestReplays = null;
        int first = FirstScene(scenes, options.Scene);
        var runtime = new Runtime(scenes)
        {
            Prefs = playing is null ? PreferenceFiles.Open(options.PrefsPath) : ReplayStart.StoreFor(playing.Header),
        };
        if (options.Mute)
            runtime.Audio.MasterVolume = 0f;
        if (playing is not null)
            ReplayStart.Prepare(runtime, playing.Header);
        ReplayRecording? recording = playing is not null || options.RecordPath is not null || bestReplays is not null
            ? ReplayRecording.Begin(runtime, CommandLine.GameVersion(), scenes.NameOf(first), options.Game)
            : null;
        install?.Invoke(runtime);
        // A replay is a run seen again, never a run of its own: the history keeps none of what it plays.
        if (playing is not null && Shardshot.Game.History.RunHistoryService.On(runtime) is { } history)
            history.Recording = false;
        if (playing is not null && ReplayStart.MatchLevel(playing.Header) is { } refusal)
            throw new CommandLineException($"replay {options.ReplayPath ?? options.VerifyReplayPath} {refusal}");
        recording?.Attach(runtime);
        var keeper = bestReplays is not null ? new BestReplayKeeper(runtime, recording!, bestReplays) : null;
        runtime.LoadFirstScene(first);
        return new GameSession(runtime, recording, playing, options.RecordPath, keeper);
    }

    /// <summary>The build index asked for by name or index; the first scene when none was asked for.</summary>
    public static int FirstScene(SceneRegistry scenes, string? asked)
    {
        if (scenes.Count == 0)
            throw new InvalidOperationException("the build list has no scenes");
        if (asked is null)
            return 0;
        int index = scenes.IndexOf(asked);
        if (index >= 0)
            return index;
        if (int.TryParse(asked, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out index)
            && index < scenes.Count)
            return index;
        throw new CommandLineException($"--scene \"{asked}\" is not a scene of the game ({string.Join(", ", scenes.Names)}, or 0..{scenes.Count - 1})");
    }

    public void Step(float seconds) => Runtime.Step(seconds);

    public void Shutdown()
    {
        Shardshot.Game.App.GameSetup.Closing();
        Runtime.Shutdown();
        keeper?.Flush();
        if (recordPath is null || Recording is null)
            return;
        if (Recording.Recorder.Overflowed)
        {
            // Its end would no longer be the end of what it holds, so it could never be checked.
            Log.Warning($"The run was longer than a replay holds ({Recording.Recorder.Frames} frames); {Printable.Of(recordPath)} was not written.");
            return;
        }
        if (Recording.Finish().WriteAtomically(recordPath) is { } failure)
            Log.Error($"Could not write the replay {Printable.Of(recordPath)}: {failure}");
        else
            Log.Info($"Recorded {Recording.Recorder.Frames} frames into {Printable.Of(recordPath)}");
    }
}
