namespace Shardshot.Game.Sponsors;

/// <summary>A banner at a screen anchor. It appears once its load succeeds and stays until destroyed.</summary>
public sealed class BannerView : LoadableAd
{
    public BannerView(AdNetwork network, string adUnitId, AdSize size, AdPosition position) : base(network, adUnitId)
    {
        Size = size;
        Position = position;
    }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public bool IsVisible { get; private set; }

    /// <summary>Where the banner sits on a screen of the given size, in pixels from the top left corner.</summary>
    public (int X, int Y, int Width, int Height) GetScreenRect(int screenWidth, int screenHeight)
    {
        var (w, h) = Size.PixelSize(screenWidth, screenHeight);
        return Anchored(w, h, screenWidth, screenHeight);
    }

    /// <summary>
    /// Where the banner is drawn on a window of the given size, in pixels from the top left corner: at its
    /// anchor, its size taken as on the 1280 x 720 reference screen and scaled as the game's screens are
    /// (by the window's limiting side), so a corner banner keeps the same room beside a corner's buttons, and
    /// a bottom strip beside the HUD counters, at every window size. A smart banner keeps the full width.
    /// </summary>
    public (int X, int Y, int Width, int Height) DrawnRect(int screenWidth, int screenHeight)
    {
        if (Size.IsFullWidth)
            return GetScreenRect(screenWidth, screenHeight);
        float scale = MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight);
        int w = Math.Min(screenWidth, (int)MathF.Round(Size.Width * scale));
        int h = Math.Min(screenHeight, (int)MathF.Round(Size.Height * scale));
        return Anchored(w, h, screenWidth, screenHeight);
    }

    const float ReferenceWidth = 1280f;
    const float ReferenceHeight = 720f;

    (int X, int Y, int Width, int Height) Anchored(int w, int h, int screenWidth, int screenHeight)
    {
        var centre = Math.Max(0, (screenWidth - w) / 2);
        var right = Math.Max(0, screenWidth - w);
        var middle = Math.Max(0, (screenHeight - h) / 2);
        var bottom = Math.Max(0, screenHeight - h);
        var (x, y) = Position switch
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

    private protected override void BecameLoaded()
    {
        IsVisible = true;
        Network.Show(this);
    }

    private protected override void BecameUnavailable()
    {
        IsVisible = false;
        Network.Hide(this);
    }
}
