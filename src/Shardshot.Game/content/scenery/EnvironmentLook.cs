/*
 * Carries one environment's light and air values and copies the sky, ambient, fog and sun
 * direction onto a scene's render settings, overwriting what was there.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Content.Scenery;

/// <summary>An environment's light and air: sky gradient, ambient, fog, and the sun's direction, colour and strength.</summary>
public sealed record EnvironmentLook(
    Color SkyTop,
    Color SkyHorizon,
    Color SkyBottom,
    Color Ambient,
    Color FogColor,
    float FogStart,
    float FogEnd,
    Vector3 SunDirection,
    Color LightColor,
    float LightIntensity)
{
    /// <summary>
    /// LightColor and LightIntensity are not written here; a caller wanting them must read them
    /// from the record.
    /// </summary>
    public void ApplyTo(RenderSettings settings)
    {
        settings.SkyTop = SkyTop;
        settings.SkyHorizon = SkyHorizon;
        settings.SkyBottom = SkyBottom;
        settings.AmbientColor = Ambient;
        settings.Fog = true;
        settings.FogColor = FogColor;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        // Any non-zero length will do: (0, -2, 0) becomes (0, -1, 0), while a zero vector gives
        // NaN.
        settings.SunDirection = Vector3.Normalize(SunDirection);
    }
}
