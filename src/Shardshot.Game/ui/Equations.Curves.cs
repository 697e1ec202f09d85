/*
 * Holds the curves built from exponentials, circle arcs, damped waves, overshoots and piecewise
 * parabolas. Each is a pure function that shapes the elapsed share of d, scales it by c and adds
 * b, and is reached through the methods table or directly. The OutIn variants pass their family's
 * Out and In curves to OutIn, which joins them at half time. Time is not clamped, so t belongs
 * within 0 to d.
 */
namespace Shardshot.Game.UI;

/// <summary>The Expo, Circ, Elastic, Back and Bounce families.</summary>
public static partial class Equations
{
    // Expo keeps its classic correction terms: In ends at b + 0.999c and the OutIn variant at b + 0.9995c.
    public static float EaseInExpo(float t, float b, float c, float d) =>
        t == 0 ? b : c * Pow2(10 * (t / d - 1)) + b - c * 0.001f;

    /// <summary>
    /// Just before the end the formula nears b + 1.00002c, as 1.001 * (1 - 1/1024) only roughly
    /// cancels; the equality test lands exactly on b + c.
    /// </summary>
    public static float EaseOutExpo(float t, float b, float c, float d) =>
        t == d ? b + c : c * 1.001f * (1 - Pow2(-10 * t / d)) + b;

    public static float EaseInOutExpo(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;
        if (t == d)
            return b + c;
        float q = t / (d / 2);
        if (q < 1)
            return c / 2 * Pow2(10 * (q - 1)) + b - c * 0.0005f;
        return c / 2 * 1.0005f * (2 - Pow2(-10 * (q - 1))) + b;
    }

    public static float EaseOutInExpo(float t, float b, float c, float d) => OutIn(EaseOutExpo, EaseInExpo, t, b, c, d);

    /// <summary>
    /// A quarter circle, so t past d makes the root's argument negative and the result NaN. Halfway
    /// it has covered only about 0.134c.
    /// </summary>
    public static float EaseInCirc(float t, float b, float c, float d)
    {
        float p = t / d;
        return -c * (MathF.Sqrt(1 - p * p) - 1) + b;
    }

    public static float EaseOutCirc(float t, float b, float c, float d)
    {
        float p = t / d - 1;
        return c * MathF.Sqrt(1 - p * p) + b;
    }

    public static float EaseInOutCirc(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
            return -c / 2 * (MathF.Sqrt(1 - q * q) - 1) + b;
        // Shifts the second half from 1..2 to -1..0, so the arc continues from b + c/2 and ends at
        // b + c.
        q -= 2;
        return c / 2 * (MathF.Sqrt(1 - q * q) + 1) + b;
    }

    public static float EaseOutInCirc(float t, float b, float c, float d) => OutIn(EaseOutCirc, EaseInCirc, t, b, c, d);

    public static float EaseInElastic(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;
        float p = t / d;
        if (p == 1)
            return b + c;
        float period = d * 0.3f;
        // A quarter-period shift makes the sine -1 when p reaches 0, which the leading minus turns
        // into the full change c.
        float s = period / 4;
        p -= 1;
        return -(c * Pow2(10 * p) * MathF.Sin((p * d - s) * TwoPi / period)) + b;
    }

    public static float EaseOutElastic(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;
        float p = t / d;
        // The wave still has a remnant of about 0.0005c here, so the end is returned outright.
        if (p == 1)
            return b + c;
        float period = d * 0.3f;
        float s = period / 4;
        return c * Pow2(-10 * p) * MathF.Sin((p * d - s) * TwoPi / period) + c + b;
    }

    public static float EaseInOutElastic(float t, float b, float c, float d)
    {
        if (t == 0)
            return b;
        float q = t / (d / 2);
        if (q == 2)
            return b + c;
        float period = d * (0.3f * 1.5f);
        float s = period / 4;
        // Centres time on the midpoint: the wave grows while q is negative and decays after it,
        // both halves meeting at b + c/2.
        q -= 1;
        if (q < 0)
            return -0.5f * (c * Pow2(10 * q) * MathF.Sin((q * d - s) * TwoPi / period)) + b;
        return c * Pow2(-10 * q) * MathF.Sin((q * d - s) * TwoPi / period) * 0.5f + c + b;
    }

    public static float EaseOutInElastic(float t, float b, float c, float d) => OutIn(EaseOutElastic, EaseInElastic, t, b, c, d);

    /// <summary>
    /// The bracket is negative until p is about 0.63, so the value first backs away from the
    /// target, by up to 0.1c near p = 0.42.
    /// </summary>
    public static float EaseInBack(float t, float b, float c, float d)
    {
        float p = t / d;
        return c * p * p * (BackS1 * p - BackS) + b;
    }

    public static float EaseOutBack(float t, float b, float c, float d)
    {
        float p = t / d - 1;
        return c * (p * p * (BackS1 * p + BackS) + 1) + b;
    }

    public static float EaseInOutBack(float t, float b, float c, float d)
    {
        float q = t / (d / 2);
        if (q < 1)
            return c / 2 * (q * q * (BackInOutS1 * q - BackInOutS)) + b;
        q -= 2;
        return c / 2 * (q * q * (BackInOutS1 * q + BackInOutS) + 2) + b;
    }

    public static float EaseOutInBack(float t, float b, float c, float d) => OutIn(EaseOutBack, EaseInBack, t, b, c, d);

    /// <summary>
    /// Four parabolas of equal curvature. As 7.5625 is 2.75 squared, the first reaches c at p =
    /// 1/2.75; the later ones dip from c by 1/4, 1/16 and 1/64 of it and meet at c.
    /// </summary>
    public static float EaseOutBounce(float t, float b, float c, float d)
    {
        float p = t / d;
        if (p < 1 / 2.75f)
            return c * (7.5625f * p * p) + b;
        if (p < 2 / 2.75f)
        {
            p -= 1.5f / 2.75f;
            return c * (7.5625f * p * p + 0.75f) + b;
        }
        if (p < 2.5f / 2.75f)
        {
            p -= 2.25f / 2.75f;
            return c * (7.5625f * p * p + 0.9375f) + b;
        }
        p -= 2.625f / 2.75f;
        return c * (7.5625f * p * p + 0.984375f) + b;
    }

    /// <summary>
    /// Runs the Out curve backwards in time and value. It eases from 0 so that b is added only
    /// once.
    /// </summary>
    public static float EaseInBounce(float t, float b, float c, float d) => c - EaseOutBounce(d - t, 0, c, d) + b;

    public static float EaseInOutBounce(float t, float b, float c, float d) =>
        t < d / 2 ? EaseInBounce(t * 2, 0, c, d) * 0.5f + b : EaseOutBounce(t * 2 - d, 0, c, d) * 0.5f + c * 0.5f + b;

    public static float EaseOutInBounce(float t, float b, float c, float d) => OutIn(EaseOutBounce, EaseInBounce, t, b, c, d);
}
