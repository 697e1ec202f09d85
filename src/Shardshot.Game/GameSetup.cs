using Shardshot.Engine;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game;

/// <summary>
/// Puts the game together: the build list of scenes and everything a run needs before its first scene.
/// Hosts (the desktop executable, the headless runner, tests) call <see cref="CreateScenes"/>, create the
/// runtime, then <see cref="Install"/>, then load the first scene.
/// </summary>
public static class GameSetup
{
    public const string StartScene = "Start";
    public const string MenuScene = "MainMenu";
    public const string LevelScene = "Game_Play";

    public static SceneRegistry CreateScenes() => new SceneRegistry()
        .Add(StartScene, _ => { })
        .Add(MenuScene, _ => { })
        .Add(LevelScene, _ => { });

    /// <summary>Prepares a run: options, synthesised sounds, services.</summary>
    public static void Install(Runtime runtime, GameLaunchOptions options)
    {
        Options = options;
    }

    public static GameLaunchOptions Options { get; private set; } = new();

    /// <summary>Adds the run's outcome (when a level was played) to the host's statistics.</summary>
    public static void ReportStats(IDictionary<string, object?> into)
    {
    }
}
