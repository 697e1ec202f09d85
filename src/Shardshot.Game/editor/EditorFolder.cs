using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// The player's level folder as the editor sees it: where drafts are saved, which ids and file names are
/// taken, and where the recovery file sits (beside the folder, not in it, so the level list never reads it).
/// </summary>
public sealed class EditorFolder(string path)
{
    public const string RecoveryFileName = "editor-recovery.json";

    public string Path { get; } = path;

    public string RecoveryFile => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path)) ?? Path, RecoveryFileName);

    public string FileOf(LevelDraft draft) => System.IO.Path.Combine(Path, draft.FileName);

    /// <summary>The folder's files with their levels, broken ones included, in name order.</summary>
    public IReadOnlyList<(string Name, LevelFileReading Reading)> Files()
    {
        var files = new List<(string, LevelFileReading)>();
        foreach (var (name, _) in PlayerLevelFolder.Read(Path))
            if (name.EndsWith(".json", StringComparison.OrdinalIgnoreCase) && File.Exists(System.IO.Path.Combine(Path, name)))
                files.Add((name, PlayerLevelFolder.ReadDraft(System.IO.Path.Combine(Path, name))));
        return files;
    }

    public HashSet<string> FileNames() => [.. Files().Select(f => f.Name)];

    /// <summary>Every id in use, with the file holding it, but for the levels of <paramref name="exceptFile"/>: the game's own and the folder's.</summary>
    public Dictionary<string, string> IdsOutside(string? exceptFile)
    {
        var ids = LevelLibrary.Shipped.Levels.ToDictionary(l => l.Id, l => l.File);
        foreach (var (name, reading) in Files())
            if (name != exceptFile)
                foreach (var level in reading.Levels)
                    ids.TryAdd(level.Id, name);
        return ids;
    }
}
