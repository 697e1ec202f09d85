using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.UI;

/// <summary>
/// Builds the pie slice of a radially filled image: a fan from the centre to the rectangle's edge, with a
/// vertex at every corner the sweep passes so the slice covers exactly its share of the rectangle's angles.
/// </summary>
internal static class RadialFill
{
    public static void Add(VertexHelper vh, Rect r, Color color, float fill, int origin, bool clockwise)
    {
        // Angles in the unit square, counter-clockwise from +X with +Y up; origin 0 is the bottom.
        float start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = fill * 360f;
        float end = clockwise ? start - sweep : start + sweep;
        int center = AddPoint(vh, r, color, new Vector2(0.5f, 0.5f));
        int previous = AddPoint(vh, r, color, EdgePoint(start));
        if (clockwise)
        {
            for (float corner = 45f + 90f * (MathF.Ceiling((start - 45f) / 90f) - 1f); corner > end; corner -= 90f)
                previous = AddSlice(vh, r, color, center, previous, corner);
        }
        else
        {
            for (float corner = 45f + 90f * (MathF.Floor((start - 45f) / 90f) + 1f); corner < end; corner += 90f)
                previous = AddSlice(vh, r, color, center, previous, corner);
        }
        AddSlice(vh, r, color, center, previous, end);
    }

    static int AddSlice(VertexHelper vh, Rect r, Color color, int center, int previous, float angle)
    {
        int next = AddPoint(vh, r, color, EdgePoint(angle));
        vh.AddTriangle(center, previous, next);
        return next;
    }

    /// <summary>Where a ray from the centre of the unit square at this angle leaves the square.</summary>
    static Vector2 EdgePoint(float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float reach = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * reach;
    }

    static int AddPoint(VertexHelper vh, Rect r, Color color, Vector2 uv) =>
        vh.AddVert(new Vector2(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height), color, uv);
}
