namespace Shardshot.Engine.Scenes;

/// <summary>
/// A background scene load. Progress climbs to 0.9 over a few frames while the scene "loads", then the
/// switch happens at the end of a frame and progress reads 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex) => BuildIndex = buildIndex;

    public int BuildIndex { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>While false the load stops at 0.9 and waits.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    internal int FramesLoaded { get; set; }
}
