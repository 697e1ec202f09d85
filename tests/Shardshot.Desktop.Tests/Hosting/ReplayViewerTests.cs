/*
 * Plays two levels in one session so that the second level's best replay also contains the first,
 * then steps the viewer until it reaches the frame where the second level starts. The replay
 * passes from the session's kept file through ReplayLaunch to the viewer, which gets one started
 * session and a function that starts another.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Desktop.Launch;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Play;
using Shardshot.Game.Replay;

namespace Shardshot.Desktop.Tests.Hosting;

/// <summary>The window's replay viewer, stepped without a window: no key is ever pressed.</summary>
public class ReplayViewerTests() : TempFolderTest("shardshot-viewer-")
{
    string Kept => Path.Combine(Folder, "replays");

    [Fact]
    public void Watching_a_best_run_kept_from_a_longer_session_opens_on_that_level_s_start()
    {
        // The built-in player wins the first level, Enter on the card's NEXT goes on to the second: the second's
        // best holds both.
        var options = CommandLine.Parse(["--scene", "Game_Play", "--autoplay", "--prefs", Path.Combine(Folder, "prefs.json"),
            "--log", Path.Combine(Folder, "game.log")]);
        var session = GameSession.Start(GameSetup.CreateScenes(), options, r => GameSetup.Install(r, options.Game), bestReplays: Kept);
        string second = Path.Combine(Kept, BestReplayKeeper.FileOf("forest-02"));
        // Ends as soon as the second level's replay appears; the cap of 12,000 steps, 200 s of
        // game time, keeps a player that never wins from hanging the test.
        for (int i = 0; i < 12_000 && !File.Exists(second); i++)
        {
            // A key on the input, unlike a button pressed by name, is on the recording.
            bool card = i % 30 == 0 && Shown(session.Runtime.ActiveScene!.RootObjects, ScoreCardPanel.NextButtonName);
            // Enter goes down for a single step, at most twice a second, and is released after it,
            // so each press is a new one.
            session.Runtime.Input.SetKey(Key.Enter, card);
            session.Step(1f / 60f);
            session.Runtime.Input.SetKey(Key.Enter, false);
        }
        session.Shutdown();
        var errors = new StringWriter();
        var replay = ReplayLaunch.Open(second, errors);
        Assert.True(replay is not null, errors + string.Join(",", Directory.Exists(Kept) ? Directory.GetFiles(Kept) : []));
        int levelStart = replay.Header.LevelStartFrame;
        Assert.True(levelStart > 300, $"the second level's run starts at frame {levelStart}, after the first level's");

        var watching = ReplayLaunch.StartAsRecorded(options, replay);
        GameSession Watch() => GameSession.Start(GameSetup.CreateScenes(), watching, r => GameSetup.Install(r, watching.Game), replay);
        var viewer = new ReplayViewer(replay, Watch(), Watch, startAt: levelStart);
        int updates = 0;
        // The cap stops a viewer that makes no headway, and the equality check below also fails
        // one that overshoots the start.
        while (viewer.Frame < levelStart && updates < 10_000)
        {
            Assert.True(viewer.Update(), "the viewer left while going to the level");
            updates++;
        }

        Assert.Equal(levelStart, viewer.Frame);
        Assert.Equal(GameSetup.LevelScene, viewer.Session.Runtime.ActiveScene!.Name);
        Assert.False(viewer.Paused);
        viewer.Session.Shutdown();
    }

    /// <summary>
    /// Searches depth first. An object with the name answers by its own state, without a look at
    /// its children, and an inactive object's subtree is skipped.
    /// </summary>
    static bool Shown(IEnumerable<SceneObject> objects, string name) =>
        objects.Any(o => o.Name == name ? o.ActiveInHierarchy : o.ActiveInHierarchy && Shown(o.Children, name));
}
