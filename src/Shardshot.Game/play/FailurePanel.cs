using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;
using Shardshot.Game.Endless;
using Shardshot.Game.Menu;
using Shardshot.Game.Replay;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>The level-failed panel: why the level was lost, and a retry or the way back to the menu.</summary>
public static class FailurePanel
{
    public const string Name = "LevelFailed";
    public const string RestartButton = "Restart";
    public const string MenuButton = "MainMenu";

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = UiKit.Fill(canvas, Name);
        SceneCurtain.FadeInOnShow(panel);
        UiKit.Paint(panel, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        var fail = panel.AddComponent<GameFail>();
        var card = UiKit.Panel(panel, "FailCard", 0.5f, 0.5f, 0f, 0f, 600f, 380f).SceneObject;
        UiKit.RiseIn(card);
        var title = UiKit.Label(card, "FailTitle", "LEVEL FAILED", 0.5f, 1f, 0f, -30f, 540f, 60f, UiTheme.TitleSize - 6f, UiTheme.Bad,
            bold: true);
        fail.Message = UiKit.Label(card, "Message", "", 0.5f, 1f, 0f, -118f, 540f, 60f, UiTheme.HeadingSize + 4f,
            UiTheme.Text, bold: true);
        var hint = UiKit.Label(card, "FailHint", "Every bottle counts. Give it another go!", 0.5f, 1f, 0f, -186f, 540f, 34f,
            UiTheme.BodySize - 2f, UiTheme.TextDim);
        // An endless run ends here too, with its score, best and coins in place of the hint.
        var summary = card.AddComponent<EndlessSummary>();
        summary.Heading = title;
        summary.LevelHint = hint.SceneObject;
        summary.Summary = UiKit.Label(card, "EndlessSummary", "", 0.5f, 1f, 0f, -196f, 560f, 64f, UiTheme.BodySize - 2f,
            UiTheme.Accent, bold: true);
        var retry = UiKit.Button(card, RestartButton, "RETRY", 0.5f, 0f, -130f, 36f, 220f, 70f, captionSize: UiTheme.BodySize + 4f);
        UiKit.Button(card, MenuButton, "MENU", 0.5f, 0f, 130f, 36f, 220f, 70f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.BodySize + 4f);
        // Under the card, so the card's own lines and buttons keep their places.
        var watch = MenuKit.QuietButton(panel, MenuButtons.WatchEndlessBest, "WATCH BEST: ENDLESS", 0.5f, 0.5f, 0f, -226f, 320f, 42f,
            UiTheme.SmallSize + 2f);
        var watchNotice = UiKit.Label(panel, MenuButtons.WatchBestNotice, "", 0.5f, 0.5f, 0f, -226f, 760f, 42f, UiTheme.SmallSize + 2f,
            UiTheme.Bad, bold: true);
        WatchBest.WireEndless(panel, watch.Object, watch.CaptionText, watchNotice);
        PanelFocus.AddDialog(panel, retry);
        panel.AddComponent<Level_fail_Ads>();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The card once the UI scale grows it: at the left of the window, with WATCH BEST under it, so that the
    /// sponsor banner the card brings up at the bottom right no longer holds it back; with a margin of 20 it
    /// needs 660 x 500 of the layout.
    /// </summary>
    public static void Compact(UiRoom room)
    {
        room.Compact("FailCard", UiRoomPlace.At(0f, 0.5f, 20f, 30f, 600f, 380f))
            .Compact(MenuButtons.WatchEndlessBest, UiRoomPlace.At(0f, 0.5f, 160f, -196f, 320f, 42f))
            .Compact(MenuButtons.WatchBestNotice, UiRoomPlace.At(0f, 0.5f, 20f, -196f, 600f, 42f));
    }
}
