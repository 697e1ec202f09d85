using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.UI;

/// <summary>
/// The frame-rate readout (rate and frame time) shown by the "Show FPS" setting. As designed it sits at the
/// left edge of a screen: narrow, two lines high, and high enough to stay clear of the back button above it,
/// the gun screen's arrow below and the level grid beside it. Grown, every screen and the HUD use that edge,
/// so it goes to one line hugging the window's top left corner, lower than the wallet's and the HUD's margin
/// above their top rows, which grow by as much as it does.
/// </summary>
public static class FpsReadout
{
    public const string Name = "FpsReadout";

    /// <summary>The one-line readout's height once grown: under the HUD's 24 above its top row, the wallet's 28.</summary>
    const float CompactHeight = 20f;
    const float CompactWidth = 120f;

    public static void AddTo(SceneObject canvas)
    {
        // Over the whole window, needing no room, so it is laid out with the screens yet never holds their growth back.
        var layer = UiKit.Fill(canvas, Name + "Layer");
        var room = UiRoom.Mark(layer, 0f, 0f);
        var holder = UiKit.Box(layer, Name, 0f, 0.5f, 14f, 135f, 150f, 58f);
        var readout = UiKit.Fill(holder, "FPSCounter");
        UiKit.Paint(readout, UiTheme.PanelSoft, radius: 10f);
        var inset = UiKit.Inset(readout, "FpsText", 10f, 10f, 6f, 6f);
        var text = UiKit.Label(inset, "", UiTheme.SmallSize - 2f, UiTheme.Good, TextAnchor.UpperLeft, bold: true);
        room.Compact(holder, new UiRoomPlace(Vector2.UnitY, Vector2.UnitY, Vector2.UnitY, Vector2.Zero, new Vector2(CompactWidth, CompactHeight)))
            .Compact(inset, new UiRoomPlace(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(-12f, -4f)))
            .Compact(text, UiTheme.SmallSize - 6f);
        // The counter writes the text on its own object.
        text.SceneObject.AddComponent<FPSCounter>().Room = room;
        holder.AddComponent<FpsSwitch>().Readout = readout;
    }
}
