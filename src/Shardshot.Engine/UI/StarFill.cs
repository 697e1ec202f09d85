using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.UI;

/// <summary>
/// Builds a star image: a fan from the middle through ten points, alternately at the tips and in the notches
/// between them, upright, scaled to the largest star the rectangle holds and centred on its extent (a star
/// reaches higher above its middle than below it).
/// </summary>
internal static class StarFill
{
    public const int Points = 5;

    /// <summary>Notch radius over tip radius of a regular five-pointed star (the golden ratio, squared, inverted).</summary>
    public const float InnerRatio = 0.381966f;

    // Width and height of a star of tip radius 1: 2·sin 72°, and 1 + cos 36°.
    static readonly float WidthPerRadius = 2f * MathF.Sin(72f * Mathf.Deg2Rad);
    static readonly float HeightPerRadius = 1f + MathF.Cos(36f * Mathf.Deg2Rad);

    public static void Add(VertexHelper vh, Rect r, Color color)
    {
        float radius = MathF.Min(r.Width / WidthPerRadius, r.Height / HeightPerRadius);
        if (radius <= 0f)
            return;
        // The extent runs from cos 36° below the middle to one radius above it; centre that extent.
        var middle = r.Center - new Vector2(0f, radius * (1f - (HeightPerRadius - 1f)) * 0.5f);
        int hub = EllipseFill.AddPoint(vh, r, color, middle);
        int first = -1, previous = -1;
        for (int i = 0; i < Points * 2; i++)
        {
            float angle = (90f + i * 180f / Points) * Mathf.Deg2Rad;
            float reach = i % 2 == 0 ? radius : radius * InnerRatio;
            int index = EllipseFill.AddPoint(vh, r, color, middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach);
            if (previous >= 0)
                vh.AddTriangle(hub, previous, index);
            else
                first = index;
            previous = index;
        }
        vh.AddTriangle(hub, previous, first);
    }
}
