namespace Shardshot.Engine.Rendering;

/// <summary>The picture-wide effects the host knows how to approximate.</summary>
public enum ImageEffectKind
{
    Bloom,
    Vignette,
    ColorGrading,
    Blur,
}
