using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Content.UI;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The aiming mark at the screen centre, where every shot goes: four ticks round a dot, kicked outward by
/// every shot.
/// </summary>
public static class CrossHair
{
    public const string Name = "CrossHair";

    /// <summary>The tween call the gun raises after each shot.</summary>
    public const string ShotPunch = "crossHairUI";

    public static SceneObject Build(SceneObject canvas)
    {
        var mark = UiKit.Box(canvas, Name, 0.5f, 0.5f, 0f, 0f, 64f, 64f);
        var white = UiTheme.Text with { A = 0.95f };
        // A dark edge under every part keeps the mark readable over a bright sky as over dark trees.
        var edge = new Color(0f, 0f, 0f, 0.45f);
        Part(mark, "Dot", 0f, 0f, 8f, 8f, 4f, white, edge);
        Part(mark, "Up", 0f, 18f, 4f, 16f, 2f, white, edge);
        Part(mark, "Down", 0f, -18f, 4f, 16f, 2f, white, edge);
        Part(mark, "Left", -18f, 0f, 16f, 4f, 2f, white, edge);
        Part(mark, "Right", 18f, 0f, 16f, 4f, 2f, white, edge);
        UiKit.Punch(mark, ShotPunch, amount: 1.35f);
        return mark;
    }

    static void Part(SceneObject mark, string name, float x, float y, float w, float h, float radius, Color color, Color edge)
    {
        UiKit.Paint(UiKit.Box(mark, name + "Edge", 0.5f, 0.5f, x, y, w + 3f, h + 3f), edge, radius + 1.5f);
        UiKit.Paint(UiKit.Box(mark, name, 0.5f, 0.5f, x, y, w, h), color, radius);
    }
}
