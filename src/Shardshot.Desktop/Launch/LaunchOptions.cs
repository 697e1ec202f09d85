using Shardshot.Game.App;

namespace Shardshot.Desktop.Launch;

/// <summary>How the player asked the game to run, parsed from the command line.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Start in a window; when neither this nor <see cref="Fullscreen"/> is given the game opens a window.</summary>
    public bool Windowed { get; init; }

    public bool Fullscreen { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>Where progress is kept instead of the usual configuration folder.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>The scene to start in, by name or build index; null starts at the first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Game seconds per frame instead of the real frame time, for reproducible runs.</summary>
    public float? FixedStep { get; init; }

    public bool VSync { get; init; } = true;

    public bool Mute { get; init; }

    public bool Headless { get; init; }

    public bool Stats { get; init; }

    /// <summary>Every log line also goes to the error stream, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Where the diagnostic log goes instead of the state folder's shardshot.log.</summary>
    public string? LogPath { get; init; }

    /// <summary>Write the final sound mix, as the speakers get it, to this WAV file.</summary>
    public string? AudioOutPath { get; init; }

    /// <summary>Check the level files of this folder and quit.</summary>
    public string? CheckLevels { get; init; }

    /// <summary>Print this many of the last finished runs and quit.</summary>
    public int? HistoryCount { get; init; }

    /// <summary>Write every finished run to this new CSV file and quit.</summary>
    public string? ExportHistory { get; init; }

    /// <summary>Record the run into this replay file, written when the run ends.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this replay file back.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Re-play this replay file headless and check that it goes as recorded.</summary>
    public string? VerifyReplayPath { get; init; }

    /// <summary>What the game itself is asked to do this run (level, autoplay and the like).</summary>
    public GameLaunchOptions Game { get; init; } = new();
}
