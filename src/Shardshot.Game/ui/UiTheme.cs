/*
 * Supplies the colours and sizes UiKit falls back on when a caller passes none, and the colours
 * StarIcon draws stars with.
 */
using Shardshot.Engine.Mathematics;

namespace Shardshot.Game.UI;

/// <summary>The game's screen colours and sizes, so every panel of every scene reads as one family.</summary>
public static class UiTheme
{
    /// <summary>
    /// Shade keeps this alpha at both gradient ends, so panels stay slightly see-through.
    /// </summary>
    public static readonly Color Panel = new(0.06f, 0.08f, 0.12f, 0.86f);
    public static readonly Color PanelSoft = new(0.06f, 0.08f, 0.12f, 0.62f);
    public static readonly Color PanelInset = new(1f, 1f, 1f, 0.07f);
    public static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    /// <summary>
    /// StarIcon.IsGold measures against this, so changing it shifts which grounds count as gold.
    /// </summary>
    public static readonly Color Accent = Color.FromHex("#FFB627");
    public static readonly Color AccentDark = Color.FromHex("#C7831A");
    public static readonly Color Good = Color.FromHex("#3DDC84");
    public static readonly Color Bad = Color.FromHex("#FF5A5F");
    public static readonly Color Info = Color.FromHex("#4FC3F7");
    public static readonly Color Neutral = Color.FromHex("#3A4556");
    public static readonly Color Locked = new(0.2f, 0.23f, 0.28f, 1f);
    public static readonly Color Text = new(0.96f, 0.97f, 1f);
    public static readonly Color TextDim = new(0.72f, 0.76f, 0.84f);
    public static readonly Color TextDark = new(0.08f, 0.08f, 0.1f);

    /// <summary>
    /// Stays const because UiKit.Paint uses it as a default parameter value.
    /// </summary>
    public const float Radius = 18f;
    public const float ButtonRadius = 14f;
    public const float TitleSize = 52f;
    public const float HeadingSize = 34f;
    public const float BodySize = 24f;
    public const float SmallSize = 18f;
    /// <summary>
    /// UiKit.Counter takes 4 off, drawing its number at 36.
    /// </summary>
    public const float NumberSize = 40f;
}
