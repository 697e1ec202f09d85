/*
 * Three tween kinds with explicit numbers, so reordering changes no value.
 */
namespace Shardshot.Game.UI;

public enum TweenType
{
    TweenPosition = 0,
    TweenRotation = 1,
    TweenAlpha = 2,
}
