using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Play.Feedback;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// What a hit shows on screen: the score pop-ups over broken bottles and the hit marker round the
/// cross-hair. It sits above the HUD and catches no pointer, so aiming and the buttons work through it.
/// </summary>
public static class HitFeedbackLayer
{
    public const string Name = "HitFeedback";
    public const string MarkerName = "HitMarker";
    public const string PopupName = "ScorePopup";
    const int PopupCount = 6;

    public static SceneObject Build(SceneObject canvas)
    {
        var layer = UiKit.Fill(canvas, Name);
        var popups = layer.AddComponent<ScorePopups>();
        popups.Labels = new Text[PopupCount];
        for (int i = 0; i < PopupCount; i++)
        {
            var label = UiKit.Label(layer, PopupName + i, "", 0.5f, 0.5f, 0f, 0f, 260f, 80f, UiTheme.HeadingSize,
                UiTheme.Accent, bold: true);
            label.LineSpacing = 0.9f;
            popups.Labels[i] = label;
        }

        var marker = layer.AddComponent<HitMarker>();
        var mark = UiKit.Box(layer, MarkerName, 0.5f, 0.5f, 0f, 0f, 100f, 100f);
        // Four short diagonal strokes clear of the cross-hair's own ticks, one towards each corner, drawn as
        // stepped squares; the dark edge keeps them readable over a bright sky.
        var edge = new Color(0f, 0f, 0f, 0.5f);
        foreach (var (dx, dy) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
            for (int step = 0; step < 5; step++)
            {
                float offset = 20f + step * 3.5f;
                string name = $"Tick{dx}{dy}_{step}";
                UiKit.Paint(UiKit.Box(mark, name + "Edge", 0.5f, 0.5f, dx * offset, dy * offset, 9f, 9f), edge, radius: 2f);
                UiKit.Paint(UiKit.Box(mark, name, 0.5f, 0.5f, dx * offset, dy * offset, 6f, 6f), Color.White, radius: 1f);
            }
        marker.Mark = mark;
        return layer;
    }
}
