using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.History;

/// <summary>
/// Draws a line through points over the rectangle of the image it sits on, with a dot at each point while
/// there is room for them: the image's own quad is replaced by the line's quads, so a chart of any length is
/// one element. Values run from 0 (the bottom edge) to 1 (the top edge), oldest at the left. The points are
/// copied into a kept buffer, so drawing the same chart frame after frame allocates nothing.
/// </summary>
public sealed class LineChart : Component, IMeshModifier
{
    float[] values = new float[128];

    public Color LineColor = Color.White;

    /// <summary>Thickness of the line in reference pixels; it scales with the screen as every element does.</summary>
    public float Thickness = 3f;

    /// <summary>The side of each point's dot; the dots are left out past <see cref="MaxDots"/> points.</summary>
    public float DotSize = 9f;

    public int MaxDots = 60;

    public int Count { get; private set; }

    public float ValueAt(int index) => values[index];

    public void SetValues(IReadOnlyList<float> points)
    {
        if (values.Length < points.Count)
            values = new float[Math.Max(points.Count, values.Length * 2)];
        for (int i = 0; i < points.Count; i++)
            values[i] = Math.Clamp(float.IsFinite(points[i]) ? points[i] : 0f, 0f, 1f);
        Count = points.Count;
    }

    /// <summary>Where point <paramref name="index"/> sits in the element's own space.</summary>
    public Vector2 PointAt(int index, Rect area)
    {
        float x = Count == 1 ? area.XMin + area.Width / 2f : area.XMin + area.Width * index / (Count - 1);
        return new Vector2(x, area.YMin + area.Height * values[index]);
    }

    public void ModifyMesh(VertexHelper vertices)
    {
        vertices.Clear();
        var area = SceneObject.GetComponent<RectTransform>()?.LocalRect ?? default;
        if (Count == 0 || area.Width <= 0f || area.Height <= 0f)
            return;
        for (int i = 0; i + 1 < Count; i++)
            Segment(vertices, PointAt(i, area), PointAt(i + 1, area));
        if (Count > MaxDots)
            return;
        for (int i = 0; i < Count; i++)
            Dot(vertices, PointAt(i, area));
    }

    void Segment(VertexHelper vertices, Vector2 from, Vector2 to)
    {
        var along = to - from;
        float length = along.Length();
        if (length <= 0f)
            return;
        var side = new Vector2(-along.Y, along.X) / length * (Thickness / 2f);
        // Stretched by half the thickness at each end, so neighbouring segments meet without a notch.
        var reach = along / length * (Thickness / 2f);
        Quad(vertices, from - reach - side, from - reach + side, to + reach + side, to + reach - side);
    }

    void Dot(VertexHelper vertices, Vector2 at)
    {
        float h = DotSize / 2f;
        Quad(vertices, at + new Vector2(-h, -h), at + new Vector2(-h, h), at + new Vector2(h, h), at + new Vector2(h, -h));
    }

    void Quad(VertexHelper vertices, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        vertices.AddQuad(new UiVertex(a, LineColor, Vector2.Zero), new UiVertex(b, LineColor, Vector2.Zero),
            new UiVertex(c, LineColor, Vector2.Zero), new UiVertex(d, LineColor, Vector2.Zero));
}
