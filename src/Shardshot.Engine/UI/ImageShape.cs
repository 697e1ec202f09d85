namespace Shardshot.Engine.UI;

/// <summary>The outline an image is drawn in.</summary>
public enum ImageShape
{
    /// <summary>The rectangle, with rounded corners when <see cref="Image.CornerRadius"/> is set.</summary>
    Rectangle,

    /// <summary>
    /// The ellipse inside the rectangle (a circle in a square): a disc, or a ring when
    /// <see cref="Image.RingThickness"/> is set; a radial fill cuts it like a pie.
    /// </summary>
    Ellipse,

    /// <summary>
    /// A five-pointed star standing on two points, as large as the rectangle allows and centred in it: the
    /// mark of a level's rating.
    /// </summary>
    Star,
}
