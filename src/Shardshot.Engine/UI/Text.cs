using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.UI;

/// <summary>
/// A line or block of text drawn in its rectangle by the host's font. It has no vertices of its own: the
/// host lays the glyphs out from these settings.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";

    public Text() => RaycastTarget = false;

    /// <summary>The text shown; null reads back as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    /// <summary>Glyph height in reference pixels (scaled with the canvas and the element).</summary>
    public float FontSize { get; set; } = 24f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public bool Bold { get; set; }

    /// <summary>A dark copy drawn behind, offset by <see cref="ShadowOffset"/>, to keep the text readable over the scene.</summary>
    public bool Shadow { get; set; }

    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shadow offset in reference pixels, +X right, +Y up.</summary>
    public System.Numerics.Vector2 ShadowOffset { get; set; } = new(1f, -1f);

    /// <summary>Breaks lines at the rectangle's width; otherwise lines run over it.</summary>
    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
    }

    public override string ToString() => $"{base.ToString()} \"{value}\"";
}
