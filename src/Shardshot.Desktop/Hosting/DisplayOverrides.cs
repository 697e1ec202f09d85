using Shardshot.Desktop.Launch;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// The command line's say over the display for one run: --fullscreen or --windowed choose the window mode,
/// --no-vsync turns vsync off with no frame cap (frames run flat out). Each holds until the player changes
/// that setting during the run (or switches the window mode with Alt+Enter); from then on the setting
/// rules, as it will at the next start.
/// </summary>
public sealed class DisplayOverrides(bool? fullscreen, bool noVsync)
{
    bool? fullscreen = fullscreen;
    bool? vsync = noVsync ? false : null;
    int? frameCap = noVsync ? 0 : null;
    DisplaySettings? atStart;

    public static DisplayOverrides From(LaunchOptions options) =>
        new(options.Fullscreen ? true : options.Windowed ? false : null, !options.VSync);

    /// <summary>The player switched the window mode (Alt+Enter): the command line's choice of it no longer holds.</summary>
    public void ReleaseFullscreen() => fullscreen = null;

    /// <summary>The choices in force, given what the preference store holds now.</summary>
    public DisplaySettings Resolve(DisplaySettings stored)
    {
        var first = atStart ??= stored;
        if (stored.Fullscreen != first.Fullscreen)
            fullscreen = null;
        if (stored.Vsync != first.Vsync)
            vsync = null;
        if (stored.FrameCap != first.FrameCap)
            frameCap = null;
        return stored with
        {
            Fullscreen = fullscreen ?? stored.Fullscreen,
            Vsync = vsync ?? stored.Vsync,
            FrameCap = frameCap ?? stored.FrameCap,
        };
    }
}
