namespace Shardshot.Engine.Rendering;

/// <summary>What a camera paints behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky gradient.</summary>
    Sky,

    /// <summary>The camera's background colour.</summary>
    SolidColor,

    /// <summary>Only depth is cleared: drawn over the cameras before it (a gun camera).</summary>
    Depth,
}
