using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Motion;

/// <summary>
/// Turns the sky slowly about the vertical axis through the sky material's "_Rotation" (the scene's
/// <c>RenderSettings.Skybox</c>, which the host draws turned by it). With reduced motion the sky holds
/// where it is.
/// </summary>
public sealed class SkyRotate : Component
{
    public const string RotationProperty = "_Rotation";

    public Material? skyMaterial;

    /// <summary>Degrees per second.</summary>
    public float Speed;

    float counter;

    public float Counter
    {
        get => counter;
        set => counter = value;
    }

    protected override void Update()
    {
        if (PlayerSettings.ReduceMotion)
            return;
        skyMaterial?.SetFloat(RotationProperty, counter);
        counter += Speed * Time.DeltaTime;
        if (counter > 360f)
            counter = 0f;
    }

    protected override void OnDisable()
    {
        skyMaterial?.SetFloat(RotationProperty, 0f);
    }
}
