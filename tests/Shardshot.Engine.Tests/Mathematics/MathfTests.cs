using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Tests.Mathematics;

public class MathfTests
{
    /// <summary>
    /// The smooth step's share of the way at t is 3t² − 2t³, worked out by hand: flat at both ends, a half at
    /// the middle, and t held to 0..1 first. Edges given high to low run the same curve downwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(0f, 1f, 0.5f, 0.5f)]          // 0.75 − 0.25
    [InlineData(0f, 1f, 0.25f, 0.15625f)]     // 0.1875 − 0.03125
    [InlineData(0f, 1f, 0.75f, 0.84375f)]     // 1.6875 − 0.84375
    [InlineData(0f, 1f, 0.1f, 0.028f)]        // 0.03 − 0.002
    [InlineData(0f, 1f, 0.9f, 0.972f)]        // 2.43 − 1.458
    [InlineData(0f, 1f, 0.01f, 0.000298f)]    // 0.0003 − 0.000002: it leaves the start flat
    [InlineData(0f, 1f, -0.5f, 0f)]           // before the start: held at the start
    [InlineData(0f, 1f, 1.5f, 1f)]            // past the end: held at the end
    [InlineData(10f, 20f, 0.25f, 11.5625f)]   // 10 + 10 × 0.15625
    [InlineData(-2f, 2f, 0.1f, -1.888f)]      // −2 + 4 × 0.028
    [InlineData(10f, 0f, 0.25f, 8.4375f)]     // reversed: 10 − 10 × 0.15625
    [InlineData(10f, 0f, 0.75f, 1.5625f)]     // reversed: 10 − 10 × 0.84375
    [InlineData(10f, 0f, -1f, 10f)]           // reversed, before the start
    [InlineData(10f, 0f, 2f, 0f)]             // reversed, past the end
    [InlineData(5f, 5f, 0.3f, 5f)]            // equal edges: nowhere to go
    public void Smooth_step_eases_from_one_edge_to_the_other(float from, float to, float t, float expected)
    {
        Assert.Equal(expected, Mathf.SmoothStep(from, to, t), 1e-5f);
    }
}
