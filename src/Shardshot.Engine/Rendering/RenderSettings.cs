using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>A scene's look: sky gradient, ambient light and distance fog.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = new(0.35f, 0.55f, 0.85f);

    public Color SkyHorizon { get; set; } = new(0.75f, 0.85f, 0.95f);

    public Color SkyBottom { get; set; } = new(0.55f, 0.6f, 0.55f);

    public Color AmbientColor { get; set; } = new(0.35f, 0.37f, 0.4f);

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f);

    public float FogStart { get; set; } = 40f;

    public float FogEnd { get; set; } = 160f;

    /// <summary>Rotation of the sky about the vertical axis in degrees (the sky material's "_Rotation").</summary>
    public float SkyRotation { get; set; }

    /// <summary>The sky's material, when the scene gives it one; scenery behaviours turn the sky through its "_Rotation".</summary>
    public Material? Skybox { get; set; }

    /// <summary>The sky's turn in degrees the host draws: the skybox's "_Rotation" when it has one, else <see cref="SkyRotation"/>.</summary>
    public float EffectiveSkyRotation => Skybox is { } sky && sky.HasProperty("_Rotation") ? sky.GetFloat("_Rotation") : SkyRotation;

    /// <summary>Colour of the clouds the host draws in the sky, turning with it; fully clear for a cloudless sky.</summary>
    public Color CloudColor { get; set; } = Color.Clear;

    /// <summary>How many clouds ring the sky.</summary>
    public int CloudCount { get; set; } = 14;

    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.5f));
}
