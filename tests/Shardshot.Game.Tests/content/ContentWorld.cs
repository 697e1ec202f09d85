using Shardshot.Engine.Scenes;
using Shardshot.Game.Content.Layout;
using Shardshot.Game.Content.Levels;
using Shardshot.Game.Content.Scenery;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Content;

/// <summary>A headless level scene holding the three sceneries (only the first level's active) and the given layouts.</summary>
public sealed class ContentWorld
{
    public ContentWorld(IEnumerable<LevelLayout> levels)
    {
        var wanted = levels.ToList();
        World = new GameWorld(scene =>
        {
            var world = scene.CreateObject("World");
            foreach (var environment in Enum.GetValues<LevelEnvironment>())
            {
                var scenery = SceneryBuilder.Build(environment, world);
                scenery.SetActive(false);
                Sceneries[environment] = scenery;
            }
            foreach (var level in wanted)
                Layouts.Add(LayoutBuilder.Build(level, world));
        }, "Game_Play");
    }

    public GameWorld World { get; }

    public Dictionary<LevelEnvironment, SceneObject> Sceneries { get; } = new();

    public List<BuiltLayout> Layouts { get; } = new();

    /// <summary>Shows one level as the level manager would: its scenery and its layout only.</summary>
    public BuiltLayout Show(int index)
    {
        var built = Layouts.Single(l => l.Level.Index == index);
        foreach (var (environment, scenery) in Sceneries)
            scenery.SetActive(environment == built.Level.Environment);
        foreach (var layout in Layouts)
            layout.Layout.SetActive(layout == built);
        return built;
    }
}
