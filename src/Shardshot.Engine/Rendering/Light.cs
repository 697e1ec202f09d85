using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Rendering;

/// <summary>A light of the scene; a directional light shines along its object's forward axis.</summary>
public sealed class Light : Component
{
    public LightType Type { get; set; } = LightType.Directional;

    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in metres at which a point light has faded out.</summary>
    public float Range { get; set; } = 10f;

    public Vector3 Direction => Transform.Forward;

    public static IReadOnlyList<Light> All => RenderWorld.Lights;

    private protected override void OnEngineEnable() => RenderWorld.Join(static r => r.Lights, this);

    private protected override void OnEngineDisable() => RenderWorld.Leave(static r => r.Lights, this);
}
