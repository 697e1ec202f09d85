using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// Saves a draft into the player's level folder, only when it has no problem, and only after reading the
/// text back as the game will (so a file the level list would reject is never written). The file is
/// written whole beside its final name and then moved over it, so a crash never leaves half a level.
/// </summary>
public static class DraftSaving
{
    /// <summary>Whether it was saved, and the line the editor shows: where it went, or why not.</summary>
    public static (bool Saved, string Message) Save(LevelDraft draft, EditorFolder folder)
    {
        var problems = DraftProblems.Of(draft, folder.IdsOutside(draft.FileName));
        if (problems.Count > 0)
            return (false, $"Not saved: {Count(problems.Count)} to mend first. {problems[0].Line}");
        string text = LevelFileWriter.Write(draft);
        var reading = LevelFileLoader.LoadPlayer(draft.FileName, text);
        if (reading.Problems.Count > 0)
            return (false, "Not saved: " + reading.Problems[0]);
        try
        {
            Directory.CreateDirectory(folder.Path);
            string target = folder.FileOf(draft);
            string temporary = target + ".saving";
            File.WriteAllText(temporary, text);
            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (false, $"Not saved: {draft.FileName} cannot be written ({e.Message})");
        }
        return (true, $"Saved as {draft.FileName}: \"{draft.Name}\" is on the level list");
    }

    static string Count(int problems) => problems == 1 ? "1 problem" : $"{problems} problems";
}
