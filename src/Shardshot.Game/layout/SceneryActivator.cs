using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Layout;

/// <summary>
/// Sits on a level layout and brings its environment's scenery with it: the scenery is on while the layout
/// is, so switching on one layout is all it takes to show its level.
/// </summary>
public sealed class SceneryActivator : Component
{
    public SceneObject? Scenery;

    protected override void OnEnable() => Scenery?.SetActive(true);

    protected override void OnDisable()
    {
        if (Scenery is { IsDestroyed: false })
            Scenery.SetActive(false);
    }
}
