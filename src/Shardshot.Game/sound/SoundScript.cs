using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Sound;

/// <summary>
/// Starts the environment's music from the level's name: Forest, Street or Airport. The name is the active
/// scene's, unless the scene gives this component one (a layout of a shared level scene names its own).
/// </summary>
public class SoundScript : Koro
{
    public string LevelName = "";

    protected override void Start()
    {
        if (string.IsNullOrEmpty(LevelName))
            LevelName = SceneManager.ActiveScene.Name;
        if (LevelName.Contains("Forest", StringComparison.Ordinal))
            PlayLoopSpound(LoopSounds.ForestLevelBG);
        if (LevelName.Contains("Street", StringComparison.Ordinal))
            PlayLoopSpound(LoopSounds.StreetLevelBG);
        if (LevelName.Contains("Airport", StringComparison.Ordinal))
            PlayLoopSpound(LoopSounds.AirportLevelBG);
    }
}
