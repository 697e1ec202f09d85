namespace Shardshot.Engine.Rendering;

public enum LightType
{
    /// <summary>Sunlight: parallel rays along the light's forward axis.</summary>
    Directional,

    /// <summary>A lamp: light from its position fading out at its range.</summary>
    Point,
}
