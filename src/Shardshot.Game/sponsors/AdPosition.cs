namespace Shardshot.Game.Sponsors;

/// <summary>The screen anchors a banner can sit at. Top and Bottom are centred horizontally.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
