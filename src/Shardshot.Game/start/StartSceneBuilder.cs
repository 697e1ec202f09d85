using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Menu;
using Shardshot.Game.Settings;
using Shardshot.Game.UI;

namespace Shardshot.Game.Start;

/// <summary>
/// The first scene: on the first launch the privacy panel, which holds everything until the player accepts
/// (its policy reads on a panel of its own, and the back key asks whether to quit); then the splash, which
/// starts the ad controller, waits three seconds and loads the menu in the background while its bar fills.
/// Later launches go straight to the splash.
/// </summary>
public static class StartSceneBuilder
{
    public const string ConsentPanelName = "PolicyPanel";
    public const string SplashName = "Loading";

    public static void Build(Scene scene)
    {
        DisplayQuality.AddTo(scene);
        SceneCurtain.AddTo(scene);
        scene.RenderSettings.Fog = false;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = MainMenuSceneBuilder.Background;

        var canvas = UiKit.Canvas("SplashCanvas");
        var backdrop = UiKit.Fill(canvas, "Backdrop");
        UiKit.Paint(backdrop, MainMenuSceneBuilder.Background, radius: 0f);
        // The plain ground needs no room of its own, so it holds nothing back from growing.
        UiRoom.Mark(backdrop, 0f, 0f);
        UiKit.Paint(UiKit.Box(canvas, "Stripe", 0.5f, 0f, 0f, 0f, 4000f, 6f), UiTheme.Accent, radius: 0f);
        var splash = Splash(canvas);
        var consent = ConsentPanel(canvas, out var accept, out var link);

        // Created after its two objects, so that a stored consent skips the panel as the scene wakes.
        var gate = canvas.AddComponent<policypannel>();
        gate.PolicyPannel = consent;
        gate.Loading = splash;
        accept.OnClick.AddListener(gate.AcceptPolicy);
        link.OnClick.AddListener(gate.ShowPolicy);
        // The policy and the question lie on the canvas itself, over the panel, so that each grows by its own room.
        gate.PolicyText = ConsentDialogs.BuildPolicy(canvas, out var close);
        close.OnClick.AddListener(gate.ClosePolicy);
        gate.ExitQuestion = ConsentDialogs.BuildExit(canvas, out var stay, out var quit);
        stay.OnClick.AddListener(gate.Stay);
        quit.OnClick.AddListener(gate.Quit);
        scene.Add(canvas);
    }

    static SceneObject Splash(SceneObject canvas)
    {
        var splash = UiKit.Fill(canvas, SplashName);
        splash.SetActive(false);
        UiKit.Label(splash, "Title", "SHARDSHOT", 0.5f, 0.5f, 0f, 60f, 1000f, 120f, 104f, UiTheme.Accent, bold: true);
        UiKit.Label(splash, "Tagline", "Aim. Fire. Shatter.", 0.5f, 0.5f, 0f, -24f, 900f, 40f, UiTheme.HeadingSize - 4f,
            UiTheme.TextDim);
        var bar = MenuKit.Bar(splash, "LoadingTrack", 0.5f, 0.5f, 0f, -110f, 420f, 14f, UiTheme.Accent);
        bar.SceneObject.Name = "LoadingBar";
        UiKit.Label(splash, "Wait", "Getting the bottles ready", 0.5f, 0.5f, 0f, -150f, 600f, 30f, UiTheme.SmallSize,
            UiTheme.TextDim);
        splash.AddComponent<Splash_Log_wait>();
        splash.AddComponent<SplashScreen>().LoadingBar = bar;
        splash.AddComponent<AdControllerStarter>();
        return splash;
    }

    /// <summary>
    /// The room the consent panel needs once grown, as the settings do: 800 x 450, 160 % in a 16:9 window. The
    /// name sits smaller at the top and the card, wider and lower, holds its two buttons side by side.
    /// </summary>
    public const float ConsentWidth = 800f;
    public const float ConsentHeight = 450f;

    const float CompactCardWidth = 760f;

    static SceneObject ConsentPanel(SceneObject canvas, out Button accept, out Button link)
    {
        var panel = UiKit.Fill(canvas, ConsentPanelName);
        var title = UiKit.Label(panel, "Title", "SHARDSHOT", 0.5f, 1f, 0f, -70f, 1000f, 100f, 80f, UiTheme.Accent, bold: true);
        var card = UiKit.Panel(panel, "PolicyCard", 0.5f, 0.5f, 0f, -50f, 680f, 380f).SceneObject;
        var rule = UiKit.Box(card, "Rule", 0.5f, 1f, 0f, -12f, 680f - 4f * UiTheme.Radius, 4f);
        UiKit.Paint(rule, UiTheme.Accent, radius: 2f);
        UiKit.Label(card, "PolicyTitle", "Before you play", 0.5f, 1f, 0f, -30f, 600f, 50f, UiTheme.HeadingSize, UiTheme.Text,
            bold: true);
        var words = UiKit.Label(card, "PolicyWords",
            "Shardshot keeps your progress and settings on this computer and shows sponsor spots of its own "
            + "between levels; it sends nothing anywhere. The privacy policy tells the whole of it.", 0.5f, 1f, 0f, -92f, 600f, 110f, UiTheme.BodySize - 2f,
            UiTheme.TextDim);
        var policy = MenuKit.QuietButton(card, MenuButtons.PrivacyPolicy, "PRIVACY POLICY", 0.5f, 0f, 0f, 122f, 320f, 54f,
            UiTheme.SmallSize + 2f);
        var agree = UiKit.PressableButton(card, MenuButtons.Accept, "ACCEPT AND PLAY", 0.5f, 0f, 0f, 34f, 420f, 76f,
            captionSize: UiTheme.HeadingSize - 4f);
        UiRoom.Mark(panel, ConsentWidth, ConsentHeight)
            .Compact(title.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -24f, 700f, 72f)).Compact(title, 60f)
            .Compact(card, UiRoomPlace.At(0.5f, 0.5f, 0f, -36f, CompactCardWidth, 290f))
            .Compact(rule, UiRoomPlace.At(0.5f, 1f, 0f, -12f, CompactCardWidth - 4f * UiTheme.Radius, 4f))
            .Compact(words.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -88f, CompactCardWidth - 60f, 84f))
            .Compact(policy.Object, UiRoomPlace.At(0.5f, 0f, -220f, 34f, 280f, 60f))
            .Compact(agree.Object, UiRoomPlace.At(0.5f, 0f, 150f, 26f, 420f, 76f));
        accept = agree.Button;
        link = policy.Button;
        panel.AddComponent<PanelFocus>().Preferred = [accept];
        SelectionRing.AddTo(canvas, Color.White with { A = 0.9f });
        return panel;
    }
}
