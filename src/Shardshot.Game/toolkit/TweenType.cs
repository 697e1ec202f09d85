/*
 * Tells position, rotation and alpha tweens apart; KoroTweener selects by TweenerType instead.
 */
namespace Shardshot.Game.Toolkit;

public enum TweenType
{
    TweenPosition = 0,
    TweenRotation = 1,
    TweenAlpha = 2,
}
