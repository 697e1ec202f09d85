using System.Collections.Immutable;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// One level as the editor holds it: exactly what a level file can say about it (its page, scenery, id, name,
/// bottles and props) and the file it is saved to. Drafts never change; every edit makes a new one, which is
/// what lets undo keep them. Two drafts are equal when a file written from each would read back the same.
/// </summary>
public sealed record LevelDraft(
    LevelPage Page,
    LevelEnvironment Scenery,
    string Id,
    string Name,
    ImmutableList<BottlePlacement> Bottles,
    ImmutableList<PropPlacement> Props)
{
    /// <summary>The file name in the player's level folder the draft is saved as.</summary>
    public string FileName { get; init; } = Id + ".json";

    /// <summary>The other levels of that file, kept as they were and written back around this one.</summary>
    public ImmutableList<LevelLayout> Siblings { get; init; } = [];

    /// <summary>Where this level stands among <see cref="Siblings"/> in its file, from 0.</summary>
    public int FilePosition { get; init; }

    public static LevelDraft Empty(LevelPage page, LevelEnvironment scenery, string id, string name) =>
        new(page, scenery, id, name, [], []);

    /// <summary>The draft as the level reader would make it, for the checks and for test-play.</summary>
    public LevelLayout ToLayout(int index = -1) => new(index, Scenery, Name, Bottles, Props)
    {
        Id = Id,
        File = FileName,
        FromPlayer = true,
        OnCustomPage = Page == LevelPage.Custom,
        FilePosition = FilePosition,
    };

    /// <summary>A level as read from a player's file, as a draft saved back to that file.</summary>
    public static LevelDraft From(LevelLayout level) =>
        new(LevelPages.PageOf(level), level.Environment, level.Id, level.Name, [.. level.Bottles], [.. level.Props])
        {
            FileName = level.File,
            FilePosition = level.FilePosition,
        };

    public bool Equals(LevelDraft? other) =>
        other is not null && Page == other.Page && Scenery == other.Scenery && Id == other.Id && Name == other.Name &&
        FileName == other.FileName && Bottles.SequenceEqual(other.Bottles) && Props.SequenceEqual(other.Props);

    public override int GetHashCode() => HashCode.Combine(Page, Scenery, Id, Name, Bottles.Count, Props.Count);
}
