using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Scenery;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Layout;

/// <summary>
/// Everything the level scene shows: the three sceneries (inactive) and the thirty layouts (inactive), each
/// layout switching its scenery on with it. <see cref="Layouts"/> is in level order, ready to be the level
/// manager's list.
/// </summary>
public sealed record LevelSceneContent(IReadOnlyList<BuiltLayout> Layouts, IReadOnlyDictionary<LevelEnvironment, SceneObject> Sceneries)
{
    public static LevelSceneContent Build(SceneObject parent, IEnumerable<LevelLayout> levels)
    {
        var sceneries = new Dictionary<LevelEnvironment, SceneObject>();
        foreach (var environment in Enum.GetValues<LevelEnvironment>())
        {
            var scenery = SceneryBuilder.Build(environment, parent);
            scenery.SetActive(false);
            sceneries[environment] = scenery;
        }
        var layouts = new List<BuiltLayout>();
        foreach (var level in levels.OrderBy(l => l.Index))
        {
            var built = LayoutBuilder.Build(level, parent);
            built.Layout.AddComponent<SceneryActivator>().Scenery = sceneries[level.Environment];
            layouts.Add(built);
        }
        return new LevelSceneContent(layouts, sceneries);
    }

    public static LevelSceneContent Build(SceneObject parent) => Build(parent, LevelLibrary.Shipped.Levels);
}
