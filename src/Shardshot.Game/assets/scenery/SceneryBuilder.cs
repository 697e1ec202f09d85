using Shardshot.Engine.Scenes;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>Builds the scenery of an environment and tells its look, as environments.json has them.</summary>
public static class SceneryBuilder
{
    public static SceneObject Build(LevelEnvironment environment, SceneObject parent) => EnvironmentCatalog.BuildScenery(environment, parent);

    public static EnvironmentLook Look(LevelEnvironment environment) => EnvironmentCatalog.Of(environment).Look;
}
