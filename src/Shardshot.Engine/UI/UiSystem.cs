using Shardshot.Engine.Input;

namespace Shardshot.Engine.UI;

/// <summary>Routes the pointer and the keyboard selection to the UI of the loaded scenes.</summary>
public sealed class UiSystem
{
    /// <summary>Delivers this frame's pointer down, up, drag and submit to the topmost raycast target.</summary>
    internal void Route(InputState input)
    {
    }
}
