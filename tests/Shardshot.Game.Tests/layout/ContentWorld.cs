using Shardshot.Engine.Scenes;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Layout;

/// <summary>A headless level scene holding the three sceneries and the given layouts, all switched off.</summary>
public sealed class ContentWorld
{
    LevelSceneContent? content;
    BuiltLayout? shown;

    public ContentWorld(IEnumerable<LevelLayout> levels)
    {
        var wanted = levels.ToList();
        World = new GameWorld(scene => content = LevelSceneContent.Build(scene.CreateObject("World"), wanted), "Game_Play");
    }

    public GameWorld World { get; }

    public IReadOnlyDictionary<LevelEnvironment, SceneObject> Sceneries => content!.Sceneries;

    public IReadOnlyList<BuiltLayout> Layouts => content!.Layouts;

    /// <summary>Shows one level as the level manager would: by switching its layout on.</summary>
    public BuiltLayout Show(int index)
    {
        // One world serves a whole test class, whose tests may run on another thread than the one that built it.
        World.Host.Runtime.MakeCurrent();
        shown?.Layout.SetActive(false);
        shown = Layouts.Single(l => l.Level.Index == index);
        shown.Layout.SetActive(true);
        return shown;
    }
}
