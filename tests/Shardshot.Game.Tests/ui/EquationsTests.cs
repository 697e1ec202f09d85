/*
 * Checks the easing curves against values worked out by hand, and the table that maps each Ease to
 * its method. Curves feeds one test that samples each curve at the start, the middle and the end;
 * the other tests cover the table's order, a branch boundary, an overshoot and results that are
 * not finite. The curve arguments are elapsed time, start value, change and duration, in that
 * order.
 */
using System.Numerics;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public class EquationsTests
{
    // A motion from 2 to 12 over 4 s; the middle values are the curves worked out by hand at p = 1/2, q = 1.
    const float B = 2f, C = 10f, D = 4f;

    /// <summary>
    /// Each row gives the value at time 0, 2 and 4. For EaseInQuad the middle is 10 · 0.5² + 2 =
    /// 4.5.
    /// </summary>
    public static TheoryData<Ease, float, float, float> Curves => new()
    {
        { Ease.Linear, B, 7f, 12f },
        { Ease.EaseInQuad, B, 4.5f, 12f },
        { Ease.EaseOutQuad, B, 9.5f, 12f },
        { Ease.EaseInOutQuad, B, 7f, 12f },
        { Ease.EaseOutInQuad, B, 7f, 12f },
        { Ease.EaseInCubic, B, 3.25f, 12f },
        { Ease.EaseOutCubic, B, 10.75f, 12f },
        { Ease.EaseInOutCubic, B, 7f, 12f },
        { Ease.EaseOutInCubic, B, 7f, 12f },
        { Ease.EaseInQuart, B, 2.625f, 12f },
        { Ease.EaseOutQuart, B, 11.375f, 12f },
        { Ease.EaseInOutQuart, B, 7f, 12f },
        { Ease.EaseOutInQuart, B, 7f, 12f },
        { Ease.EaseInQuint, B, 2.3125f, 12f },
        { Ease.EaseOutQuint, B, 11.6875f, 12f },
        { Ease.EaseInOutQuint, B, 7f, 12f },
        { Ease.EaseOutInQuint, B, 7f, 12f },
        { Ease.EaseInSine, B, 4.9289322f, 12f },
        { Ease.EaseOutSine, B, 9.0710678f, 12f },
        { Ease.EaseInOutSine, B, 7f, 12f },
        { Ease.EaseOutInSine, B, 7f, 12f },
        // Expo: c·2^-5 + b − 0.001c; 1.001c·(1 − 2^-5) + b; the second half's 1.0005 factor; In ends short.
        { Ease.EaseInExpo, B, 2.3025f, 11.99f },
        { Ease.EaseOutExpo, B, 11.6971875f, 12f },
        { Ease.EaseInOutExpo, B, 7.0025f, 12f },
        { Ease.EaseOutInExpo, B, 7f, 11.995f },
        { Ease.EaseInCirc, B, 3.339746f, 12f },
        { Ease.EaseOutCirc, B, 10.660254f, 12f },
        { Ease.EaseInOutCirc, B, 7f, 12f },
        { Ease.EaseOutInCirc, B, 7f, 12f },
        // Elastic: −c·2^-5·sin(30°) + b; c·2^-5·sin(150°) + c + b; InOut's second branch at q = 1 is sin(−90°).
        { Ease.EaseInElastic, B, 1.84375f, 12f },
        { Ease.EaseOutElastic, B, 12.15625f, 12f },
        { Ease.EaseInOutElastic, B, 7f, 12f },
        { Ease.EaseOutInElastic, B, 7f, 12f },
        { Ease.EaseInBack, B, 1.123025f, 12f },
        { Ease.EaseOutBack, B, 12.876975f, 12f },
        { Ease.EaseInOutBack, B, 7f, 12f },
        { Ease.EaseOutInBack, B, 7f, 12f },
        // Bounce at p = 1/2: the second branch, c·(7.5625·(1/22)² + 0.75) + b.
        { Ease.EaseInBounce, B, 4.34375f, 12f },
        { Ease.EaseOutBounce, B, 9.65625f, 12f },
        { Ease.EaseInOutBounce, B, 7f, 12f },
        { Ease.EaseOutInBounce, B, 7f, 12f },
    };

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_at_the_start_the_middle_and_the_end(Ease ease, float atStart, float atMiddle, float atEnd)
    {
        Assert.Equal(atStart, Equations.ChangeFloat(0f, B, C, D, ease), 1e-4f);
        Assert.Equal(atMiddle, Equations.ChangeFloat(D / 2, B, C, D, ease), 1e-4f);
        Assert.Equal(atEnd, Equations.ChangeFloat(D, B, C, D, ease), 1e-4f);
    }

    [Fact]
    public void The_table_holds_one_curve_for_each_of_the_41_values_in_order()
    {
        Assert.Equal(41, Equations.methods.Length);
        Assert.Equal(41, Enum.GetValues<Ease>().Length);
        // A caller's Ease is cast to an index into the table, so a method out of place would
        // silently play the wrong curve. Comparing method names finds such a swap.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Linear is the one value whose method has a different name.
            string expected = ease == Ease.Linear ? nameof(Equations.EaseNone) : ease.ToString();
            Assert.Equal(expected, Equations.methods[(int)ease].Method.Name);
        }
        // Fixes the number itself, because the loop above would still pass if the enum and the
        // table were reordered together.
        Assert.Equal(38, (int)Ease.EaseOutBounce);
    }

    [Fact]
    public void Out_bounce_at_one_over_2_75_takes_the_second_branch_which_meets_the_first()
    {
        // Here the two branches meet: the first gives 7.5625 · p² = 1, the second 7.5625 · (0.5 /
        // 2.75)² + 0.75 = 1, so both reach 12.
        float p = 1f / 2.75f;
        float secondBranch = C * (7.5625f * (p - 1.5f / 2.75f) * (p - 1.5f / 2.75f) + 0.75f) + B;

        float value = Equations.EaseOutBounce(p * D, B, C, D);

        Assert.Equal(secondBranch, value, 5);
        Assert.Equal(B + C, value, 4);
        // Just before the boundary the first branch gives about 10 · 0.9801 + 2 = 11.8, still on
        // its way up.
        Assert.True(Equations.EaseOutBounce(0.99f * p * D, B, C, D) < value);
    }

    [Fact]
    public void Out_expo_overshoots_slightly_just_before_the_end_and_lands_exactly_on_it()
    {
        // The 1.001 factor outweighs what the power of two still lacks: 10 · 1.001 · (1 - 2^-9.99)
        // + 2 is about 12.0002.
        float nearEnd = Equations.EaseOutExpo(D * 0.999f, B, C, D);
        Assert.True(nearEnd > B + C);
        Assert.True(nearEnd < B + C * 1.0001f);
        // Compared without a tolerance. The formula alone would give about 12.0002 here too, so
        // the end needs a case of its own.
        Assert.Equal(B + C, Equations.EaseOutExpo(D, B, C, D));
    }

    [Fact]
    public void Eased_vectors_turn_NaN_into_zero_and_leave_infinities()
    {
        // Past the end the circle curve takes the root of a negative number.
        var v = Equations.ChangeVector(2 * D, new Vector3(1, 1, 1), new Vector3(1, 0, 1), D, Ease.EaseInCirc);
        // At twice the duration the root is of 1 - 4 = -3. Y becomes zero as well, although its
        // change is 0, because 0 · NaN is NaN and its start value of 1 is lost.
        Assert.Equal(Vector3.Zero, v);
        // The float version passes NaN on, so the replacement by zero belongs to the vector
        // version.
        Assert.True(float.IsNaN(Equations.ChangeFloat(2 * D, 1, 1, D, Ease.EaseInCirc)));

        // A duration of 0 makes the time fraction 1 / 0, which is infinity for floats and throws
        // nothing.
        var linear = Equations.ChangeVector(1f, Vector3.Zero, new Vector3(2, 4, 8), 0f, Ease.Linear);
        Assert.True(float.IsPositiveInfinity(linear.X));
    }
}
