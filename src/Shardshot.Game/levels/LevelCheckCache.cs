using System.Globalization;
using System.Text;
using Shardshot.Engine.Diagnostics;

namespace Shardshot.Game.Levels;

/// <summary>
/// The player's level files that were read without a single problem, each by its path, size and modification
/// time, kept in a small text file between runs: such a file, unchanged, is read again without the sight and
/// placement checks, the costly part of reading a level. A file with problems is always checked in full, so
/// the problems panel stays exact. The cache is only a shortcut: one that cannot be read, or holds anything
/// unexpected, is ignored and written anew, never a reason not to start.
/// </summary>
public sealed class LevelCheckCache
{
    const string Header = "shardshot level checks 1";

    /// <summary>Far more than the most files the game reads (a line each); a larger file is not the game's.</summary>
    const long MaxBytes = 4L << 20;

    readonly string? path;
    readonly HashSet<string> clean;
    readonly HashSet<string> seen = new(StringComparer.Ordinal);
    bool changed;

    LevelCheckCache(string? path, HashSet<string> clean, bool changed)
    {
        this.path = path;
        this.clean = clean;
        this.changed = changed;
    }

    /// <summary>The checks kept in <paramref name="path"/> (none when it is null, missing or unreadable).</summary>
    public static LevelCheckCache Open(string? path)
    {
        var clean = new HashSet<string>(StringComparer.Ordinal);
        if (path is null)
            return new LevelCheckCache(null, clean, false);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
                return new LevelCheckCache(path, clean, false);
            // Only a plain file of a sensible size is opened: a pipe would wait for ever, a device never end.
            if (file.LinkTarget is not null || file.Length == 0 || file.Length > MaxBytes)
                return Rebuilt(path, "is not one the game wrote");
            var lines = File.ReadAllLines(path, Encoding.UTF8);
            if (lines.Length == 0 || lines[0] != Header || lines.Skip(1).Any(line => !IsKey(line)))
                return Rebuilt(path, "is not one the game wrote");
            clean.UnionWith(lines.Skip(1));
            return new LevelCheckCache(path, clean, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException or DecoderFallbackException)
        {
            return Rebuilt(path, $"cannot be read ({e.Message})");
        }
    }

    static LevelCheckCache Rebuilt(string path, string why)
    {
        Log.Warning(Printable.Of($"Level checks: {path} {why}; the level files are checked afresh"));
        return new LevelCheckCache(path, new HashSet<string>(StringComparer.Ordinal), true);
    }

    /// <summary>Whether <paramref name="file"/>, as it is now, was read before without a problem.</summary>
    public bool WasClean(FileInfo file) => clean.Contains(Key(file));

    /// <summary>Notes how <paramref name="file"/> read now: kept when clean, forgotten otherwise.</summary>
    public void Record(FileInfo file, bool wasClean)
    {
        string key = Key(file);
        if (key.Contains('\n') || key.Contains('\r'))
            return;
        seen.Add(key);
        if (wasClean ? clean.Add(key) : clean.Remove(key))
            changed = true;
    }

    /// <summary>Writes the checks back (leaving out files no longer there), when anything changed; a failure is only logged.</summary>
    public void Save()
    {
        if (path is null)
            return;
        if (clean.RemoveWhere(key => !seen.Contains(key)) > 0)
            changed = true;
        if (!changed)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            string temporary = path + ".tmp";
            File.WriteAllLines(temporary, [Header, .. clean.Order(StringComparer.Ordinal)], new UTF8Encoding(false));
            File.Move(temporary, path, overwrite: true);
            changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Log.Warning(Printable.Of($"Level checks: {path} cannot be written ({e.Message})"));
        }
    }

    // Size and modification time first: a path may hold any character but a line break.
    static string Key(FileInfo file) =>
        string.Create(CultureInfo.InvariantCulture, $"{file.Length} {file.LastWriteTimeUtc.Ticks} {file.FullName}");

    static bool IsKey(string line)
    {
        var parts = line.Split(' ', 3);
        return parts.Length == 3 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out _)
            && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out _) && parts[2].Length > 0;
    }
}
