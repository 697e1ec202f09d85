namespace Shardshot.Game.UI;

/// <summary>What a <see cref="KoroTweener"/> animates.</summary>
public enum TweenerType
{
    Position = 0,
    Scale = 1,
    UIPosition = 2,
}
