using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Play;

/// <summary>
/// The offer after a loss: a video for 20 more seconds and 3 more bullets, while a ring counts down to the
/// failure panel.
/// </summary>
public static class ContinuePanel
{
    public const string Name = "WatchVideoMenu";
    public const string WatchButton = "WatchVideo";
    public const string DeclineButton = WatchVideoToContinueGame.DeclineButton;

    /// <summary>What the continue gives, in the figures the level's rules add.</summary>
    public static string OfferText =>
        "Watch a video for +" + PrefKeys.Number((int)LevelSession.ContinueSeconds) + " seconds and +" +
        PrefKeys.Number(LevelSession.ContinueBullets) + " bullets";

    /// <summary>Width of the countdown ring in reference pixels.</summary>
    const float RingWidth = 14f;

    public static SceneObject Build(SceneObject canvas, SceneObject hud, SceneObject crossHair, SceneObject failure)
    {
        var panel = UiKit.Fill(canvas, Name);
        SceneCurtain.FadeInOnShow(panel);
        UiKit.Paint(panel, UiTheme.Backdrop, radius: 0f, catchesPointer: true);
        var card = UiKit.Panel(panel, "ContinueCard", 0.5f, 0.5f, 0f, 0f, 600f, 550f).SceneObject;
        UiKit.RiseIn(card);
        var heading = UiKit.Label(card, "Heading", "Continue?", 0.5f, 1f, 0f, -28f, 540f, 56f, UiTheme.TitleSize - 8f,
            UiTheme.Accent, bold: true);
        UiKit.Label(card, "Offer", OfferText, 0.5f, 1f, 0f, -88f, 540f, 34f,
            UiTheme.BodySize - 2f, UiTheme.TextDim);

        // A round countdown: a faint full track, a dark disc for the number, and the ring that empties over it.
        var ringTrack = UiKit.Box(card, "RingTrack", 0.5f, 0.5f, 0f, -6f, 180f, 180f);
        Round(UiKit.Paint(ringTrack, UiTheme.PanelInset, radius: 0f), RingWidth);
        var hole = UiKit.Box(ringTrack, "RingHole", 0.5f, 0.5f, 0f, 0f, 180f - 2f * RingWidth - 8f, 180f - 2f * RingWidth - 8f);
        Round(UiKit.Paint(hole, new Engine.Mathematics.Color(0.08f, 0.1f, 0.14f), radius: 0f), 0f);
        var ringObj = UiKit.Fill(ringTrack, "fillmage");
        var ring = Round(UiKit.Paint(ringObj, UiTheme.Bad, radius: 0f), RingWidth);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0f;
        var counter = UiKit.Label(ringTrack, "counter",
            PrefKeys.Number((int)WatchVideoToContinueGame.OfferSeconds), 0.5f, 0.5f, 0f, 0f, 148f, 90f, 64f, UiTheme.Text, bold: true);

        var watch = UiKit.Button(card, WatchButton, "WATCH VIDEO", 0.5f, 0f, 0f, 92f, 360f, 76f, UiTheme.Good,
            UiTheme.TextDark, UiTheme.HeadingSize - 6f);
        // The offer can be turned down at once (Escape does the same): the failure panel follows.
        UiKit.Button(card, DeclineButton, "No thanks", 0.5f, 0f, 0f, 26f, 220f, 52f, UiTheme.Neutral, UiTheme.Text,
            UiTheme.BodySize);

        PanelFocus.AddDialog(panel, watch);
        var offer = panel.AddComponent<WatchVideoToContinueGame>();
        offer.fillmage = ring;
        offer.counter = counter;
        offer.Heading = heading.SceneObject;
        offer.gameEnd = failure;
        offer.Watchvediomenu = panel;
        offer.HUD = hud;
        offer.CrossHair = crossHair;
        watch.AddComponent<WatchVideoButton>().Offer = offer;
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The offer once the UI scale grows it: a wider, lower card with the countdown at the left and the two
    /// choices at the right, so that with a margin of 20 all round it needs 700 x 400 of the layout, not 680 x 630.
    /// </summary>
    public static void Compact(UiRoom room)
    {
        room.Compact("ContinueCard", UiRoomPlace.At(0.5f, 0.5f, 0f, 0f, 660f, 360f))
            .Compact("Heading", UiRoomPlace.At(0.5f, 1f, 0f, -22f, 600f, 56f))
            .Compact("Offer", UiRoomPlace.At(0.5f, 1f, 0f, -80f, 600f, 34f))
            .Compact("RingTrack", UiRoomPlace.At(0.5f, 0f, -170f, 30f, 180f, 180f))
            .Compact(WatchButton, UiRoomPlace.At(0.5f, 0f, 110f, 120f, 320f, 76f))
            .Compact(DeclineButton, UiRoomPlace.At(0.5f, 0f, 110f, 40f, 220f, 52f));
    }

    static Image Round(Image image, float ringWidth)
    {
        image.Shape = ImageShape.Ellipse;
        image.RingThickness = ringWidth;
        return image;
    }
}
