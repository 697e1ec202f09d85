namespace Shardshot.Game.Sponsors;

/// <summary>A banner size in pixels; <see cref="Smart"/> spans the screen's width.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The width that stands for "the whole width of the screen".</summary>
    public const int FullWidth = -1;

    public static AdSize Banner => new(320, 50);

    public static AdSize MediumRectangle => new(300, 250);

    public static AdSize Smart => new(FullWidth, 50);

    public bool IsFullWidth => Width == FullWidth;

    /// <summary>The banner's size on a screen of the given size: a smart banner is 90 high on screens over 720.</summary>
    public (int Width, int Height) PixelSize(int screenWidth, int screenHeight) =>
        IsFullWidth ? (screenWidth, screenHeight > 720 ? 90 : 50) : (Width, Height);
}
