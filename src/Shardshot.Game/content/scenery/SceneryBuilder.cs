/*
 * Maps a level's environment to the scenery class that builds its objects under a given parent and
 * supplies its look.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Content.Levels;

namespace Shardshot.Game.Content.Scenery;

/// <summary>Builds the scenery of an environment and tells its look.</summary>
public static class SceneryBuilder
{
    /// <summary>
    /// The last arm takes Airport and any undefined value, so a new environment gets airport
    /// scenery until it has its own arm here and in Look.
    /// </summary>
    public static SceneObject Build(LevelEnvironment environment, SceneObject parent) => environment switch
    {
        LevelEnvironment.Forest => ForestScenery.Build(parent),
        LevelEnvironment.Street => StreetScenery.Build(parent),
        _ => AirportScenery.Build(parent),
    };

    public static EnvironmentLook Look(LevelEnvironment environment) => environment switch
    {
        LevelEnvironment.Forest => ForestScenery.Look,
        LevelEnvironment.Street => StreetScenery.Look,
        _ => AirportScenery.Look,
    };
}
