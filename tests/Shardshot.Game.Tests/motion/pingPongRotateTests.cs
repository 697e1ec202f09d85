/*
 * Watches pingPongRotate frame by frame for nine seconds, noting when rotateSpeed changes and how
 * the sign stands just afterwards.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Timing;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

public class pingPongRotateTests
{
    [Fact]
    public void It_reverses_after_the_first_delay_then_every_interval_snapping_back_upright_each_time()
    {
        pingPongRotate? swing = null;
        var world = new GameWorld(scene =>
        {
            swing = scene.CreateObject("Sign").AddComponent<pingPongRotate>();
            // X is the delay before the first reversal and Y the interval after it: 2, then 2 + 3
            // = 5, then 8. The next would fall at 11, outside the nine seconds.
            swing.InvokeTime = new Vector2(2f, 3f);
        });
        world.Frames(1);
        float started = Time.TimeSinceLevelLoad;
        var reversals = new List<float>();
        var rollsAfterReversal = new List<float>();
        float speed = swing!.rotateSpeed, rollBefore = 0f;
        while (Time.TimeSinceLevelLoad - started < 9f)
        {
            rollBefore = Roll(swing);
            world.Frames(1);
            if (swing.rotateSpeed != speed)
            {
                speed = swing.rotateSpeed;
                reversals.Add(Time.TimeSinceLevelLoad - started);
                // The sign must have been clearly tilted just before, or finding it upright
                // afterwards would say nothing about a snap back.
                Assert.True(MathF.Abs(rollBefore) > 5f, $"the sign had rolled only {rollBefore} degrees");
                // One more frame has run by the time the roll is read, so the check below allows
                // half a degree of new rotation.
                world.Frames(1);
                rollsAfterReversal.Add(Roll(swing));
            }
        }

        Assert.Equal(3, reversals.Count);
        Assert.Equal(2f, reversals[0], 0.03f);
        Assert.Equal(5f, reversals[1], 0.03f);
        Assert.Equal(8f, reversals[2], 0.03f);
        Assert.All(rollsAfterReversal, roll => Assert.InRange(roll, -0.5f, 0.5f));
    }

    static float Roll(pingPongRotate swing) => Mathf.WrapAngle(swing.Transform.LocalEulerAngles.Z);
}
