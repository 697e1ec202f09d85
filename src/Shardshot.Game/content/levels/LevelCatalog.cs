namespace Shardshot.Game.Content.Levels;

/// <summary>The level list of "Game_Play": ten levels in each of the three environments, in this order.</summary>
public static class LevelCatalog
{
    public const int LevelsPerEnvironment = 10;

    public static IReadOnlyList<string> Environments { get; } = ["Forest", "Street", "Airport"];

    public static int LevelCount => LevelsPerEnvironment * Environments.Count;

    /// <summary>The environment of a level index, 0-9 Forest, 10-19 Street, 20-29 Airport.</summary>
    public static string EnvironmentOf(int level) =>
        Environments[Math.Clamp(level, 0, LevelCount - 1) / LevelsPerEnvironment];

    /// <summary>The level music loop of an environment ("ForestLevelBG").</summary>
    public static string MusicOf(string environment) => environment + "LevelBG";

    /// <summary>The ambient noise loop of an environment ("ForestLevel_AmbientNoise").</summary>
    public static string AmbienceOf(string environment) => environment + "Level_AmbientNoise";
}
