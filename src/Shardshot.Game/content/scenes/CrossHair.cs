using Shardshot.Engine.Scenes;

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
        UiKit.Paint(UiKit.Box(mark, "Dot", 0.5f, 0.5f, 0f, 0f, 8f, 8f), white, radius: 4f);
        UiKit.Paint(UiKit.Box(mark, "Up", 0.5f, 0.5f, 0f, 18f, 4f, 16f), white, radius: 2f);
        UiKit.Paint(UiKit.Box(mark, "Down", 0.5f, 0.5f, 0f, -18f, 4f, 16f), white, radius: 2f);
        UiKit.Paint(UiKit.Box(mark, "Left", 0.5f, 0.5f, -18f, 0f, 16f, 4f), white, radius: 2f);
        UiKit.Paint(UiKit.Box(mark, "Right", 0.5f, 0.5f, 18f, 0f, 16f, 4f), white, radius: 2f);
        UiKit.Punch(mark, ShotPunch, amount: 1.35f);
        return mark;
    }
}
