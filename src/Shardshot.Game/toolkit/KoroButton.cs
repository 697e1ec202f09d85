using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Toolkit;

public sealed class KoroButton : Component
{
    /// <summary>Press broadcast: the sender is the pressed element's scene object name.</summary>
    public static readonly KoroEvent buttonDown = new();

    /// <summary>Release broadcast: the sender is the released element's scene object name.</summary>
    public static readonly KoroEvent buttonUp = new();
}
