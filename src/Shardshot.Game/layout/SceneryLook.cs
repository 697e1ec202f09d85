using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Scenery;

namespace Shardshot.Game.Layout;

/// <summary>Puts its environment's sky, ambient and fog on the scene whenever its scenery is switched on.</summary>
public sealed class SceneryLook : Component
{
    public EnvironmentLook? Look;

    /// <summary>The environment's sky, whose turn the host draws with its clouds.</summary>
    public Material? Sky;

    protected override void OnEnable()
    {
        if (Look is null || SceneObject.Scene is not { } scene)
            return;
        Look.ApplyTo(scene.RenderSettings);
        scene.RenderSettings.Skybox = Sky;
    }
}
