using System.Numerics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// What a pointer handler is told: where the pointer is (window pixels, origin top-left), how it moved this
/// frame and where it went down. The UI system reuses one instance; handlers must not keep it.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>0 is the primary button.</summary>
    public int Button { get; set; }

    /// <summary>The object under the pointer (the owner of the topmost raycast target), if any.</summary>
    public SceneObject? Hovered { get; set; }

    /// <summary>The object that took the pointer down.</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object that receives the drag.</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; set; }
}
