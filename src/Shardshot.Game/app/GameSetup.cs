using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Sounds;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Editor;
using Shardshot.Game.Endless;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Start;

namespace Shardshot.Game.App;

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
    public const string EditorScene = "LevelEditor";

    public static SceneRegistry CreateScenes() => new SceneRegistry()
        .Add(StartScene, StartSceneBuilder.Build)
        .Add(MenuScene, EditorTestPlay.Outside(MainMenuSceneBuilder.Build))
        .Add(LevelScene, GamePlaySceneBuilder.Build)
        .Add(EditorScene, EditorSceneBuilder.Build);

    /// <summary>
    /// Prepares a run: a fresh game state of its own, kept by the runtime, with the options and the levels;
    /// services (sounds are made as they are needed).
    /// </summary>
    public static void Install(Runtime runtime, GameLaunchOptions options)
    {
        runtime.MakeCurrent();
        GameState.Attach(runtime, options);
        // A run on the menu reads the player's folders meanwhile: the level list shows their pages when it is
        // done, a level waits for it (see LevelLibrary.Completed). A run that names its level needs them now.
        LevelLibrary.Active = options.CheckLevelsInBackground && options.LevelFile is null && options.Level is null
            ? LevelLibrary.Shipped.Until(PlayerLevels.StartLoading(options))
            : PlayerLevels.Load(options);
        if (PlayerLevels.LevelToPlay(options) is { } level and >= 0)
            runtime.Prefs.SetInt(PrefKeys.Selected_Level, Math.Clamp(level, 0, LevelCatalog.LevelCount - 1));
        // The ad stand-ins belong to the run and count real time from its first frame.
        var ads = AdServices.Of(runtime);
        if (options.OfflineAds)
            ads.Settings.AllAdsFail = true;
        EndlessMode.IsOn = options.Endless;
    }

    /// <summary>
    /// Starts making, in the background, the sounds of the first screen (the menu's, unless the run opens on
    /// a level, whose scene asks for its own): called before the window opens, so they are made meanwhile.
    /// </summary>
    public static void PrepareFirstSounds(string? firstScene)
    {
        if (firstScene is LevelScene or "2")
            return;
        SoundPreparer.PrepareInBackground(SoundPlan.MenuFirst);
    }

    public static GameLaunchOptions Options { get => GameState.Current.Options; internal set => GameState.Current.Options = value; }

    /// <summary>
    /// One line on how the level of a level file went under the built-in player ("won", "lost" or "not
    /// decided" in the frames given), or null when the run played no level file.
    /// </summary>
    public static string? LevelFileVerdict()
    {
        if (Options.LevelFile is null || LevelOutcome.Last is not { } outcome || !LevelLibrary.Active.Contains(outcome.Level))
            return null;
        var level = LevelLibrary.Active[outcome.Level];
        string verdict = outcome.Won ? "won" : outcome.Lost ? "lost" : "not decided";
        return $"{level.File}: level \"{level.Id}\": {verdict} by the built-in player " +
            $"({outcome.TargetsBroken} of {outcome.TargetsTotal} bottles, {outcome.ShotsFired} shots, {outcome.Seconds} s)";
    }

    /// <summary>The game is closing: a level still in play goes in the log as left, an unsaved level draft to the editor's recovery file.</summary>
    public static void Closing()
    {
        SceneObject.FindObjectOfType<LevelOutcomeRecorder>()?.LogLeft();
        LevelEditor.Closing();
    }

    /// <summary>Adds the run's outcome (when a level was played) to the host's statistics.</summary>
    public static void ReportStats(IDictionary<string, object?> into)
    {
        if (LevelOutcome.Last is not { } outcome)
            return;
        into["level"] = outcome.Level;
        if (LevelLibrary.Active.Contains(outcome.Level))
            into["levelId"] = LevelLibrary.Active[outcome.Level].Id;
        // "mode" is the host's (headless or window); what was played sits beside it.
        into["play"] = EndlessMode.IsOn ? "endless" : "level";
        into["won"] = outcome.Won;
        into["score"] = outcome.Score;
        into["misses"] = outcome.Misses;
        into["targets"] = outcome.TargetsBroken;
        into["targetsTotal"] = outcome.TargetsTotal;
        into["shots"] = outcome.ShotsFired;
        into["seconds"] = outcome.Seconds;
        into["coins"] = outcome.Coins;
        into["continues"] = Koro.ContinuesInRun;
        into["stars"] = outcome.Stars;
    }
}
