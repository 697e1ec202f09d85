namespace Shardshot.Desktop.Hosting;

/// <summary>The process exit statuses the game uses.</summary>
public static class ExitCode
{
    public const int Success = 0;

    /// <summary>No display to open a window on (or the window could not be created).</summary>
    public const int NoDisplay = 1;

    /// <summary>A file the player asked for could not be written.</summary>
    public const int Failed = 1;

    /// <summary>A replay that re-played another way than it was recorded.</summary>
    public const int Differs = 1;

    /// <summary>An unknown option or a value the game cannot use.</summary>
    public const int Usage = 2;
}
