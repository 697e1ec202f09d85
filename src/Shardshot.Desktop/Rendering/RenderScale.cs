namespace Shardshot.Desktop.Rendering;

/// <summary>
/// The size the 3D view is drawn at. The game may ask for a render resolution (its display-quality code
/// does, as on a phone); the view keeps that many pixels but the window's shape, so it is never stretched,
/// and it is never drawn larger than the window. The UI is always drawn at window resolution.
/// </summary>
static class RenderScale
{
    public static (int Width, int Height) For(int requestedWidth, int requestedHeight, int windowWidth, int windowHeight)
    {
        if (requestedWidth <= 0 || requestedHeight <= 0 || windowWidth <= 0 || windowHeight <= 0)
            return (windowWidth, windowHeight);
        double scale = Math.Sqrt((double)requestedWidth * requestedHeight / ((double)windowWidth * windowHeight));
        if (scale >= 0.999)
            return (windowWidth, windowHeight);
        scale = Math.Max(scale, 0.25);
        return (Math.Max(1, (int)(windowWidth * scale)), Math.Max(1, (int)(windowHeight * scale)));
    }
}
