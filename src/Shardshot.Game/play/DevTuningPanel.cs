using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The developer's tuning panel of the level scene: with --dev, F1 shows a slider for every writable number
/// and flag of the gun rig's controller, each changing the gun live as it moves.
/// </summary>
public static class DevTuningPanel
{
    public const string Name = "DevTuning";
    public const string SliderTemplateName = "TuningSlider";
    const float RowWidth = 500f;
    const float RowHeight = 34f;

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, Name, 0f, 1f, 24f, -110f, RowWidth + 40f, 400f, UiTheme.Panel).SceneObject;
        UiKit.Label(panel, "TuningTitle", "GUN TUNING  ·  F1 closes", 0.5f, 1f, 0f, -10f, RowWidth, 36f, UiTheme.BodySize,
            UiTheme.Accent, bold: true);
        var list = UiKit.Inset(panel, "TuningList", 20f, 20f, 56f, 16f);
        var grid = list.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(RowWidth, RowHeight);
        grid.Spacing = new Vector2(0f, 6f);
        grid.ConstraintCount = 1;

        var tuning = panel.AddComponent<ReflectionSetiings>();
        tuning.mainSlider = SliderTemplate(list);
        canvas.AddComponent<DevTuning>().Panel = tuning;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A row: its label first (the panel names each row there), then the track it slides along.</summary>
    static Slider SliderTemplate(SceneObject list)
    {
        var row = UiKit.Box(list, SliderTemplateName, 0f, 1f, 0f, 0f, RowWidth, RowHeight);
        UiKit.Label(row, "Label", "", 0f, 0.5f, 0f, 0f, 250f, RowHeight, UiTheme.SmallSize, UiTheme.Text,
            TextAnchor.MiddleLeft);
        var track = UiKit.Box(row, "Track", 1f, 0.5f, 0f, 0f, 230f, 14f);
        UiKit.Paint(track, UiTheme.PanelInset, radius: 7f, catchesPointer: true);
        var fill = UiKit.Fill(track, "Fill");
        UiKit.Paint(fill, UiTheme.Accent, radius: 7f);
        var slider = row.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        slider.DragArea = track.GetComponent<RectTransform>();
        return slider;
    }
}
