using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The aiming mark at the screen centre, where every shot goes, kicked outward by every shot: a dot, with
/// four ticks round it or a ring round it as the player's crosshair style says, sized and coloured by the
/// settings (<see cref="CrosshairLook"/>).
/// </summary>
public static class CrossHair
{
    public const string Name = "CrossHair";

    /// <summary>The tween call the gun raises after each shot.</summary>
    public const string ShotPunch = "crossHairUI";

    /// <summary>The centre dot's side at the normal size, in reference pixels.</summary>
    public const float DotSize = 2f;

    public static SceneObject Build(SceneObject canvas)
    {
        var mark = BuildMark(canvas, Name);
        UiKit.Punch(mark, ShotPunch, amount: 1.35f);
        return mark;
    }

    /// <summary>The mark alone, as the settings screen shows it in its preview.</summary>
    public static SceneObject BuildMark(SceneObject parent, string name)
    {
        var mark = UiKit.Box(parent, name, 0.5f, 0.5f, 0f, 0f, 64f, 64f);
        var shape = UiKit.Fill(mark, "Shape");
        var look = mark.AddComponent<CrosshairLook>();
        var fills = new List<Image>();
        var edges = new List<Image>();

        // A dark edge under every part keeps the mark readable over a bright sky as over dark trees.
        var ring = UiKit.Fill(shape, "Ring");
        Ellipse(ring, "RingEdge", 36f, 7f, edges);
        Ellipse(ring, "RingLine", 33f, 3f, fills);
        var ticks = UiKit.Fill(shape, "Ticks");
        Part(ticks, "Up", 0f, 18f, 4f, 16f, 2f, fills, edges);
        Part(ticks, "Down", 0f, -18f, 4f, 16f, 2f, fills, edges);
        Part(ticks, "Left", -18f, 0f, 16f, 4f, 2f, fills, edges);
        Part(ticks, "Right", 18f, 0f, 16f, 4f, 2f, fills, edges);
        // A 2 px dot with a 1 px edge, well inside the ticks' gap: the last levels' far bottles are barely
        // 8 px tall and must show round the mark, not under it.
        var dot = UiKit.Fill(shape, "DotPart");
        Part(dot, "Dot", 0f, 0f, DotSize, DotSize, DotSize / 2f, fills, edges, edge: 2f);

        look.Shape = shape.Transform;
        look.Dot = dot;
        look.Ticks = ticks;
        look.Ring = ring;
        look.Fills = [.. fills];
        look.Edges = [.. edges];
        return mark;
    }

    static void Part(SceneObject parent, string name, float x, float y, float w, float h, float radius, List<Image> fills, List<Image> edges,
        float edge = 3f)
    {
        edges.Add(UiKit.Paint(UiKit.Box(parent, name + "Edge", 0.5f, 0.5f, x, y, w + edge, h + edge), Color.Black, radius + edge / 2f));
        fills.Add(UiKit.Paint(UiKit.Box(parent, name, 0.5f, 0.5f, x, y, w, h), Color.White, radius));
    }

    static void Ellipse(SceneObject parent, string name, float diameter, float thickness, List<Image> into)
    {
        var image = UiKit.Paint(UiKit.Box(parent, name, 0.5f, 0.5f, 0f, 0f, diameter, diameter), Color.White, radius: 0f);
        image.Shape = ImageShape.Ellipse;
        image.RingThickness = thickness;
        into.Add(image);
    }
}
