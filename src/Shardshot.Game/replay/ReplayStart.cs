using Shardshot.Engine;
using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Replay;

/// <summary>
/// Starting a re-play of a recorded run as the run was started: the same launch options, a throwaway
/// preference store holding what the run's store held (so nothing the re-play earns is ever written), the
/// same seed, and the same level, found by its id and refused when its content changed.
/// </summary>
public static class ReplayStart
{
    /// <summary>Why this game cannot re-play the replay at all (another game version), or null.</summary>
    public static string? Refusal(ReplayHeader header, string gameVersion) =>
        header.GameVersion == gameVersion ? null
            : $"was recorded by game version {header.GameVersion}; this is {gameVersion}, whose play may differ";

    public static GameLaunchOptions OptionsFor(ReplayHeader header) => new()
    {
        Level = header.LaunchLevel >= 0 ? header.LaunchLevel : null,
        Autoplay = header.Autoplay,
        Endless = header.Endless,
        Dev = header.Dev,
        LevelFile = header.LevelFile.Length > 0 ? header.LevelFile : null,
        LevelFolders = header.LevelFolders,
    };

    /// <summary>An in-memory store holding the recorded run's values: never saved anywhere.</summary>
    public static PreferenceStore StoreFor(ReplayHeader header)
    {
        var store = new PreferenceStore(filePath: null);
        foreach (var (key, value) in header.Integers)
            store.SetInt(key, value);
        foreach (var (key, value) in header.Texts)
            store.SetString(key, value);
        return store;
    }

    /// <summary>Seeds the re-play's random source and sizes its display and memory as the recorded run's were.</summary>
    public static void Prepare(Runtime runtime, ReplayHeader header)
    {
        if (runtime.Random.SeedUsed != header.Seed)
            runtime.Random.Seed(header.Seed);
        runtime.Screen.DisplayWidth = header.DisplayWidth;
        runtime.Screen.DisplayHeight = header.DisplayHeight;
        runtime.Screen.Resolutions = [(header.DisplayWidth, header.DisplayHeight)];
        runtime.App.SystemMemoryMB = header.SystemMemoryMB;
    }

    /// <summary>
    /// Once the game is installed: finds the recorded level among those loaded, at the same place; the
    /// reason it cannot be re-played (missing, moved, or changed since) otherwise.
    /// </summary>
    public static string? MatchLevel(ReplayHeader header)
    {
        if (header.LevelId.Length == 0)
            return null;
        var found = LevelLibrary.Active.Levels.FirstOrDefault(l => l.Id == header.LevelId);
        if (found is null)
            return $"is of level \"{header.LevelId}\", which is not among the levels loaded";
        if (LevelContentHash.Of(found) != header.LevelHash)
            return $"is of level \"{header.LevelId}\", whose content has changed since it was recorded";
        // The run chose its levels by their place in the list; at another place it would choose another.
        if (found.Index != header.LevelIndex)
            return $"is of level \"{header.LevelId}\", which is no longer at the place it had among the levels loaded";
        return null;
    }
}
