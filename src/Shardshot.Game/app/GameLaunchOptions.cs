namespace Shardshot.Game.App;

/// <summary>How this run of the game was asked to start (from the command line or a test).</summary>
public sealed record GameLaunchOptions
{
    /// <summary>Level index to play this run ("Selected_Level"), or null to keep the stored choice.</summary>
    public int? Level { get; init; }

    /// <summary>Adds the built-in player to every level.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The level scene plays endless mode: waves of bottles until the time or the bullets run out.</summary>
    public bool Endless { get; init; }

    /// <summary>
    /// Developer mode: the wallet's developer keys act (P adds coins, Q wipes every saved value). Off, those
    /// keys do nothing, so a player's progress can never go with one key press.
    /// </summary>
    public bool Dev { get; init; }

    /// <summary>Folders of a player's level files, read after the game's own levels, in this order.</summary>
    public IReadOnlyList<string> LevelFolders { get; init; } = [];

    /// <summary>
    /// The file the checks of the player's level files are kept in between runs (in the game's state folder),
    /// so files unchanged since they were last checked are not checked again; null keeps none.
    /// </summary>
    public string? LevelCheckFile { get; init; }

    /// <summary>
    /// A run that opens on the menu reads the player's level folders on another thread, the level list showing
    /// the game's own pages meanwhile and the player's when the reading is done, rather than starting only once
    /// every file is read and checked; a run that opens on a level reads them first.
    /// </summary>
    public bool CheckLevelsInBackground { get; init; }

    /// <summary>
    /// One level file to play from (<c>--level-file</c>): its levels follow the game's own, and
    /// <see cref="Level"/> then counts within the file, from 0.
    /// </summary>
    public string? LevelFile { get; init; }

    /// <summary>A level file to open in the level editor (<c>--edit</c>), saved back to the same file.</summary>
    public string? EditFile { get; init; }

    /// <summary>Where the best runs' replays are kept (runs in the window); null keeps none and offers none.</summary>
    public string? ReplayFolder { get; init; }

    /// <summary>The game's version as replays record it, for telling a kept replay of another version; empty when not known.</summary>
    public string GameVersion { get; init; } = "";

    /// <summary>Every ad fails to load or show, as on a device without a connection.</summary>
    public bool OfflineAds { get; init; }
}
