/*
 * Builds a fixed in-game HUD under one canvas, as the interface load of the render benchmark.
 * Build creates the root first and hangs each block on it, since the helpers need a parent to
 * attach to. Element makes a bare rectangle anchored at one point, Panel adds a coloured, rounded
 * image and may stretch between two anchors, and Label puts text on an Element. The values stay
 * constant, and BareLoop draws its own copy of them, so both sides should be changed together.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Benchmarks.Render;

/// <summary>A full in-game HUD: top bar with score, bullets and time, a radial timer, a level bar, a panel of rows and a shoot button.</summary>
public static class BenchHud
{
    /// <summary>
    /// Also sizes the row list in BareLoop. Eight rows just fit the 320 high panel: the last one
    /// ends 28 + 7 * 37 + 32 = 319 below its top.
    /// </summary>
    public const int PanelRows = 8;

    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("HUD");
        root.AddComponent<Canvas>();

        // The anchors span the parent's width, so the size's x is a difference: -20 leaves a 1260
        // wide bar in a 1280 wide canvas.
        var bar = Panel(root, "TopBar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -10f), new Vector2(-20f, 70f), new Color(0.08f, 0.1f, 0.14f, 0.75f), 14f);
        Label(bar, "Score", "SCORE 12400", new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(360f, 50f), 34f, TextAnchor.MiddleLeft, bold: true);
        Label(bar, "Bullets", "BULLETS 9 / 14", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(360f, 50f), 30f, TextAnchor.MiddleCenter);
        Label(bar, "Time", "TIME 00:42", new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(300f, 50f), 30f, TextAnchor.MiddleRight);

        var timer = Element(root, "Timer", new Vector2(1f, 1f), new Vector2(-80f, -150f), new Vector2(110f, 110f));
        var ring = timer.AddComponent<Image>();
        ring.Color = new Color(1f, 0.75f, 0.2f, 0.9f);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillAmount = 0.66f;

        // A radius of 13 is half the height of 26, which makes the ends fully round.
        var progress = Panel(root, "LevelBar", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(520f, 26f), new Color(0f, 0f, 0f, 0.5f), 13f);
        // Leaves a margin of 5 at each side and 4 above and below inside the 520 x 26 bar.
        var fill = Element(progress, "Fill", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(510f, 18f));
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = new Color(0.3f, 0.85f, 0.45f);
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0.7f;

        var panel = Panel(root, "Objectives", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(150f, 0f), new Vector2(270f, 320f), new Color(0.1f, 0.12f, 0.18f, 0.7f), 18f);
        for (int i = 0; i < PanelRows; i++)
        {
            // Rows hang from the panel's top edge, 37 apart and 32 high, so a gap of 5 stays
            // between them. The hue steps by an eighth; row 2 gets 0.25.
            var row = Panel(panel, $"Row {i}", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -28f - i * 37f), new Vector2(246f, 32f),
                Color.FromHsv(i / (float)PanelRows, 0.5f, 0.7f, 0.6f), 8f);
            Label(row, "Text", $"Bottle row {i + 1}   x{3 + i}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 30f), 20f, TextAnchor.MiddleLeft);
        }

        // The radius is half the side of 170, so the square panel shows as a disc.
        var shoot = Panel(root, "Shoot", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-120f, 110f), new Vector2(170f, 170f), new Color(0.85f, 0.2f, 0.2f, 0.85f), 85f);
        shoot.AddComponent<Button>();
        Label(shoot, "Text", "SHOOT", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170f, 60f), 32f, TextAnchor.MiddleCenter, bold: true);

        var crosshair = Element(root, "Crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(28f, 28f));
        var dot = crosshair.AddComponent<Image>();
        dot.Color = new Color(1f, 1f, 1f, 0.85f);
        dot.CornerRadius = 14f;
    }

    /// <summary>
    /// Both anchors are the same point, so SizeDelta is the element's full size, and the middle
    /// pivot makes position the place of its centre.
    /// </summary>
    static SceneObject Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return obj;
    }

    static SceneObject Panel(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Color color, float radius)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectTransform>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Panels at the top edge hang from their top, those at the bottom edge stand on their
        // bottom, and others are centred. The shoot button, at 110 above the bottom and 170 high,
        // thus has its centre at 195.
        rect.Pivot = new Vector2(0.5f, anchorMin.Y >= 1f ? 1f : anchorMin.Y <= 0f && anchorMax.Y <= 0f ? 0f : 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return obj;
    }

    /// <summary>
    /// Replaces Element's middle pivot with the anchor itself. The time label, anchored at the
    /// right with x -24, so ends 24 inside the bar's right edge.
    /// </summary>
    static void Label(SceneObject parent, string name, string value, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, TextAnchor alignment, bool bold = false)
    {
        var obj = Element(parent, name, anchor, position, size);
        // A label hangs inside its anchor edge: left-anchored labels grow rightwards, and so on.
        obj.GetComponent<RectTransform>()!.Pivot = anchor;
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Shadow = true;
        text.Color = Color.White;
    }
}
