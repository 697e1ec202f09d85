using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Toolkit;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The frame-rate readout in the top-left corner of a screen, shown by the "Show FPS" setting: under the coins
/// and the pause button and narrow enough to stay clear of the settings rows, the level arrows and the gun
/// screen's arrows at every window size.
/// </summary>
public static class FpsReadout
{
    public const string Name = "FpsReadout";

    public static void AddTo(SceneObject canvas)
    {
        var holder = UiKit.Box(canvas, Name, 0f, 1f, 14f, -168f, 150f, 92f);
        var readout = UiKit.Fill(holder, "FPSCounter");
        UiKit.Paint(readout, UiTheme.PanelSoft, radius: 10f);
        var text = UiKit.Label(UiKit.Inset(readout, "FpsText", 10f, 10f, 6f, 6f), "", UiTheme.SmallSize - 2f, UiTheme.Good,
            TextAnchor.UpperLeft, bold: true);
        // The counter writes the text on its own object.
        text.SceneObject.AddComponent<FPSCounter>();
        holder.AddComponent<FpsSwitch>().Readout = readout;
    }
}
