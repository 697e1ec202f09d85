using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Content.Scenery;

/// <summary>Puts its environment's sky, ambient and fog on the scene whenever its scenery is switched on.</summary>
public sealed class SceneryLook : Component
{
    public EnvironmentLook? Look;

    protected override void OnEnable()
    {
        if (Look is not null && SceneObject.Scene is { } scene)
            Look.ApplyTo(scene.RenderSettings);
    }
}
