using System.Runtime.InteropServices;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all, checked before raylib tries: on Linux its window layer talks
/// X11 and cannot recover once it fails to reach a display, so the display is reached here first.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage =
        "Shardshot: there is no display to open a window on; run with --headless, or under a virtual screen with xvfb-run -a";

    /// <summary>Whether the environment names a display at all (X11 or Wayland).</summary>
    public static bool NamesDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return true;
        if (!NamesDisplay(Environment.GetEnvironmentVariable))
            return false;
        return CanReachX11();
    }

    static bool CanReachX11()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
                return false;
            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
