/*
 * Searches for a regular or bold font file and returns its path, or null when nothing turns up.
 * Both entry points go through Find, which tries its sources from cheapest to slowest and stops at
 * the first hit. A failed source is passed over rather than reported, so callers only have null to
 * handle. Nothing is cached: each call repeats the search.
 */
using System.Diagnostics;

namespace Shardshot.Desktop.Interface;

/// <summary>
/// Finds a TrueType font on the system: where the common systems keep the game's own face first (asking
/// fontconfig costs a process start, tens of milliseconds before the first frame), then fontconfig, then
/// the usual font folders.
/// </summary>
static class FontFiles
{
    static readonly string[] knownRegular = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans.ttf"];
    static readonly string[] knownBold = ["/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"];
    /// <summary>
    /// Listed by preference. Arial appears in two casings because file name matching is
    /// case-sensitive on some systems.
    /// </summary>
    static readonly string[] regularNames = ["DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf", "FreeSans.ttf", "Arial.ttf", "arial.ttf"];
    static readonly string[] boldNames = ["DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "FreeSansBold.ttf", "Arial Bold.ttf", "arialbd.ttf"];

    public static string? Regular() => Find(knownRegular, "DejaVu Sans", regularNames);

    public static string? Bold() => Find(knownBold, "DejaVu Sans:bold", boldNames);

    static string? Find(string[] known, string pattern, string[] fileNames)
    {
        if (!OperatingSystem.IsWindows())
            foreach (var file in known)
                if (File.Exists(file))
                    return file;
        // Fontconfig answers with its closest match, which may be another family or format; a path
        // not ending in .ttf is dropped and the folder search goes on.
        if (FontConfig(pattern) is { } matched && matched.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase))
            return matched;
        // Folder order outranks name order: LiberationSans in the first folder is returned before
        // DejaVuSans in the second.
        foreach (var folder in Folders())
        {
            if (!Directory.Exists(folder))
                continue;
            foreach (var name in fileNames)
            {
                // The try sits inside the name loop, so an error gives up only this name in this
                // folder. Enumeration is lazy, so the walk ends at the first match.
                try
                {
                    var found = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
                    if (found is not null)
                        return found;
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    // An unreadable corner of the font folders; look elsewhere.
                }
            }
        }
        return null;
    }

    static IEnumerable<string> Folders()
    {
        if (OperatingSystem.IsWindows())
        {
            yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts";
            yield return "/Library/Fonts";
        }
        // Reached on macOS as well, after its own two folders.
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts");
    }

    /// <summary>Asks fontconfig for the file of a font pattern; the pattern is one argument, no shell runs.</summary>
    static string? FontConfig(string pattern)
    {
        if (OperatingSystem.IsWindows())
            return null;
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            info.ArgumentList.Add("-f");
            // Makes fc-match print the bare path, so the output can be used as a file name once
            // trimmed.
            info.ArgumentList.Add("%{file}");
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
                return null;
            // Read before waiting for exit, since a child blocked on a full output pipe would not
            // finish.
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 && output.Length > 0 && File.Exists(output) ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed; null sends Find
            // on to the folders.
            return null;
        }
    }
}
