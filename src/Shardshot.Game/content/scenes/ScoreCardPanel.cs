/*
 * Builds the level-complete card as a tree of UI objects and hands the pieces that change during
 * play to a GameEnd component on the root panel. Build lays the card out from top to bottom, and
 * its helpers BigNumber and Stat create texts reading 0 and return them, so that Build can store
 * them in GameEnd's fields. The sticker, the button group and lastly the whole panel are switched
 * off, so the caller receives a hidden card and showing it means activating the returned root.
 */
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Gameplay;
using Shardshot.Game.Menus;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The level-complete card: score, best score, the three statistics, the coins earned, then the buttons,
/// each revealed in turn by the card's own timeline.
/// </summary>
public static class ScoreCardPanel
{
    /// <summary>
    /// These name the scene objects and differ from the captions: Restart reads RETRY and Mainmenu
    /// reads MENU, so a caption can change without touching a lookup by name.
    /// </summary>
    public const string Name = "LevelComplete";
    public const string NextButtonName = "PlayNext";
    public const string RestartButton = "Restart";
    public const string MenuButton = "Mainmenu";

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = UiKit.Fill(canvas, Name);
        var end = panel.AddComponent<GameEnd>();
        // Everything drawn sits under this child, one level below the panel that carries the
        // components.
        var container = UiKit.Fill(panel, "Container");
        // The backdrop covers the canvas and catches the pointer, so clicks beside the card do not
        // reach what lies behind it.
        UiKit.Paint(container, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        var card = UiKit.Panel(container, "ScoreCard", 0.5f, 0.5f, 0f, 0f, 660f, 650f).SceneObject;
        UiKit.RiseIn(card);
        UiKit.Label(card, "CardTitle", "LEVEL COMPLETE", 0.5f, 1f, 0f, -26f, 600f, 60f, UiTheme.TitleSize - 6f,
            UiTheme.Good, bold: true);

        // Offsets run down from the card's top edge. SCORE has its caption at -110 and its 88-high
        // number from -136 to -224, which leaves 16 before BEST at -240; a larger size here needs
        // the rows below moved too.
        end.finalScore = BigNumber(card, "finalScore", "SCORE", -110f, 76f, UiTheme.Text);
        end.bestScore = BigNumber(card, "bestScore", "BEST", -240f, UiTheme.HeadingSize, UiTheme.Accent);
        var sticker = UiKit.Panel(card, "newSticker", 1f, 1f, -26f, -108f, 150f, 46f, UiTheme.Accent, false).SceneObject;
        UiKit.Label(sticker, "StickerText", "NEW BEST!", 0.5f, 0.5f, 0f, 0f, 150f, 46f, UiTheme.BodySize - 2f,
            UiTheme.TextDark, bold: true).Shadow = false;
        end.newSticker = sticker;

        // Boxes 180 wide at -200, 0 and 200 leave gaps of 20 and span 580 of the card's 660.
        var time = Stat(card, "TimeStat", "TIME", -200f, UiTheme.Info, out var timeText);
        var hits = Stat(card, "HitStat", "BOTTLES", 0f, UiTheme.Good, out var hitText);
        var misses = Stat(card, "MissStat", "MISSES", 200f, UiTheme.Bad, out var missText);
        end.LevelTime = timeText;
        end.TargetHit = hitText;
        end.MissedShotText = missText;
        end.SlidingObject = [time, hits, misses];

        end.ErnedCurrencyText = BigNumber(card, "ErnedCurrencyText", "COINS EARNED", -446f, UiTheme.HeadingSize + 4f,
            UiTheme.Accent);

        var group = UiKit.Box(card, "buttonGroup", 0.5f, 0f, 0f, 28f, 600f, 70f);
        var retry = UiKit.Button(group, RestartButton, "RETRY", 0f, 0.5f, 0f, 0f, 180f, 64f, UiTheme.Neutral, UiTheme.Text);
        UiKit.Button(group, MenuButton, "MENU", 0.5f, 0.5f, 0f, 0f, 180f, 64f, UiTheme.Neutral, UiTheme.Text);
        end.buttonGroup = group;
        // NEXT hangs on the card, not in the group, so hiding the group leaves it alone. Its
        // numbers still line up with the group: 30 from the right edge matches the 600-wide group
        // centred in 660, and 31 is the group's 28 plus half the difference between 70 and 64.
        end.NextButton = UiKit.Button(card, NextButtonName, "NEXT", 1f, 0f, -30f, 31f, 180f, 64f,
            captionSize: UiTheme.BodySize + 2f);
        end.Container = container;
        group.SetActive(false);
        sticker.SetActive(false);
        // NEXT when it is offered, else RETRY.
        PanelFocus.AddDialog(panel, retry, end.NextButton);
        panel.AddComponent<Level_Complete_Ads>();
        panel.AddComponent<NextLevelButton>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A large number with its caption above; the caption hides with the number.</summary>
    static Text BigNumber(SceneObject card, string name, string caption, float y, float size, Color color)
    {
        // The number starts 26 below y and its child caption is raised by the same 26, so y is
        // where the caption begins. Change both 26s together.
        var number = UiKit.Label(card, name, "0", 0.5f, 1f, 0f, y - 26f, 500f, size + 12f, size, color, bold: true);
        UiKit.Label(number.SceneObject, name + "Caption", caption, 0.5f, 1f, 0f, 26f, 400f, 26f, UiTheme.SmallSize,
            UiTheme.TextDim, bold: true);
        return number;
    }

    /// <summary>
    /// Returns the box, to be moved as a whole, and gives the value text separately, to be written
    /// to.
    /// </summary>
    static SceneObject Stat(SceneObject card, string name, string caption, float x, Color accent, out Text value)
    {
        var box = UiKit.Panel(card, name, 0.5f, 1f, x, -330f, 180f, 96f, UiTheme.PanelInset, false).SceneObject;
        UiKit.Label(box, name + "Caption", caption, 0.5f, 1f, 0f, -8f, 170f, 24f, UiTheme.SmallSize - 2f, accent, bold: true);
        value = UiKit.Label(box, name + "Value", "0", 0.5f, 0f, 0f, 8f, 170f, 54f, UiTheme.NumberSize, UiTheme.Text, bold: true);
        return box;
    }
}
