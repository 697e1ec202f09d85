using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Editor;

/// <summary>
/// Plays the editor's draft as it stands, unsaved, in the level scene, with the player's gun or the built-in
/// player; Escape (or the end of the built-in player's game) comes back to the editor as it was. The run's
/// level list holds the draft for as long as it is played, and the player's own lists again after.
/// </summary>
public static class EditorTestPlay
{
    /// <summary>The name of the object the level scene carries while it plays a draft.</summary>
    public const string ObjectName = "EditorTestPlay";

    static EditorSession? playing { get => GameState.Current.EditorPlaying; set => GameState.Current.EditorPlaying = value; }

    /// <summary>The level scene is playing the editor's draft.</summary>
    public static bool IsOn => playing is not null;

    /// <summary>The built-in player plays the draft rather than the player.</summary>
    public static bool ByBuiltInPlayer { get => GameState.Current.EditorByBuiltInPlayer; set => GameState.Current.EditorByBuiltInPlayer = value; }

    /// <summary>Starts the level scene on the draft; false (with the reason) when it cannot be played as it is.</summary>
    public static bool Start(EditorSession session, bool byBuiltInPlayer, out string why)
    {
        var layout = session.History.Current.ToLayout();
        var library = LevelLibrary.With([new LevelFileReading([layout], [])]);
        if (library.Problems.Count > 0 || !library.IsPlayerLevel(library.Levels.Count - 1))
        {
            why = library.Problems.FirstOrDefault() ?? "the level cannot be played";
            return false;
        }
        why = "";
        playing = session;
        ByBuiltInPlayer = byBuiltInPlayer;
        EditorSession.Kept = session;
        var runtime = Runtime.Current;
        if (runtime.Prefs is not TestPlayPrefs)
            runtime.Prefs = new TestPlayPrefs(runtime.Prefs);
        LevelLibrary.Active = library;
        Prefs.SetInt(PrefKeys.Selected_Level, library.Levels.Count - 1);
        SceneManager.LoadScene(GameSetup.LevelScene);
        return true;
    }

    /// <summary>The level scene's hook: while a draft is played, the way back to the editor (and the built-in player when asked).</summary>
    public static void AddTo(Scene scene)
    {
        if (!IsOn)
            return;
        var hint = UiKit.Canvas(ObjectName, sortOrder: 900);
        var back = hint.AddComponent<TestPlayReturn>();
        UiKit.Label(hint, "EditorTestPlayHint", ByBuiltInPlayer ? "THE BUILT-IN PLAYER IS TESTING YOUR LEVEL  ·  Esc: back to the editor"
                : "TESTING YOUR LEVEL  ·  Esc: back to the editor", 0.5f, 1f, 0f, -8f, 900f, 30f,
            UiTheme.SmallSize, UiTheme.Accent, bold: true);
        scene.Add(hint);
        back.ByBuiltInPlayer = ByBuiltInPlayer;
        if (ByBuiltInPlayer && !GameSetup.Options.Autoplay)
            scene.CreateObject("AutoPlayer").AddComponent<AutoPlayer>();
    }

    /// <summary>
    /// A scene builder that first ends any test-play: the score card's or the pause panel's way to the main
    /// menu leaves the level scene without coming back to the editor, and the player's own preferences and
    /// levels must be there again all the same.
    /// </summary>
    public static Action<Scene> Outside(Action<Scene> build) => scene =>
    {
        if (IsOn)
            Restore();
        build(scene);
    };

    /// <summary>
    /// Back to the editor, with the run's own levels and the player's own preferences (nothing the test
    /// wrote is kept), saying <paramref name="verdict"/> when there is one.
    /// </summary>
    public static void Back(string? verdict)
    {
        if (playing is { } session)
            session.Status = verdict ?? "Back from playing the level";
        Restore();
        Engine.Timing.Time.TimeScale = 1f;
        Engine.Input.PlayerInput.CursorCaptured = false;
        SceneManager.LoadScene(GameSetup.EditorScene);
    }

    static void Restore()
    {
        playing = null;
        var runtime = Runtime.Current;
        if (runtime.Prefs is TestPlayPrefs test)
            runtime.Prefs = test.Player;
        LevelLibrary.Active = PlayerLevels.Load(GameSetup.Options);
    }
}
