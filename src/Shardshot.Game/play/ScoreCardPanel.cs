using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.History;
using Shardshot.Game.LevelList;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The level-complete card: the score and the level's best, the three stars (lit as earned, each beside what
/// it asks for), the three statistics, the coins earned, then the buttons, each revealed in turn by the card's
/// own timeline.
/// </summary>
public static class ScoreCardPanel
{
    public const string Name = "LevelComplete";
    public const string NextButtonName = "PlayNext";
    public const string RestartButton = "Restart";
    public const string MenuButton = "Mainmenu";

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = UiKit.Fill(canvas, Name);
        var end = panel.AddComponent<GameEnd>();
        var container = UiKit.Fill(panel, "Container");
        UiKit.Paint(container, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        // The card fades in as its body appears, a second after the panel: a fade on the panel itself would
        // clear the card as the panel shows and never bring back what the card's timeline hides and reveals.
        SceneCurtain.FadeInOnShow(container).TimeDuration = 0.35f;
        var card = UiKit.Panel(container, "ScoreCard", 0.5f, 0.5f, 0f, 0f, 660f, 680f).SceneObject;
        UiKit.RiseIn(card);
        end.CardTitle = UiKit.Label(card, "CardTitle", "LEVEL COMPLETE", 0.5f, 1f, 0f, -26f, 600f, 60f, UiTheme.TitleSize - 6f,
            UiTheme.Good, bold: true);

        end.finalScore = BigNumber(card, "finalScore", "SCORE", -150f, -100f, 76f, UiTheme.Text);
        // Beside the score's caption, so the mark travels with the score it qualifies.
        end.AssistMark = UiKit.Label(end.finalScore.SceneObject, "AssistMark", "ASSIST", 0.5f, 1f, 112f, 26f, 110f, 26f, UiTheme.SmallSize - 2f,
            UiTheme.Info, bold: true).SceneObject;
        end.AssistMark.SetActive(false);
        end.bestScore = BigNumber(card, "bestScore", "BEST", 90f, -118f, UiTheme.HeadingSize, UiTheme.Accent);
        var sticker = UiKit.Panel(card, "newSticker", 1f, 1f, -22f, -140f, 130f, 42f, UiTheme.Accent, false).SceneObject;
        UiKit.Label(sticker, "StickerText", "NEW BEST!", 0.5f, 0.5f, 0f, 0f, 130f, 42f, UiTheme.BodySize - 4f,
            UiTheme.TextDark, bold: true).Shadow = false;
        end.newSticker = sticker;
        StarRow(card, end);

        var time = Stat(card, "TimeStat", "TIME", -200f, UiTheme.Info, out var timeText);
        var hits = Stat(card, "HitStat", "BOTTLES", 0f, UiTheme.Good, out var hitText);
        var misses = Stat(card, "MissStat", "MISSES", 200f, UiTheme.Bad, out var missText);
        end.LevelTime = timeText;
        end.TargetHit = hitText;
        end.MissedShotText = missText;
        var history = UiKit.Label(card, "RunHistoryLine", "", 0.5f, 1f, 0f, -436f, 640f, 28f, UiTheme.SmallSize - 2f, UiTheme.TextDim, bold: true);
        history.SceneObject.AddComponent<RunCardLine>();
        end.SlidingObject = [time, hits, misses, history.SceneObject];

        end.ErnedCurrencyText = BigNumber(card, "ErnedCurrencyText", "COINS EARNED", 0f, -476f, UiTheme.HeadingSize + 4f,
            UiTheme.Accent);

        var group = UiKit.Box(card, "buttonGroup", 0.5f, 0f, 0f, 28f, 600f, 70f);
        var retry = UiKit.Button(group, RestartButton, "RETRY", 0f, 0.5f, 0f, 0f, 180f, 64f, UiTheme.Neutral, UiTheme.Text);
        UiKit.Button(group, MenuButton, "MENU", 0.5f, 0.5f, 0f, 0f, 180f, 64f, UiTheme.Neutral, UiTheme.Text);
        end.buttonGroup = group;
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

    /// <summary>
    /// The three stars in a row under the score, dark until the card lights the ones earned, each beside what
    /// it asks for; under them, the word on a continue's cap.
    /// </summary>
    static void StarRow(SceneObject card, GameEnd end)
    {
        end.EarnedStars = new SceneObject?[StarCount];
        end.StarGoals = new Text?[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            var slot = UiKit.Box(card, "StarSlot" + (i + 1), 0.5f, 1f, (i - 1) * 206f, -228f, 200f, 70f);
            end.EarnedStars[i] = StarIcon.Build(slot, "Star" + (i + 1), 0f, 0.5f, 0f, 0f, 64f);
            end.StarGoals[i] = UiKit.Label(slot, "StarGoal" + (i + 1), "", 0f, 0.5f, 70f, 0f, 130f, 70f,
                UiTheme.SmallSize - 3f, UiTheme.Text, TextAnchor.MiddleLeft, bold: true);
        }
        end.ContinueNote = UiKit.Label(card, "ContinueNote", "A continued level earns one star at most", 0.5f, 1f, 0f, -300f,
            600f, 24f, UiTheme.SmallSize - 4f, UiTheme.TextDim).SceneObject;
    }

    const int StarCount = StarRating.Max;

    /// <summary>A large number with its caption above; the caption hides with the number.</summary>
    static Text BigNumber(SceneObject card, string name, string caption, float x, float y, float size, Color color)
    {
        var number = UiKit.Label(card, name, "0", 0.5f, 1f, x, y - 26f, 320f, size + 12f, size, color, bold: true);
        UiKit.Label(number.SceneObject, name + "Caption", caption, 0.5f, 1f, 0f, 26f, 400f, 26f, UiTheme.SmallSize,
            UiTheme.TextDim, bold: true);
        return number;
    }

    static SceneObject Stat(SceneObject card, string name, string caption, float x, Color accent, out Text value)
    {
        var box = UiKit.Panel(card, name, 0.5f, 1f, x, -330f, 180f, 96f, UiTheme.PanelInset, false).SceneObject;
        UiKit.Label(box, name + "Caption", caption, 0.5f, 1f, 0f, -8f, 170f, 24f, UiTheme.SmallSize - 2f, accent, bold: true);
        value = UiKit.Label(box, name + "Value", "0", 0.5f, 0f, 0f, 8f, 170f, 54f, UiTheme.NumberSize, UiTheme.Text, bold: true);
        return box;
    }
}
