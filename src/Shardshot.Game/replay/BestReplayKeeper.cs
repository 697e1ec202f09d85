using Shardshot.Engine;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Endless;
using Shardshot.Game.History;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;

namespace Shardshot.Game.Replay;

/// <summary>
/// Keeps, in the player's replay folder, the replay of each level's best run and of the best endless run,
/// from the recording of the whole session: when the player leaves a level decided better than the kept one
/// (won, and with a higher score; for endless, a higher score), the session up to that frame is written in
/// the background, atomically, over the kept one. A replay of a session holds the menus and levels before the level too, so it re-plays
/// exactly; it notes the frame where its level began.
/// </summary>
public sealed class BestReplayKeeper
{
    public const string EndlessFile = "endless.rpl";

    readonly ReplayRecording recording;
    readonly Runtime runtime;
    readonly Dictionary<string, ReplayOutcome?> kept = new(StringComparer.Ordinal);
    readonly List<Task> writing = new();
    LevelOutcome? handled;
    bool handledWon;
    int levelStart;
    bool decided, sceneChanged, overflowNoted;

    public BestReplayKeeper(Runtime runtime, ReplayRecording recording, string folder)
    {
        this.recording = recording;
        this.runtime = runtime;
        Folder = folder;
        runtime.SceneLoaded += OnSceneLoaded;
        runtime.FrameEnded += OnFrameEnded;
    }

    public string Folder { get; }

    /// <summary>The file a level's best replay is kept in: named by its id, which stays whatever the files around it do.</summary>
    public static string FileOf(string levelId)
    {
        var name = new System.Text.StringBuilder("level-");
        foreach (char c in levelId)
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return name.Append(".rpl").ToString();
    }

    void OnSceneLoaded(Scene scene) => sceneChanged = true;

    void OnFrameEnded()
    {
        if (LevelOutcome.Last is { } outcome && (outcome.Won || outcome.Lost)
            && !(ReferenceEquals(outcome, handled) && outcome.Won == handledWon))
        {
            handled = outcome;
            handledWon = outcome.Won;
            decided = true;
        }
        if (!sceneChanged)
            return;
        sceneChanged = false;
        // The score card has had its say (stars, the last bonus) once the player leaves it.
        KeepIfBest();
        levelStart = recording.Recorder.Frames;
    }

    /// <summary>The level decided last, if it beat the kept one, is written as the new best.</summary>
    void KeepIfBest()
    {
        if (!decided || handled is not { } outcome)
            return;
        decided = false;
        if (recording.Recorder.Overflowed)
        {
            if (!overflowNoted)
                Log.Warning("The session is longer than a replay holds: its later runs are not kept as best replays.");
            overflowNoted = true;
            return;
        }
        bool endless = EndlessMode.IsOn;
        // A practice run plays without the level's limits, so it is never the level's best.
        if (LevelSession.Current.IsPractice)
            return;
        if (!endless && (!outcome.Won || !LevelLibrary.Active.Contains(outcome.Level)))
            return;
        string file = endless ? EndlessFile : FileOf(LevelLibrary.Active[outcome.Level].Id);
        var candidate = ReplayRecording.CurrentOutcome();
        if (!IsBetter(candidate, Kept(file)))
            return;
        kept[file] = candidate;
        var replay = recording.SnapshotOf(outcome.Level, levelStart);
        string path = Path.Combine(Folder, file);
        // The run history names the file its best run is kept in.
        if (outcome.HistoryId != 0)
            RunHistoryService.Of(runtime)?.SetReplay(outcome.HistoryId, path);
        writing.RemoveAll(t => t.IsCompleted);
        writing.Add(Task.Run(() =>
        {
            if (replay.WriteAtomically(path) is { } failure)
                Log.Warning($"Could not keep the best replay {path}: {failure}");
        }));
    }

    /// <summary>
    /// Won beats lost; then the higher score. A run played with an assist never takes the place of one played
    /// without, as it never takes the level's best score.
    /// </summary>
    public static bool IsBetter(ReplayOutcome candidate, ReplayOutcome? kept) =>
        kept is not { } k || !(candidate.Assisted && !k.Assisted)
            && ((candidate.Won && !k.Won) || (candidate.Won == k.Won && candidate.Score > k.Score));

    /// <summary>How the kept replay went, read once from its file; an unreadable one counts as none.</summary>
    ReplayOutcome? Kept(string file)
    {
        if (kept.TryGetValue(file, out var known))
            return known;
        string path = Path.Combine(Folder, file);
        ReplayOutcome? outcome = null;
        if (File.Exists(path))
        {
            try
            {
                outcome = ReplayFile.Read(path).Header.Outcome;
            }
            catch (ReplayFormatException e)
            {
                Log.Warning($"The kept replay {path} {e.Message}; a new best will take its place.");
            }
        }
        kept[file] = outcome;
        return outcome;
    }

    /// <summary>The session is over: keeps its last level if it was the best, and waits for the writing.</summary>
    public void Flush()
    {
        KeepIfBest();
        foreach (var task in writing)
            task.Wait();
        writing.Clear();
    }
}
