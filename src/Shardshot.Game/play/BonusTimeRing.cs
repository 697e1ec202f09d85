using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The HUD's bonus-time ring beside the clock: after a continue it shows the twenty seconds the video gave,
/// emptying as they are used, and hides when they are gone or the level ends. The timer sits on the canvas,
/// which stays on, so pausing (which hides the HUD) leaves the run as it is.
/// </summary>
public static class BonusTimeRing
{
    public const string Name = "MagnetTimer";
    public const string CountName = "MagnetTimerCount";

    const float Size = 78f;
    const float RingWidth = 7f;

    public static KoroTimer Build(SceneObject canvas, SceneObject hud)
    {
        var container = UiKit.Box(hud, Name, 0.5f, 1f, 124f, -20f, Size, Size);
        Round(UiKit.Paint(container, UiTheme.PanelSoft, radius: 0f), 0f);
        var track = UiKit.Fill(container, "MagnetTimerTrack");
        Round(UiKit.Paint(track, UiTheme.PanelInset, radius: 0f), RingWidth);
        var ring = Round(UiKit.Paint(UiKit.Fill(container, "MagnetTimerFill"), UiTheme.Good, radius: 0f), RingWidth);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        UiKit.Label(container, "MagnetTimerCaption", "BONUS", 0.5f, 1f, 0f, -14f, Size - 20f, 16f, UiTheme.SmallSize - 6f,
            UiTheme.Good, TextAnchor.MiddleCenter, bold: true);
        var count = UiKit.Label(container, CountName, "20", 0.5f, 0.5f, 0f, -6f, Size - 20f, 36f, UiTheme.BodySize, UiTheme.Text,
            TextAnchor.MiddleCenter, bold: true);

        var timer = canvas.AddComponent<KoroTimer>();
        timer.Container = container;
        timer.Count = count;
        timer.fillImage = ring;
        container.SetActive(false);
        return timer;
    }

    static Image Round(Image image, float ringWidth)
    {
        image.Shape = ImageShape.Ellipse;
        image.RingThickness = ringWidth;
        return image;
    }
}
