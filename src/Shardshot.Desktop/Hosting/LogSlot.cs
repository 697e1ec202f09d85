namespace Shardshot.Desktop.Hosting;

/// <summary>
/// One of the log files games started from the same state folder share out between them. Two games
/// starting at once used to move and recreate one file under each other, and one of them could end with no
/// log at all. Now a game first claims a log by holding its ".lock" file open for itself (the system lets
/// only one holder have it, and frees it when the game ends, however it ends); only the holder moves the
/// previous run's log to ".1" and starts the file afresh, so no game ever moves a log another is writing.
/// A game that finds the log claimed takes the next numbered one ("shardshot-2.log", ...), of which there are
/// a bounded few. The log itself stays open to readers (an editor, <c>tail -f</c>) while the game writes it.
/// </summary>
static class LogSlot
{
    /// <summary>How many games from one folder each get a log of their own.</summary>
    public const int Count = 16;

    /// <summary>The first slot is the log asked for; the others carry their number before its extension.</summary>
    public static string PathOf(string path, int slot)
    {
        if (slot == 1)
            return path;
        string folder = Path.GetDirectoryName(path) ?? "";
        return Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(path)}-{slot}{Path.GetExtension(path)}");
    }

    /// <summary>
    /// The held lock of this log, or null (with the reason in <paramref name="problem"/>) when another game
    /// holds it. A lock that cannot be made at all (a read-only folder) throws: no other slot would do better.
    /// </summary>
    public static FileStream? TryClaim(string logPath, ref string? problem)
    {
        try
        {
            return new FileStream(logPath + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e is not (DirectoryNotFoundException or PathTooLongException))
        {
            problem = $"every one of its {Count} logs is in use by another game ({e.Message})";
            return null;
        }
    }

    /// <summary>Keeps the previous run's log as ".1" and opens the log afresh; only for a claimed slot.</summary>
    public static StreamWriter Start(string logPath)
    {
        try
        {
            if (File.Exists(logPath))
                File.Move(logPath, logPath + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Gone already (removed by hand) or held open by another program: this run's log starts all the same.
        }
        var stream = new FileStream(logPath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        return new StreamWriter(stream) { AutoFlush = true };
    }
}
