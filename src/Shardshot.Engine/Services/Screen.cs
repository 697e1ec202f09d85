namespace Shardshot.Engine.Services;

/// <summary>The running game's window and display, for components.</summary>
public static class Screen
{
    static ScreenInfo Info => Runtime.Current.Screen;

    /// <summary>Window width in pixels.</summary>
    public static int Width => Info.Width;

    public static int Height => Info.Height;

    public static int DisplayWidth => Info.DisplayWidth;

    public static int DisplayHeight => Info.DisplayHeight;

    public static ScreenOrientation Orientation => Info.Orientation;

    public static IReadOnlyList<(int W, int H)> Resolutions => Info.Resolutions;

    /// <summary>Sets the render resolution of the 3D view; the window and the monitor are left alone.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) => Info.SetResolution(width, height, fullScreen);
}
