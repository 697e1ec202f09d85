using Shardshot.Engine.Scenes;
using Shardshot.Game.Play;

namespace Shardshot.Game.Endless;

/// <summary>
/// On each bottle the endless spawner makes. A broken bottle's pieces leave it for the scene; when the
/// spawner retires the bottle, its pieces go with it, so a long run does not pile glass up.
/// </summary>
public sealed class EndlessBottle : Component
{
    Target? target;

    protected override void Awake() => target = SceneObject.GetComponentInChildren<Target>(includeInactive: true);

    protected override void OnDestroy()
    {
        if (target?.chuncks is { IsDestroyed: false } pieces)
            SceneObject.Destroy(pieces);
    }
}
