namespace Shardshot.Game.UI;

public enum ActionType
{
    /// <summary>The built-in task.</summary>
    GameEvents = 0,

    /// <summary>The callbacks set up with the scene.</summary>
    SceneEvents = 1,
}
