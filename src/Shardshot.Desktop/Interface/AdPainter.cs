using Raylib_cs;
using Shardshot.Engine;
using Shardshot.Engine.UI;
using Shardshot.Game.Sponsors;
using EngineColor = Shardshot.Engine.Mathematics.Color;

namespace Shardshot.Desktop.Interface;

/// <summary>
/// The ad stand-ins as the player sees them: each banner as a labelled "Sponsored" strip where the ad
/// would sit, and a full-screen ad or video as a dark cover saying what it is ("Sponsor break"), with a
/// countdown back to the game and its skip or close control once that is available.
/// </summary>
sealed class AdPainter(UiRenderer ui)
{
    static readonly EngineColor stripColor = new(0.12f, 0.13f, 0.16f, 0.92f);
    static readonly EngineColor labelColor = new(0.85f, 0.87f, 0.9f);
    static readonly EngineColor buttonColor = new(1f, 1f, 1f, 0.9f);
    static readonly EngineColor buttonText = new(0.1f, 0.1f, 0.12f);

    // The countdown texts change once a second; keep them rather than format every frame.
    int shownSeconds = -1;
    string countdown = "";
    int shownWait = -1;
    string wait = "";

    public void Draw(Runtime runtime, int width, int height)
    {
        var network = runtime.Ads.Network;
        var overlay = runtime.Ads.Overlay;
        if (network.VisibleBanners.Count == 0 && !overlay.IsShowing)
        {
            shownSeconds = -1;
            shownWait = -1;
            return;
        }
        float scale = MathF.Sqrt(width / 1280f * (height / 720f));
        Rlgl.DisableBackfaceCulling();
        // Walked by index: a foreach over the read-only list would box its enumerator every frame.
        var banners = network.VisibleBanners;
        for (int i = 0; i < banners.Count; i++)
        {
            var banner = banners[i];
            if (!banner.IsVisible)
                continue;
            var (x, y, w, h) = banner.DrawnRect(width, height);
            Raylib.DrawRectangle(x, y, w, h, Rendering.RaylibMath.ToBytes(stripColor));
            Raylib.DrawRectangleLines(x, y, w, h, new Color(90, 95, 110, 255));
            ui.DrawLabel("Sponsored", x, y, w, h, MathF.Min(h * 0.45f, 22f * scale), TextAnchor.MiddleCenter, labelColor, bold: true);
        }
        if (overlay.IsShowing)
            DrawOverlay(overlay, width, height, scale);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawOverlay(FullScreenAdOverlay overlay, int width, int height, float scale)
    {
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(18, 20, 28, 250), new Color(40, 30, 60, 250));
        ui.DrawLabel(overlay.Title, 0, height * 0.3f, width, 60f * scale, 44f * scale, TextAnchor.MiddleCenter, EngineColor.White, bold: true);
        ui.DrawLabel(overlay.Body, 0, height * 0.3f + 70f * scale, width, 40f * scale, 24f * scale, TextAnchor.MiddleCenter, labelColor);

        // The break counts down in the middle of the screen, under what it is.
        int seconds = (int)MathF.Ceiling(overlay.SecondsLeft);
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            countdown = $"Back to the game in {seconds}";
        }
        ui.DrawLabel(countdown, 0, height * 0.3f + 130f * scale, width, 50f * scale, 34f * scale, TextAnchor.MiddleCenter,
            EngineColor.White, bold: true);

        float bw = 150f * scale, bh = 48f * scale;
        float bx = width - bw - 24f * scale, by = 20f * scale;
        if (overlay.CanSkip || overlay.CanClose)
        {
            Raylib.DrawRectangleRounded(new Rectangle(bx, by, bw, bh), 0.4f, 8, Rendering.RaylibMath.ToBytes(buttonColor));
            ui.DrawLabel(overlay.ActionLabel, bx, by, bw, bh, 24f * scale, TextAnchor.MiddleCenter, buttonText, bold: true);
        }
        else
        {
            int waitSeconds = (int)MathF.Ceiling(overlay.SecondsUntilAction);
            if (waitSeconds != shownWait)
            {
                shownWait = waitSeconds;
                wait = $"{overlay.ActionLabel} in {waitSeconds}";
            }
            ui.DrawLabel(wait, bx, by, bw, bh, 22f * scale, TextAnchor.MiddleRight, labelColor);
        }
    }
}
