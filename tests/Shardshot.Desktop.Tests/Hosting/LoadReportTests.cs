/*
 * Checks the one-line level summary written at load, using a folder that holds one good player
 * file and one broken one.
 */
using Shardshot.Desktop.Hosting;
using Shardshot.Game.App;
using Shardshot.Game.Levels;

namespace Shardshot.Desktop.Tests.Hosting;

public class LoadReportTests() : TempFolderTest("shardshot-load-")
{
    const string OneLevel = """
        { "environment": "Custom", "scenery": "Street", "levels": [
          { "id": "porch", "name": "Porch", "bottles": [
            { "position": [0, -0.5, 10], "scale": 1.5 }, { "position": [2, -0.5, 10], "scale": 1.5 },
            { "position": [-2, 0, 12], "scale": 1.5 } ] } ] }
        """;

    [Fact]
    public void The_levels_line_names_the_player_files_with_their_levels_and_counts_the_problems()
    {
        File.WriteAllText(Path.Combine(Folder, "porch.json"), OneLevel);
        // A lone brace is unfinished JSON, so this file must be counted as the one problem and
        // stay out of "1 player level from 1 file", which porch.json alone makes up.
        File.WriteAllText(Path.Combine(Folder, "broken.json"), "{");
        var options = new GameLaunchOptions { LevelFolders = [Folder] };

        string line = LoadReport.Levels(LevelLibrary.WithFolders(options.LevelFolders), options);

        Assert.Equal($"levels: 30 of the game's (10 Forest, 10 Street, 10 Airport); 1 player level from 1 file (porch.json 1) in {Folder}; 1 problem (above)", line);
    }
}
