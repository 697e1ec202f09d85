using System.Text;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Levels;

/// <summary>
/// Reads the level files of a player's folder: every "*.json" directly in it, in name order. What is in the
/// folder is the player's and so untrusted: only plain files are opened (no links, folders or devices), each
/// one's size is checked before it is read and again while reading, and nothing a file says is ever used as
/// a path. A file that cannot be used is one line; the folder's other files still load.
/// </summary>
public static class PlayerLevelFolder
{
    /// <summary>The largest level file read, in bytes; the game's own largest is about a tenth of it.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The most files read from one folder.</summary>
    public const int MaxFiles = 100;

    static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The files of a folder (none when it does not exist), as (name, reading) in name order.</summary>
    public static IReadOnlyList<(string Name, LevelFileReading Reading)> Read(string folder, LevelCheckCache? checks = null)
    {
        var files = new List<(string, LevelFileReading)>();
        var entries = Entries(folder, out var problem);
        foreach (var entry in entries)
        {
            if (files.Count == MaxFiles)
            {
                files.Add((entry.Name, Problem($"{Printable.Of(entry.Name)}: more than {MaxFiles} level files in {Printable.Of(folder)}; the rest are left out")));
                break;
            }
            files.Add((entry.Name, ReadFile(entry, checks)));
        }
        if (problem is not null)
            files.Add((folder, Problem(problem)));
        return files;
    }

    /// <summary>One file, given by its path (as <c>--level-file</c> names it).</summary>
    public static LevelFileReading ReadFile(string path) => ReadFile(new FileInfo(path));

    /// <summary>One file as the level editor opens it, with the same care: levels that break a rule of play are kept (see <see cref="LevelFileLoader.LoadDraft"/>).</summary>
    public static LevelFileReading ReadDraft(string path) => ReadFile(new FileInfo(path), draft: true);

    /// <summary>
    /// The modification stamp of every level file of a folder, and whether the folder is there at all, to
    /// notice when one changes or the folder itself appears or goes.
    /// </summary>
    public static string Stamp(string folder)
    {
        var text = new StringBuilder(Directory.Exists(folder) ? "+\n" : "-\n");
        foreach (var entry in Entries(folder, out _))
            text.Append(entry.Name).Append('|').Append(entry.LastWriteTimeUtc.Ticks).Append('|').Append(entry is FileInfo f ? f.Length : -1).Append('\n');
        return text.ToString();
    }

    static List<FileSystemInfo> Entries(string folder, out string? problem)
    {
        problem = null;
        try
        {
            var directory = new DirectoryInfo(folder);
            if (!directory.Exists)
                return [];
            var entries = directory.EnumerateFileSystemInfos("*.json", SearchOption.TopDirectoryOnly).ToList();
            entries.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
            return entries;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            problem = Printable.Of($"{folder}: the level folder cannot be read ({e.Message})");
            return [];
        }
    }

    static LevelFileReading ReadFile(FileSystemInfo entry, LevelCheckCache? checks = null, bool draft = false)
    {
        string name = Printable.Of(entry.Name);
        try
        {
            entry.Refresh();
            if (entry.LinkTarget is not null)
                return Problem($"{name}: a link; only plain files are read, so copy the level file itself here");
            if (!entry.Exists && entry is FileInfo && !Directory.Exists(entry.FullName))
                return Problem($"{name}: no such file");
            if (!entry.Exists || entry is not FileInfo file)
                return Problem($"{name}: not a file; only plain files are read");
            // Pipes and devices show an empty length and are never opened: opening a pipe would wait for ever.
            if (file.Length == 0)
                return Problem($"{name}: the file is empty");
            if (file.Length > MaxFileBytes)
                return Problem($"{name}: the file is {file.Length / 1024} KiB, more than the {MaxFileBytes / 1024} KiB a level file may be");
            bool checkedBefore = checks?.WasClean(file) ?? false;
            string? text = ReadCapped(file);
            if (text is null)
                return Problem($"{name}: the file is more than the {MaxFileBytes / 1024} KiB a level file may be");
            // Saved again while it was being read: what was read is not what was checked before.
            file.Refresh();
            if (checkedBefore && !checks!.WasClean(file))
                checkedBefore = false;
            var reading = draft ? LevelFileLoader.LoadDraft(name, text)
                : checkedBefore ? LevelFileLoader.LoadCheckedBefore(name, text) : LevelFileLoader.LoadPlayer(name, text);
            checks?.Record(file, reading.Problems.Count == 0);
            return reading;
        }
        catch (DecoderFallbackException)
        {
            return Problem($"{name}: cannot be read: not UTF-8 text");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return Problem(Printable.Of($"{name}: cannot be read ({e.Message})"));
        }
    }

    /// <summary>The file's text, or null when it holds more than the cap (it may have grown since it was measured).</summary>
    static string? ReadCapped(FileInfo file)
    {
        using var stream = new FileStream(file.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, FileOptions.SequentialScan);
        var buffer = new byte[MaxFileBytes + 1];
        int total = 0;
        int read;
        while (total < buffer.Length && (read = stream.Read(buffer, total, buffer.Length - total)) > 0)
            total += read;
        if (total > MaxFileBytes)
            return null;
        int start = total >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
        return strictUtf8.GetString(buffer, start, total - start);
    }

    static LevelFileReading Problem(string line) => new([], [line]);
}
