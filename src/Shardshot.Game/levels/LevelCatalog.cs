using Shardshot.Game.Assets.Scenery;

namespace Shardshot.Game.Levels;

/// <summary>
/// The level list of "Game_Play" as this run has it: counts come from the levels that loaded
/// (<see cref="LevelLibrary.Active"/>), never from a table of their own.
/// </summary>
public static class LevelCatalog
{
    /// <summary>Levels per environment in the game's own files.</summary>
    public const int LevelsPerEnvironment = LevelRules.LevelsPerEnvironment;

    public static IReadOnlyList<string> Environments { get; } = Enum.GetNames<LevelEnvironment>();

    /// <summary>Every level of this run, the player's included.</summary>
    public static int LevelCount => LevelLibrary.Active.Levels.Count;

    /// <summary>The levels that came with the game; only they unlock one after another.</summary>
    public static int ShippedCount => LevelLibrary.Active.ShippedCount;

    /// <summary>The environment (scenery, music, ambience) of a level index.</summary>
    public static string EnvironmentOf(int level) =>
        LevelLibrary.Active[Math.Clamp(level, 0, LevelCount - 1)].Environment.ToString();

    /// <summary>The level music loop of an environment ("ForestLevelBG"), as environments.json names it.</summary>
    public static string MusicOf(string environment) => EnvironmentCatalog.Of(Enum.Parse<LevelEnvironment>(environment)).Music;

    /// <summary>The ambient noise loop of an environment ("ForestLevel_AmbientNoise"), as environments.json names it.</summary>
    public static string AmbienceOf(string environment) => EnvironmentCatalog.Of(Enum.Parse<LevelEnvironment>(environment)).Ambience;
}
