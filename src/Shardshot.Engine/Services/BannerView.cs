namespace Shardshot.Engine.Services;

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
        var left = 0;
        var centre = Math.Max(0, (screenWidth - w) / 2);
        var right = Math.Max(0, screenWidth - w);
        var top = 0;
        var middle = Math.Max(0, (screenHeight - h) / 2);
        var bottom = Math.Max(0, screenHeight - h);
        var (x, y) = Position switch
        {
            AdPosition.Top => (centre, top),
            AdPosition.Bottom => (centre, bottom),
            AdPosition.TopLeft => (left, top),
            AdPosition.TopRight => (right, top),
            AdPosition.BottomLeft => (left, bottom),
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
