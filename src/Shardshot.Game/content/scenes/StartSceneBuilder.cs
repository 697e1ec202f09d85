/*
 * Assembles the splash scene: a camera that clears to a plain colour, and a canvas with the title,
 * the tagline and a loading bar. Build first makes sure the ad controller exists, since that
 * controller and nothing built here moves on to the menu. The bar measures no real loading;
 * SplashProgress fills it from elapsed time alone.
 */
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;

namespace Shardshot.Game.Content.Scenes;

/// <summary>
/// The first scene: the ad controller, which lives for the whole run and opens the menu after 3 s, behind a
/// short title splash.
/// </summary>
public static class StartSceneBuilder
{
    public static void Build(Scene scene)
    {
        AdsScript.EnsureExists();
        scene.RenderSettings.Fog = false;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var cam = camera.AddComponent<Camera>();
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = UiTheme.Panel with { A = 1f };

        var canvas = UiKit.Canvas("SplashCanvas");
        scene.Add(canvas);
        var backdrop = UiKit.Fill(canvas, "Backdrop");
        UiKit.Paint(backdrop, new(0.05f, 0.07f, 0.11f), radius: 0f);
        UiKit.Label(canvas, "Title", "Shardshot", 0.5f, 0.5f, 0f, 20f, 900f, 120f, 96f, UiTheme.Accent, bold: true);
        UiKit.Label(canvas, "Tagline", "Aim. Fire. Shatter.", 0.5f, 0.5f, 0f, -60f, 900f, 40f, UiTheme.HeadingSize - 4f,
            UiTheme.TextDim);
        var track = UiKit.Panel(canvas, "LoadingTrack", 0.5f, 0.5f, 0f, -150f, 420f, 14f, UiTheme.PanelInset, false);
        var barObj = UiKit.Fill(track.SceneObject, "LoadingBar");
        var bar = UiKit.Paint(barObj, UiTheme.Accent, radius: 7f);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        // Seconds keeps its default of 3, so the bar is half full after 1.5 s. Change it along
        // with the ad controller's wait, or the bar fills too early or too late.
        canvas.AddComponent<SplashProgress>().Bar = bar;
    }
}
