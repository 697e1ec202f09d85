using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>
/// An environment's light and air: sky gradient, ambient, fog, the sun's direction, colour and strength, and
/// the clouds (none unless given a colour).
/// </summary>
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
    float LightIntensity,
    Color CloudColor = default,
    int CloudCount = 14)
{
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
        settings.SunDirection = Vector3.Normalize(SunDirection);
        settings.CloudColor = CloudColor;
        settings.CloudCount = CloudCount;
    }
}
