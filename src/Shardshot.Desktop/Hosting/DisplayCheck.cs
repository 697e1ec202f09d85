using System.Runtime.InteropServices;

namespace Shardshot.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened at all, checked before raylib tries: on Linux its window layer talks
/// X11 and cannot recover once it fails to reach a display, so the display is reached here first. The
/// check's connection stays open until the window has its own (<see cref="Connect"/>): an X server that
/// sees its only client leave resets itself, and a window opened during that reset fails or crashes.
/// </summary>
public static partial class DisplayCheck
{
    public const string NoDisplayMessage =
        "Shardshot: there is no display to open a window on; run with --headless, or under a virtual screen with xvfb-run -a";

    /// <summary>Whether the environment names a display at all (X11 or Wayland).</summary>
    public static bool NamesDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>
    /// Reaches the display and holds the connection until disposed, or returns null when there is none.
    /// Dispose it once the window is open (or has failed to open).
    /// </summary>
    public static IDisposable? Connect()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return new HeldDisplay(0);
        if (!NamesDisplay(Environment.GetEnvironmentVariable))
            return null;
        // A Wayland session without X is left to raylib; only an X display can be reached from here.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            nint display = XOpenDisplay(0);
            return display == 0 ? null : new HeldDisplay(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Whether a window could be opened now (connects and lets go at once: not just before opening one).</summary>
    public static bool HasDisplay()
    {
        using var held = Connect();
        return held is not null;
    }

    sealed class HeldDisplay(nint display) : IDisposable
    {
        nint display = display;

        public void Dispose()
        {
            if (display != 0)
                _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
