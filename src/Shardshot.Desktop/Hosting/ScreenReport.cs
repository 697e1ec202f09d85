using Raylib_cs;
using Shardshot.Engine;
using Shardshot.Engine.Rendering;

namespace Shardshot.Desktop.Hosting;

/// <summary>Tells the engine how big the window is, so cameras and the UI lay themselves out for it.</summary>
static class ScreenReport
{
    public static void Apply(Runtime runtime, int width, int height)
    {
        RenderViewport.SetSize(width, height);
        runtime.Ui.ScreenWidth = width;
        runtime.Ui.ScreenHeight = height;
        var screen = runtime.Screen;
        screen.Width = width;
        screen.Height = height;
    }

    /// <summary>The display the window is on, reported once at start-up.</summary>
    public static void ApplyDisplay(Runtime runtime)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
        if (w <= 0 || h <= 0)
            return;
        var screen = runtime.Screen;
        screen.DisplayWidth = w;
        screen.DisplayHeight = h;
        screen.Resolutions = [(w, h)];
    }
}
