using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// A post-processing effect on a camera's object. The display-quality code switches these on and off as a
/// group; the host draws its approximation of each enabled one over the picture.
/// </summary>
public sealed class ImageEffect : Component
{
    public ImageEffectKind Kind { get; set; } = ImageEffectKind.Bloom;

    /// <summary>Strength, 0..1 for most kinds.</summary>
    public float Intensity { get; set; } = 0.5f;

    /// <summary>Brightness above which bloom glows.</summary>
    public float Threshold { get; set; } = 0.8f;

    /// <summary>Tint of the effect (vignette edge, grading colour).</summary>
    public Color Tint { get; set; } = Color.Black;

    private protected override void OnEngineEnable() => RenderWorld.Join(static r => r.ImageEffects, this);

    private protected override void OnEngineDisable() => RenderWorld.Leave(static r => r.ImageEffects, this);
}
