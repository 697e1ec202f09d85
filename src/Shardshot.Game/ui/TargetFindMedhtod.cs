namespace Shardshot.Game.UI;

/// <summary>How a <see cref="KoroAction"/> finds the object its task acts on.</summary>
public enum TargetFindMedhtod
{
    thisObject = 0,
    byCollision = 1,
    byTriggered = 2,
    byTag = 3,
    byName = 4,
}
