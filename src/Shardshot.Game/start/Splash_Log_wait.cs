using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Start;

/// <summary>A marker of the splash layout; it does nothing.</summary>
public sealed class Splash_Log_wait : Component
{
}
