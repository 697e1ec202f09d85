using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// Where a draft comes from: a new level of any page and scenery, a level of one of the player's files, or a
/// copy of one of the game's own levels. A new draft takes an id (and a file name) no level already has.
/// </summary>
public static class LevelDrafts
{
    /// <summary>An empty level, "my-level-1" or the first free number after it.</summary>
    public static LevelDraft New(LevelPage page, LevelEnvironment scenery, ISet<string> takenIds, ISet<string> takenFiles)
    {
        for (int n = 1; ; n++)
        {
            string id = $"my-level-{n}";
            if (!takenIds.Contains(id) && !takenFiles.Contains(id + ".json"))
                return LevelDraft.Empty(page, scenery, id, $"My level {n}");
        }
    }

    /// <summary>
    /// One of the game's own levels as a player's level: listed after its environment's levels, without the
    /// game's numbering (a player's file may not carry it), under an id of its own ("forest-03-copy").
    /// </summary>
    public static LevelDraft CopyOf(LevelLayout shipped, ISet<string> takenIds, ISet<string> takenFiles)
    {
        string id = FreeId(shipped.Id + "-copy", takenIds, takenFiles);
        string name = shipped.Name + " copy";
        if (name.Length > LevelFileLoader.MaxNameLength)
            name = name[..LevelFileLoader.MaxNameLength];
        return new LevelDraft((LevelPage)shipped.Environment, shipped.Environment, id, name, [.. shipped.Bottles], [.. shipped.Props]);
    }

    /// <summary>
    /// The level at <paramref name="position"/> of a player's file, with the file's other levels kept to be
    /// written back around it; null when the file has no such level. A file the reader found faults in (a
    /// level it could not read at all) is never written over: the draft is saved to a file of its own.
    /// </summary>
    public static LevelDraft? Open(string path, int position, ISet<string> takenFiles)
    {
        var reading = PlayerLevelFolder.ReadDraft(path);
        if (reading.Levels.FirstOrDefault(l => l.FilePosition == position) is not { } level)
            return null;
        var draft = LevelDraft.From(level) with { FileName = Path.GetFileName(path) };
        if (reading.Problems.Count > 0)
            return draft with { FileName = FreeFile(level.Id, takenFiles), FilePosition = 0 };
        return draft with { Siblings = [.. reading.Levels.Where(l => l.FilePosition != position)] };
    }

    static string FreeId(string stem, ISet<string> takenIds, ISet<string> takenFiles)
    {
        if (stem.Length > LevelFileLoader.MaxIdLength - 3)
            stem = stem[..(LevelFileLoader.MaxIdLength - 3)].TrimEnd('-');
        string id = stem;
        for (int n = 2; takenIds.Contains(id) || takenFiles.Contains(id + ".json"); n++)
            id = $"{stem}-{n}";
        return id;
    }

    static string FreeFile(string stem, ISet<string> takenFiles)
    {
        string name = stem + ".json";
        for (int n = 2; takenFiles.Contains(name); n++)
            name = $"{stem}-{n}.json";
        return name;
    }
}
