/*
 * Swings a tilted sign about its y axis, sampling the angles every frame to check the limits, the
 * reach of the swing and that x and z stay put.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

public class TrignometricRotationTests
{
    [Fact]
    public void On_the_y_axis_it_swings_between_minus_and_plus_the_angle_keeping_the_other_angles()
    {
        TrignometricRotation? swing = null;
        var world = new GameWorld(scene =>
        {
            var sign = scene.CreateObject("Sign");
            sign.Transform.LocalEulerAngles = new Vector3(10f, 0f, 20f);
            swing = sign.AddComponent<TrignometricRotation>();
            swing.selectedAxis = RotateAxis.Y;
            swing.Angle = 45f;
            swing.Speed = 2f;
        });

        float low = 0f, high = 0f;
        for (int frame = 0; frame < 250; frame++)
        {
            world.Frames(1);
            var euler = swing!.Transform.LocalEulerAngles;
            // Euler angles may come back as 315 for -45; wrapping makes them signed, so they can
            // be compared with the limits.
            float yaw = Mathf.WrapAngle(euler.Y);
            Assert.InRange(yaw, -45.01f, 45.01f);
            Assert.Equal(10f, Mathf.WrapAngle(euler.X), 0.05f);
            Assert.Equal(20f, Mathf.WrapAngle(euler.Z), 0.05f);
            low = MathF.Min(low, yaw);
            high = MathF.Max(high, yaw);
        }
        // The range check above would also pass for a sign that never moved, so both ends must be
        // reached to within half a degree.
        Assert.True(low < -44.5f && high > 44.5f, $"the swing only reached {low}..{high}");
    }
}
