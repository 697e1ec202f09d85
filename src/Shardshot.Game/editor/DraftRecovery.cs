using System.Text;
using System.Text.Json;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// The editor's recovery file: the draft being edited, written every minute while it has unsaved changes,
/// removed when it is saved or let go. Should the game be closed (or killed) first, the next start of the
/// editor offers it back. It holds the file name the draft saves to and the level file as it would be written.
/// </summary>
public static class DraftRecovery
{
    public static void Write(LevelDraft draft, string path)
    {
        string file = LevelFileWriter.Write(draft);
        var text = new StringBuilder();
        text.Append("{\n  \"savesTo\": ").Append(Quote(draft.FileName))
            .Append(",\n  \"position\": ").Append(draft.FilePosition.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Append(",\n  \"file\": ").Append(file.TrimEnd()).Append("\n}\n");
        string temporary = path + ".saving";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllText(temporary, text.ToString());
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The draft kept in a recovery file; null when there is none or it cannot be read (it is then let go).</summary>
    public static LevelDraft? Read(string path)
    {
        try
        {
            if (!File.Exists(path) || new FileInfo(path).Length > PlayerLevelFolder.MaxFileBytes * 2)
                return null;
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var root = document.RootElement;
            string savesTo = Path.GetFileName(root.GetProperty("savesTo").GetString() ?? "");
            int position = root.GetProperty("position").GetInt32();
            var reading = LevelFileLoader.LoadDraft(savesTo, root.GetProperty("file").GetRawText());
            var levels = reading.Levels;
            if (levels.FirstOrDefault(l => l.FilePosition == position) is not { } level || !savesTo.EndsWith(".json", StringComparison.Ordinal))
                return null;
            return LevelDraft.From(level) with
            {
                FileName = savesTo,
                Siblings = [.. levels.Where(l => l.FilePosition != position)],
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }

    public static void Remove(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"Level editor: the recovery file {path} could not be removed ({e.Message})");
        }
    }

    static string Quote(string value) => "\"" + JsonEncodedText.Encode(value).Value + "\"";
}
