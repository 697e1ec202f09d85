namespace Shardshot.Game.Levels;

/// <summary>
/// One level: where its bottles stand and what surrounds them. <see cref="Index"/> is its place in this run's
/// level list (the game's own levels always 0-29; a player's levels follow them); <see cref="Id"/> is what
/// stays the same from run to run, and what a player level's saved records are kept under.
/// </summary>
public sealed record LevelLayout(
    int Index,
    LevelEnvironment Environment,
    string Name,
    IReadOnlyList<BottlePlacement> Bottles,
    IReadOnlyList<PropPlacement> Props)
{
    /// <summary>The stable id, e.g. "forest-01": lower-case letters, digits and dashes.</summary>
    public string Id { get; init; } = "";

    /// <summary>The file the level came from, as messages name it.</summary>
    public string File { get; init; } = "";

    /// <summary>A level from a player's folder rather than the game's own content.</summary>
    public bool FromPlayer { get; init; }

    /// <summary>Where the level stands in its file's list, from 0.</summary>
    public int FilePosition { get; init; }

    /// <summary>Listed on the "Custom" page of the level list rather than its environment's.</summary>
    public bool OnCustomPage { get; init; }

    /// <summary>The layout object's name in the level scene, e.g. "Level_13".</summary>
    public string ObjectName => $"Level_{Index}";
}
