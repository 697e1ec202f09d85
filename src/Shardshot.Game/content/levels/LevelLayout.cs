namespace Shardshot.Game.Content.Levels;

/// <summary>One level: where its bottles stand and what surrounds them.</summary>
public sealed record LevelLayout(
    int Index,
    LevelEnvironment Environment,
    string Name,
    IReadOnlyList<BottlePlacement> Bottles,
    IReadOnlyList<PropPlacement> Props)
{
    /// <summary>The layout object's name in the level scene, e.g. "Level_13".</summary>
    public string ObjectName => $"Level_{Index}";
}
