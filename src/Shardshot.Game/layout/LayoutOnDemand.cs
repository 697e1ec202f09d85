using Shardshot.Engine.Scenes;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;

namespace Shardshot.Game.Layout;

/// <summary>
/// Stands in an unplayed layout of the level scene: the scene builds only the level being played, and a
/// layout switched on in the same scene (rather than by loading it again) furnishes itself at that moment.
/// </summary>
public sealed class LayoutOnDemand : Component
{
    public LevelLayout? Level;

    protected override void Awake()
    {
        if (Level is not { } level)
            return;
        Level = null;
        GamePlaySceneBuilder.Furnish(SceneObject, level);
    }
}
