using Shardshot.Engine.Services;

namespace Shardshot.Desktop.Interface;

/// <summary>Where a banner stand-in is drawn: the engine's laid-out rectangle, scaled as the game's screens are.</summary>
static class BannerLayout
{
    public static (int X, int Y, int Width, int Height) Rect(BannerView banner, int screenWidth, int screenHeight) =>
        banner.DrawnRect(screenWidth, screenHeight);
}
