using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.UI;

/// <summary>
/// A coloured, optionally textured and rounded rectangle, or the disc, ring or star inside it; when filled, only a
/// part of it shows (a timer's ring, a progress bar), cut by <see cref="FillAmount"/>.
/// </summary>
public sealed class Image : Graphic
{
    const int ArcSegmentsPerCorner = 6;

    float fillAmount = 1f;

    /// <summary>The picture drawn over the colour; null draws the plain colour.</summary>
    public Texture2D? Texture { get; set; }

    /// <summary>The picture's own size in pixels, for <see cref="PreserveAspect"/>; zero when unknown.</summary>
    public Vector2 NativeSize { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Where the fill starts: see <see cref="UI.FillMethod"/> for each method's origins.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Direction of a radial sweep as seen on the screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The shown part, 0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Radius of rounded corners in reference pixels, for simple images (panels, buttons).</summary>
    public float CornerRadius { get; set; }

    /// <summary>The outline: the rectangle, or the ellipse inside it.</summary>
    public ImageShape Shape { get; set; } = ImageShape.Rectangle;

    /// <summary>
    /// Width in reference pixels of an elliptic image's ring, measured in from its edge; 0 (or a width
    /// reaching the middle) draws the whole disc.
    /// </summary>
    public float RingThickness { get; set; }

    /// <summary>Shrinks the drawn picture to keep <see cref="NativeSize"/>'s proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = DrawnRect();
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        if (Shape == ImageShape.Star)
        {
            StarFill.Add(vh, r, Color);
            return;
        }
        if (Shape == ImageShape.Ellipse && (Type == ImageType.Simple || FillMethod == FillMethod.Radial360))
        {
            float shown = Type == ImageType.Filled ? fillAmount : 1f;
            EllipseFill.Add(vh, r, Color, shown, FillOrigin, FillClockwise, MathF.Max(0f, RingThickness));
            return;
        }
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0f)
                return;
            switch (FillMethod)
            {
                case FillMethod.Horizontal:
                case FillMethod.Vertical:
                    AddLinearFill(vh, r);
                    break;
                case FillMethod.Radial360:
                    RadialFill.Add(vh, r, Color, fillAmount, FillOrigin, FillClockwise);
                    break;
            }
            return;
        }
        float radius = MathF.Min(CornerRadius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius > 0f)
            AddRoundedRect(vh, r, radius, r);
        else
            AddRectQuad(vh, r, new Rect(0f, 0f, 1f, 1f), Color);
    }

    Rect DrawnRect()
    {
        var r = RectTransform.LocalRect;
        if (!PreserveAspect || NativeSize.X <= 0f || NativeSize.Y <= 0f || r.Width <= 0f || r.Height <= 0f)
            return r;
        float aspect = NativeSize.X / NativeSize.Y;
        float width = r.Width, height = r.Height;
        if (width / height > aspect)
            width = height * aspect;
        else
            height = width / aspect;
        var center = r.Center;
        return new Rect(center.X - width * 0.5f, center.Y - height * 0.5f, width, height);
    }

    void AddLinearFill(VertexHelper vh, Rect r)
    {
        float f = fillAmount;
        bool fromFar = FillOrigin == 1;
        Rect uv = FillMethod == FillMethod.Horizontal
            ? (fromFar ? new Rect(1f - f, 0f, f, 1f) : new Rect(0f, 0f, f, 1f))
            : (fromFar ? new Rect(0f, 1f - f, 1f, f) : new Rect(0f, 0f, 1f, f));
        var position = new Rect(r.X + uv.X * r.Width, r.Y + uv.Y * r.Height, uv.Width * r.Width, uv.Height * r.Height);
        // A rounded bar keeps round ends at every fill, as its track has.
        float radius = MathF.Min(CornerRadius, MathF.Min(position.Width, position.Height) * 0.5f);
        if (radius > 0f)
            AddRoundedRect(vh, position, radius, r);
        else
            AddRectQuad(vh, position, uv, Color);
    }

    /// <summary>A rounded rectangle <paramref name="r"/>, textured as part of the whole image <paramref name="whole"/>.</summary>
    void AddRoundedRect(VertexHelper vh, Rect r, float radius, Rect whole)
    {
        int center = vh.AddVert(r.Center, Color, UvIn(whole, r.Center));
        // Corner arcs counter-clockwise from the bottom-right, each sweeping a quarter turn.
        Span<Vector2> corners = stackalloc Vector2[]
        {
            new(r.XMax - radius, r.YMin + radius), new(r.XMax - radius, r.YMax - radius),
            new(r.XMin + radius, r.YMax - radius), new(r.XMin + radius, r.YMin + radius),
        };
        int first = -1, previous = -1;
        for (int c = 0; c < 4; c++)
        {
            float startAngle = -90f + 90f * c;
            for (int s = 0; s <= ArcSegmentsPerCorner; s++)
            {
                float angle = (startAngle + 90f * s / ArcSegmentsPerCorner) * Mathf.Deg2Rad;
                var p = corners[c] + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
                int index = vh.AddVert(p, Color, UvIn(whole, p));
                if (previous >= 0)
                    vh.AddTriangle(center, index, previous);
                else
                    first = index;
                previous = index;
            }
        }
        vh.AddTriangle(center, first, previous);
    }

    static Vector2 UvIn(Rect whole, Vector2 p) => new((p.X - whole.X) / whole.Width, (p.Y - whole.Y) / whole.Height);
}
