using Shardshot.Engine.Diagnostics;

namespace Shardshot.Engine.Services;

/// <summary>
/// The screen as the game sees it. The desktop host keeps the window and display sizes up to date and
/// applies a requested render resolution to the 3D view; the game only asks.
/// </summary>
public sealed class ScreenInfo
{
    int? renderWidth;
    int? renderHeight;

    /// <summary>The window's width in pixels.</summary>
    public int Width { get; set; } = 1280;

    /// <summary>The window's height in pixels.</summary>
    public int Height { get; set; } = 720;

    public int DisplayWidth { get; set; } = 1280;

    public int DisplayHeight { get; set; } = 720;

    /// <summary>The display's modes, as the host reports them.</summary>
    public IReadOnlyList<(int W, int H)> Resolutions { get; set; } = [(1280, 720)];

    /// <summary>A desktop window is always held in landscape.</summary>
    public ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>The resolution the 3D view renders at: the last one requested, else the window's own.</summary>
    public int RenderWidth => renderWidth ?? Width;

    public int RenderHeight => renderHeight ?? Height;

    public bool FullScreenRequested { get; private set; }

    /// <summary>Raised after each request so the host can apply it.</summary>
    public event Action? ResolutionRequested;

    public void SetResolution(int w, int h, bool fullScreen)
    {
        if (w <= 0 || h <= 0)
        {
            Log.Warning($"A render resolution of {w} x {h} was refused.");
            return;
        }
        renderWidth = w;
        renderHeight = h;
        FullScreenRequested = fullScreen;
        ResolutionRequested?.Invoke();
    }
}
