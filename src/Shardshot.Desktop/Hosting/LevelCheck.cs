using Shardshot.Engine.Diagnostics;
using Shardshot.Game.Levels;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// <c>--check-levels DIR</c>: reads a folder of level files as the game would and prints one line for each
/// problem, then a summary; the exit status is 0 when every file and level is good, 1 otherwise.
/// </summary>
public static class LevelCheck
{
    public static int Run(string folder, TextWriter output)
    {
        if (!Directory.Exists(folder))
        {
            output.WriteLine($"{Printable.Of(folder)}: no such folder");
            return 1;
        }
        var files = PlayerLevelFolder.Read(folder);
        var library = LevelLibrary.With(files.Select(f => f.Reading));
        foreach (string problem in library.Problems)
            output.WriteLine(problem);
        int levels = library.Levels.Count - library.ShippedCount;
        string summary = $"{levels} good level{(levels == 1 ? "" : "s")} in {files.Count} file{(files.Count == 1 ? "" : "s")}";
        output.WriteLine(library.Problems.Count == 0
            ? $"{summary}: no problems"
            : $"{summary}; {library.Problems.Count} problem{(library.Problems.Count == 1 ? "" : "s")}");
        return library.Problems.Count == 0 ? 0 : 1;
    }
}
