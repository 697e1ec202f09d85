namespace Shardshot.Game.UI;

/// <summary>Which contacts a <see cref="KoroAction"/> accepts.</summary>
public enum OtherObject
{
    AnyOne = 0,
    SpecifiedName = 1,
    SpecifiedTag = 2,
}
