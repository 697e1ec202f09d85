using Shardshot.Engine.Services;

namespace Shardshot.Desktop.Interface;

/// <summary>
/// Where a banner stand-in is drawn: at its anchor, its size taken as on the 1280 x 720 reference screen and
/// scaled as the game's screens are, so a corner banner never grows over the buttons of a smaller window's
/// score card or a bottom strip over its HUD counters. A smart banner keeps the screen's full width.
/// </summary>
static class BannerLayout
{
    public static (int X, int Y, int Width, int Height) Rect(BannerView banner, int screenWidth, int screenHeight)
    {
        if (banner.Size.IsFullWidth)
            return banner.GetScreenRect(screenWidth, screenHeight);
        float scale = MathF.Min(screenWidth / 1280f, screenHeight / 720f);
        int w = Math.Min(screenWidth, (int)MathF.Round(banner.Size.Width * scale));
        int h = Math.Min(screenHeight, (int)MathF.Round(banner.Size.Height * scale));
        int centre = (screenWidth - w) / 2, right = screenWidth - w, middle = (screenHeight - h) / 2, bottom = screenHeight - h;
        var (x, y) = banner.Position switch
        {
            AdPosition.Top => (centre, 0),
            AdPosition.Bottom => (centre, bottom),
            AdPosition.TopLeft => (0, 0),
            AdPosition.TopRight => (right, 0),
            AdPosition.BottomLeft => (0, bottom),
            AdPosition.BottomRight => (right, bottom),
            _ => (centre, middle),
        };
        return (x, y, w, h);
    }
}
