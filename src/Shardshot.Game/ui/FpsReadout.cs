using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// The frame-rate readout (rate and frame time) at the left edge of a screen, shown by the "Show FPS"
/// setting: narrow, two lines high, and high enough to stay clear of the back button above it, the gun
/// screen's arrow below and the level grid beside it.
/// </summary>
public static class FpsReadout
{
    public const string Name = "FpsReadout";

    public static void AddTo(SceneObject canvas)
    {
        var holder = UiKit.Box(canvas, Name, 0f, 0.5f, 14f, 135f, 150f, 58f);
        var readout = UiKit.Fill(holder, "FPSCounter");
        UiKit.Paint(readout, UiTheme.PanelSoft, radius: 10f);
        var text = UiKit.Label(UiKit.Inset(readout, "FpsText", 10f, 10f, 6f, 6f), "", UiTheme.SmallSize - 2f, UiTheme.Good,
            TextAnchor.UpperLeft, bold: true);
        // The counter writes the text on its own object.
        text.SceneObject.AddComponent<FPSCounter>();
        holder.AddComponent<FpsSwitch>().Readout = readout;
    }
}
