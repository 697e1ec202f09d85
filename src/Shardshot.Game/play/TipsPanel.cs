/*
 * Builds the tips screen and leaves to a Tutorial component whether it is seen. Build lays a
 * backdrop and a card with three rows made by Tip, and returns with the container hidden.
 * Tutorial's Start later shows that container or begins play at once; beginning play switches the
 * whole tips object off and the HUD on.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>The tips shown on the first level starts: how to aim and how to fire; a tap begins play.</summary>
public static class TipsPanel
{
    public const string Name = "TutorialMenu";
    public const string ContainerName = "TutoContainer";

    public static SceneObject Build(SceneObject canvas, SceneObject hud)
    {
        var tips = UiKit.Fill(canvas, Name);
        var container = UiKit.Fill(tips, ContainerName);
        UiKit.Paint(container, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        var card = UiKit.Panel(container, "TipsCard", 0.5f, 0.5f, 0f, 10f, 700f, 420f).SceneObject;
        UiKit.Label(card, "TipsTitle", "HOW TO PLAY", 0.5f, 1f, 0f, -28f, 640f, 56f, UiTheme.HeadingSize + 4f,
            UiTheme.Accent, bold: true);
        Tip(card, 0, "AIM", "Drag anywhere on the screen to turn the gun");
        Tip(card, 1, "FIRE", "Tap the FIRE button or press Space");
        Tip(card, 2, "WIN", "Break every bottle before time or bullets run out");
        var start = UiKit.Label(card, "TapToStart", "Tap to start", 0.5f, 0f, 0f, 30f, 640f, 44f, UiTheme.HeadingSize - 4f,
            UiTheme.Text, bold: true);
        container.AddComponent<blinkingText>().targettext = [start];
        // Only the container is hidden: the tips object above it stays active so that Tutorial's
        // Start can run and pick between showing the tips and skipping them.
        container.SetActive(false);

        var tutorial = tips.AddComponent<Tutorial>();
        tutorial.HudMenu = hud;
        tutorial.TutoContainer = container;
        return tips;
    }

    static void Tip(SceneObject card, int row, string key, string line)
    {
        // Rows step down by 76 and are 56 high, which leaves 20 between them: rows 0, 1 and 2
        // stand at -112, -188 and -264.
        float y = -112f - row * 76f;
        var badge = UiKit.Panel(card, key + "Badge", 0f, 1f, 40f, y, 110f, 56f, UiTheme.Accent, false).SceneObject;
        UiKit.Label(badge, key + "Key", key, 0.5f, 0.5f, 0f, 0f, 110f, 56f, UiTheme.BodySize, UiTheme.TextDark, bold: true)
            .Shadow = false;
        UiKit.Label(card, key + "Line", line, 0f, 1f, 172f, y, 490f, 56f, UiTheme.BodySize, UiTheme.Text,
            TextAnchor.MiddleLeft);
    }
}
