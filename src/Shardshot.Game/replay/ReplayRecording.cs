using Shardshot.Engine;
using Shardshot.Engine.Replays;
using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;

namespace Shardshot.Game.Replay;

/// <summary>
/// The recording of one run: made when the run's runtime exists and before the game is installed (so the
/// preference store is kept as the run found it), attached once the game is installed (so the level
/// chosen is known), and finished into a <see cref="ReplayFile"/> when the run is over.
/// </summary>
public sealed class ReplayRecording
{
    readonly ReplayHeader header;
    readonly InputRecorder recorder = new();
    readonly GameStateHash state = new();
    Runtime? runtime;

    ReplayRecording(ReplayHeader header)
    {
        this.header = header;
        recorder.StateHash = state.Compute;
    }

    public InputRecorder Recorder => recorder;

    /// <summary>Starts recording a run of <paramref name="runtime"/>; call before the game is installed.</summary>
    public static ReplayRecording Begin(Runtime runtime, string gameVersion, string scene, GameLaunchOptions options)
    {
        var header = new ReplayHeader
        {
            GameVersion = gameVersion,
            Scene = scene,
            LaunchLevel = options.Level ?? -1,
            // Whole paths, so the re-play finds the same files from wherever it is started.
            LevelFile = options.LevelFile is { } file ? Path.GetFullPath(file) : "",
            LevelFolders = options.LevelFolders.Select(Path.GetFullPath).ToArray(),
            Endless = options.Endless,
            Autoplay = options.Autoplay,
            Dev = options.Dev,
            Seed = runtime.Random.SeedUsed,
        };
        if (runtime.Prefs is PreferenceStore store)
        {
            header.Integers = new Dictionary<string, int>(store.Integers, StringComparer.Ordinal);
            header.Texts = new Dictionary<string, string>(store.Texts, StringComparer.Ordinal);
        }
        return new ReplayRecording(header);
    }

    /// <summary>The game is installed: notes the level chosen and starts taking the frames.</summary>
    public void Attach(Runtime runtime)
    {
        this.runtime = runtime;
        SetLevel(header, runtime.Prefs.GetInt(PrefKeys.Selected_Level, 0));
        runtime.Recorder = recorder;
    }

    // The window reports its display once it is open, before the first frame the game's first screen
    // measures it in; it stays for the run, so how it stands now is how the run saw it.
    void NoteMachine(ReplayHeader into)
    {
        if (runtime is null)
            return;
        into.DisplayWidth = runtime.Screen.DisplayWidth;
        into.DisplayHeight = runtime.Screen.DisplayHeight;
        into.SystemMemoryMB = runtime.App.SystemMemoryMB;
    }

    static void SetLevel(ReplayHeader header, int level)
    {
        if (!LevelLibrary.Active.Contains(level))
            return;
        header.LevelIndex = level;
        header.LevelId = LevelLibrary.Active[level].Id;
        header.LevelHash = LevelContentHash.Of(LevelLibrary.Active[level]);
    }

    /// <summary>
    /// The run up to now as the replay of <paramref name="level"/>, begun at frame
    /// <paramref name="levelStart"/>: its frames and hashes are copied, so the recording goes on.
    /// </summary>
    public ReplayFile SnapshotOf(int level, int levelStart)
    {
        var copy = header.Copy();
        NoteMachine(copy);
        SetLevel(copy, level);
        copy.Frames = recorder.Frames;
        copy.LevelStartFrame = Math.Clamp(levelStart, 0, recorder.Frames);
        copy.Outcome = CurrentOutcome();
        copy.EndHash = recorder.HashNow();
        return new ReplayFile(copy, recorder.Hashes.ToArray(), recorder.Tape.CopyOfFirst(recorder.Frames));
    }

    /// <summary>The run so far as a replay: its frames, hashes and how it stands (or ended).</summary>
    public ReplayFile Finish()
    {
        NoteMachine(header);
        header.Frames = recorder.Frames;
        header.Outcome = CurrentOutcome();
        header.EndHash = recorder.HashNow();
        return new ReplayFile(header, recorder.Hashes.ToArray(), recorder.Tape);
    }

    /// <summary>The last decided level's outcome, or the level record as it stands.</summary>
    public static ReplayOutcome CurrentOutcome() => LevelOutcome.Last is { } o
        ? new ReplayOutcome(o.Won || o.Lost, o.Won, o.Score, o.Misses, o.Stars, o.TargetsBroken, o.ShotsFired, o.Assisted)
        : new ReplayOutcome(false, false, Koro.GameScore, Koro.missedShots, 0, Koro.TargetDestroyed, Koro.FiredShotCount,
            LevelSession.Current.Assists != 0);
}
