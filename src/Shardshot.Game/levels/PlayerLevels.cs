using Shardshot.Engine.Diagnostics;
using Shardshot.Game.App;

namespace Shardshot.Game.Levels;

/// <summary>What a run's launch options make of the player's levels: which load, and which one to play.</summary>
public static class PlayerLevels
{
    /// <summary>
    /// The shipped levels with those of the launch's folders, or of its one level file; every line about a
    /// file that could not be used goes to the log.
    /// </summary>
    public static LevelLibrary Load(GameLaunchOptions options) => Load(options, Log.Current);

    /// <summary>
    /// Starts <see cref="Load"/> on another thread, its lines going to the log of the game running here, so
    /// that hundreds of levels never checked before do not hold up the first frame.
    /// </summary>
    public static Task<LevelLibrary> StartLoading(GameLaunchOptions options)
    {
        var log = Log.Current;
        return Task.Run(() => Load(options, log));
    }

    static LevelLibrary Load(GameLaunchOptions options, RunLog log)
    {
        // Taken before the files are read, so that a file saved during the reading is read again next time.
        string stamp = Stamp(options);
        LevelLibrary library;
        if (options.LevelFile is { } file)
            library = LevelLibrary.With([PlayerLevelFolder.ReadFile(file)]);
        else if (options.LevelFolders.Count > 0)
        {
            var checks = LevelCheckCache.Open(options.LevelCheckFile);
            library = LevelLibrary.WithFolders(options.LevelFolders, checks);
            checks.Save();
        }
        else
            library = LevelLibrary.Shipped;
        foreach (string problem in library.Problems)
            log.Warning("Level file: " + problem);
        return library.ReadAt(stamp);
    }

    /// <summary>What the launch's level folders hold now, to compare with <see cref="LevelLibrary.FolderStamp"/>.</summary>
    public static string Stamp(GameLaunchOptions options) => string.Concat(options.LevelFolders.Select(PlayerLevelFolder.Stamp));

    /// <summary>
    /// The level index to play this run, if the launch named one: with a level file, its level at that place
    /// in the file (the first when none is named); -1 when that level did not load.
    /// </summary>
    public static int? LevelToPlay(GameLaunchOptions options)
    {
        if (options.LevelFile is null)
            return options.Level;
        int position = options.Level ?? 0;
        var level = LevelLibrary.Active.PlayerLevelAt(position);
        if (level is null)
            Log.Error($"Level file: {Printable.Of(Path.GetFileName(options.LevelFile))} has no playable level {position}");
        return level?.Index ?? -1;
    }
}
