/*
 * Names the curves that ChangeFloat and ChangeVector look up by casting the value to an array
 * index. Order is therefore the contract: EaseOutCubic is 6 here and must stay entry 6 of the
 * table, so insert, move or remove in both together.
 */
namespace Shardshot.Game.UI;

/// <summary>The easing curve of a tween; the value is the index into <see cref="Equations.methods"/>.</summary>
public enum Ease
{
    Linear = 0,
    EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseOutInQuad,
    EaseInCubic, EaseOutCubic, EaseInOutCubic, EaseOutInCubic,
    EaseInQuart, EaseOutQuart, EaseInOutQuart, EaseOutInQuart,
    EaseInQuint, EaseOutQuint, EaseInOutQuint, EaseOutInQuint,
    EaseInSine, EaseOutSine, EaseInOutSine, EaseOutInSine,
    EaseInExpo, EaseOutExpo, EaseInOutExpo, EaseOutInExpo,
    EaseInCirc, EaseOutCirc, EaseInOutCirc, EaseOutInCirc,
    EaseInElastic, EaseOutElastic, EaseInOutElastic, EaseOutInElastic,
    EaseInBack, EaseOutBack, EaseInOutBack, EaseOutInBack,
    EaseInBounce, EaseOutBounce, EaseInOutBounce, EaseOutInBounce,
}
