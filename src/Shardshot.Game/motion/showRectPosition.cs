using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Motion;

/// <summary>A marker the UI designers leave on elements whose position they watch; it does nothing.</summary>
public sealed class showRectPosition : Component
{
}
