using System.Numerics;
using Raylib_cs;
using Shardshot.Engine.Rendering;
using EngineColor = Shardshot.Engine.Mathematics.Color;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// The scene's sky: a vertical gradient from the top colour down to the horizon colour and on to the
/// ground colour, with the horizon where the camera actually sees it, so looking up shows more sky; then the
/// clouds, small soft puffs that turn with the sky's rotation.
/// </summary>
static class SkyPainter
{
    static readonly SkyClouds.Puff[] puffs = new SkyClouds.Puff[128];

    public static void Draw(Camera? camera, RenderSettings settings, int width, int height)
    {
        float horizon = camera is null ? height * 0.55f : HorizonY(camera, height);
        float top = MathF.Min(horizon - height * 0.9f, 0f);
        float bottom = MathF.Max(horizon + height * 0.6f, height);
        DrawBand(0, top, width, horizon, settings.SkyTop, settings.SkyHorizon);
        DrawBand(0, horizon, width, bottom, settings.SkyHorizon, settings.SkyBottom);
        if (camera is not null && settings.CloudColor.A > 0f)
            DrawClouds(camera, settings, width, height, horizon);
    }

    static void DrawClouds(Camera camera, RenderSettings settings, int width, int height, float horizon)
    {
        int count = SkyClouds.Place(camera, settings.EffectiveSkyRotation, settings.CloudCount, width, height, puffs);
        var color = RaylibMath.ToBytes(settings.CloudColor);
        for (int i = 0; i < count; i++)
        {
            var puff = puffs[i];
            if (puff.Y - puff.Radius * 0.5f > horizon)
                continue;
            // Flattened discs: wider than tall, as clouds seen from below.
            Raylib.DrawEllipse((int)puff.X, (int)puff.Y, puff.Radius * 1.6f, puff.Radius * 0.7f, color);
        }
    }

    static float HorizonY(Camera camera, int height)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
            return forward.Y < 0f ? -height : height * 2f;
        var far = camera.Transform.Position + Vector3.Normalize(flat) * 10_000f;
        var screen = camera.WorldToScreenPoint(far);
        // The renderer may draw at a different size than the viewport the camera maps to.
        float y = screen.Y / Math.Max(1, camera.PixelHeight) * height;
        return Math.Clamp(y, -height, height * 2f);
    }

    static void DrawBand(float x, float y0, float width, float y1, EngineColor upper, EngineColor lower)
    {
        if (y1 <= y0)
            return;
        Raylib.DrawRectangleGradientV((int)x, (int)MathF.Floor(y0), (int)width, (int)MathF.Ceiling(y1 - y0) + 1,
            RaylibMath.ToBytes(upper with { A = 1f }), RaylibMath.ToBytes(lower with { A = 1f }));
    }
}
