using Shardshot.Desktop.Launch;
using Shardshot.Engine.Diagnostics;
using Shardshot.Game.App;
using Shardshot.Game.Levels;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Where a run's levels come from: the player's level folder and any <c>--levels</c> folder, or the one
/// <c>--level-file</c>, whose chosen level must load before the game starts on it.
/// </summary>
public static class LevelLaunch
{
    /// <summary>The options with their level folders filled in, or null (after saying why) when the level file cannot be played.</summary>
    public static LaunchOptions? Prepare(LaunchOptions options, TextWriter errors)
    {
        var game = options.Game;
        if (game.LevelFile is not { } file)
        {
            // The player's own folder may well not exist yet; one named on the command line is meant to.
            if (game.LevelFolders.FirstOrDefault(f => !Directory.Exists(f)) is { } missing)
            {
                errors.WriteLine($"{CommandLine.ExecutableName}: --levels \"{Printable.Of(missing)}\" is not a folder");
                return null;
            }
            return options with
            {
                Game = game with
                {
                    LevelFolders = [LevelFolderPath.Default(), .. game.LevelFolders],
                    LevelCheckFile = LevelCheckFilePath.Default(),
                    CheckLevelsInBackground = true,
                },
            };
        }
        var library = LevelLibrary.With([PlayerLevelFolder.ReadFile(file)]);
        int position = game.Level ?? 0;
        if (library.PlayerLevelAt(position) is not null)
            return options with { Scene = options.Scene ?? GameSetup.LevelScene };
        foreach (string problem in library.Problems)
            errors.WriteLine(problem);
        errors.WriteLine($"{CommandLine.ExecutableName}: {Printable.Of(file)} has no playable level {position} (levels are counted from 0)");
        return null;
    }
}
