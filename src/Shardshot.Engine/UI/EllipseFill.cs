using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.UI;

/// <summary>
/// Builds an elliptic image: a disc as a fan from the centre, or a ring as a strip of quads between the
/// outer edge and an edge <c>thickness</c> further in, swept from a start angle over the filled share of a
/// turn, so a countdown ring shrinks as a pie-cut donut.
/// </summary>
internal static class EllipseFill
{
    /// <summary>Edge segments of a whole turn: smooth at the size of a HUD button.</summary>
    const int SegmentsPerTurn = 64;

    public static void Add(VertexHelper vh, Rect r, Color color, float fill, int origin, bool clockwise, float thickness)
    {
        if (fill <= 0f)
            return;
        // Angles counter-clockwise from +X with +Y up, as the radial fill: origin 0 is the bottom.
        float start = (origin & 3) switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = fill * 360f * (clockwise ? -1f : 1f);
        int segments = Math.Max(1, (int)MathF.Ceiling(SegmentsPerTurn * fill));
        var centre = r.Center;
        var outer = new Vector2(r.Width, r.Height) * 0.5f;
        float inset = MathF.Min(thickness, MathF.Min(outer.X, outer.Y));
        bool ring = inset > 0f && inset < MathF.Min(outer.X, outer.Y);
        var inner = outer - new Vector2(inset);

        int hub = ring ? -1 : AddPoint(vh, r, color, centre);
        int previousOuter = -1, previousInner = -1;
        for (int s = 0; s <= segments; s++)
        {
            float radians = (start + sweep * s / segments) * Mathf.Deg2Rad;
            var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            int o = AddPoint(vh, r, color, centre + direction * outer);
            if (ring)
            {
                int i = AddPoint(vh, r, color, centre + direction * inner);
                if (s > 0)
                {
                    vh.AddTriangle(previousInner, previousOuter, o);
                    vh.AddTriangle(o, i, previousInner);
                }
                previousInner = i;
            }
            else if (s > 0)
            {
                vh.AddTriangle(hub, previousOuter, o);
            }
            previousOuter = o;
        }
    }

    /// <summary>A vertex at <paramref name="p"/>, its picture coordinate where p lies in the rectangle.</summary>
    internal static int AddPoint(VertexHelper vh, Rect r, Color color, Vector2 p) =>
        vh.AddVert(p, color, new Vector2((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height));
}
