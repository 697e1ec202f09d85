/*
 * Turns elapsed time into an eased value. ChangeFloat and ChangeVector pick a delegate from
 * methods by the Ease value and call it, once per axis for a vector; the curves can also be called
 * directly. In curves start slowly, Out curves end slowly, InOut curves do both, and OutIn curves
 * are composed by the OutIn helper from their family's Out and In. Nothing is stored between calls
 * and t is not clamped, so the caller tracks time and stops at d.
 */
using System.Numerics;

namespace Shardshot.Game.UI;

/// <summary>
/// The classic easing equations in their (t, b, c, d) form: t the time since the motion began, b the begin
/// value, c the total change, d the duration. All in 32-bit floats, with the Expo correction terms that keep
/// the menus' motion identical to the way they were tuned.
/// </summary>
public static partial class Equations
{
    public delegate float EaseDelegate(float t, float b, float c, float d);

    const float Pi = 3.1415927f;
    const float TwoPi = 6.2831855f;
    /// <summary>
    /// Must stay BackS + 1: their difference is the curve's value at p = 1, which has to be 1 for
    /// the motion to end on b + c.
    /// </summary>
    const float BackS1 = 2.70158f;
    const float BackS = 1.70158f;
    /// <summary>
    /// Also one more than its partner. The larger pair keeps the overshoot near 0.1c although each
    /// half of InOut covers only c/2.
    /// </summary>
    const float BackInOutS1 = 3.5949094f;
    const float BackInOutS = 2.5949094f;

    /// <summary>The curve of each <see cref="Ease"/> value, by index.</summary>
    public static readonly EaseDelegate[] methods =
    [
        EaseNone,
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
    ];

    /// <summary>Eases each axis on its own; an axis whose result is NaN becomes 0.</summary>
    public static Vector3 ChangeVector(float t, Vector3 b, Vector3 c, float d, Ease ease)
    {
        // An Ease value outside the table throws an index exception here, before any axis is
        // eased.
        var f = methods[(int)ease];
        return new Vector3(NotNaN(f(t, b.X, c.X, d)), NotNaN(f(t, b.Y, c.Y, d)), NotNaN(f(t, b.Z, c.Z, d)));
    }

    /// <summary>
    /// Unlike ChangeVector, this lets NaN through: Linear with t and d both 0 divides 0 by 0 and
    /// returns NaN.
    /// </summary>
    public static float ChangeFloat(float t, float b, float c, float d, Ease ease) => methods[(int)ease](t, b, c, d);

    static float NotNaN(float v) => float.IsNaN(v) ? 0f : v;

    /// <summary>
    /// Expo and Elastic feed it exponents between -10 and 0, so their strength runs between 1/1024
    /// and 1.
    /// </summary>
    static float Pow2(float x) => MathF.Pow(2f, x);

    /// <summary>First half: the Out curve over half the change; second half: the In curve over the rest.</summary>
    static float OutIn(EaseDelegate outCurve, EaseDelegate inCurve, float t, float b, float c, float d) =>
        t < d / 2 ? outCurve(t * 2, b, c / 2, d) : inCurve(t * 2 - d, b + c / 2, c / 2, d);

    /// <summary>
    /// Past d it keeps going at the same rate: t = 1.5d gives b + 1.5c.
    /// </summary>
    public static float EaseNone(float t, float b, float c, float d) => c * t / d + b;

    public static float EaseInQuad(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p + b;
    }

    public static float EaseOutQuad(float t, float b, float c, float d)
    {
        float p = t / d;
        return -c * p * (p - 2) + b;
    }

    public static float EaseInOutQuad(float t, float b, float c, float d)
    {
        // Time in half-durations: q runs 0 to 2 and the halves meet at q = 1.
        float q = t / (d / 2);
        if (q < 1)
            return c / 2 * q * q + b;
        // At q = 1 the bracket is -1, giving c/2; at q = 2 it is -2, giving the full c.
        return -c / 2 * ((q - 1) * (q - 3) - 1) + b;
    }

    /// <summary>
    /// Fast, slow in the middle, then fast: a quarter of the way through time it has covered
    /// 0.375c, at three quarters 0.625c.
    /// </summary>
    public static float EaseOutInQuad(float t, float b, float c, float d) => OutIn(EaseOutQuad, EaseInQuad, t, b, c, d);

    public static float EaseInCubic(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p + b;
    }

    public static float EaseOutCubic(float t, float b, float c, float d)
    {
        // Running p from -1 to 0 mirrors the In curve: halfway, p = -0.5 gives 0.875c.
        float p = t / d - 1;
        return c * (p * p * p + 1) + b;
    }

    public static float EaseInOutCubic(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
            return c / 2 * q * q * q + b;
        q -= 2;
        return c / 2 * (q * q * q + 2) + b;
    }

    public static float EaseOutInCubic(float t, float b, float c, float d) => OutIn(EaseOutCubic, EaseInCubic, t, b, c, d);

    public static float EaseInQuart(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p * p + b;
    }

    public static float EaseOutQuart(float t, float b, float c, float d)
    {
        float p = t / d - 1;
        // An even power loses the sign of p, so the curve is negated here, where the odd Cubic and
        // Quint add 1 instead.
        return -c * (p * p * p * p - 1) + b;
    }

    public static float EaseInOutQuart(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
            return c / 2 * q * q * q * q + b;
        q -= 2;
        return -c / 2 * (q * q * q * q - 2) + b;
    }

    public static float EaseOutInQuart(float t, float b, float c, float d) => OutIn(EaseOutQuart, EaseInQuart, t, b, c, d);

    public static float EaseInQuint(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * p * p * p + b;
    }

    public static float EaseOutQuint(float t, float b, float c, float d)
    {
        float p = t / d - 1;
        return c * (p * p * p * p * p + 1) + b;
    }

    public static float EaseInOutQuint(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
            return c / 2 * q * q * q * q * q + b;
        q -= 2;
        return c / 2 * (q * q * q * q * q + 2) + b;
    }

    public static float EaseOutInQuint(float t, float b, float c, float d) => OutIn(EaseOutQuint, EaseInQuint, t, b, c, d);

    /// <summary>
    /// A quarter cosine wave, subtracted from c so it starts at b; halfway it has covered about
    /// 0.293c.
    /// </summary>
    public static float EaseInSine(float t, float b, float c, float d) => -c * MathF.Cos(t / d * (Pi / 2)) + c + b;

    public static float EaseOutSine(float t, float b, float c, float d) => c * MathF.Sin(t / d * (Pi / 2)) + b;

    /// <summary>
    /// Half a cosine wave already eases at both ends, so no split at d/2 is needed.
    /// </summary>
    public static float EaseInOutSine(float t, float b, float c, float d) => -c / 2 * (MathF.Cos(Pi * t / d) - 1) + b;

    public static float EaseOutInSine(float t, float b, float c, float d) => OutIn(EaseOutSine, EaseInSine, t, b, c, d);
}
