/*
 * Tests the rotation conventions and the transforms built on them, using objects made without a
 * scene. Together they fix the axes: forward is +Z when unturned, right is +X and up is +Y.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Mathematics;

public class RotationTests
{
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 300f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(80f, 181f, 5f)]
    public void Euler_angles_round_trip(float pitch, float yaw, float roll)
    {
        var back = Rotation.ToEuler(Rotation.FromEuler(pitch, yaw, roll));
        var again = Rotation.FromEuler(back);
        var original = Rotation.FromEuler(pitch, yaw, roll);
        // The angles may come back as a different triple for the same turn, so rotations are
        // compared instead. A quaternion and its negative are one rotation, hence the absolute
        // value; 0.9999 allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(original, again)) > 0.9999f, $"got {back}");
    }

    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_tilts_down()
    {
        var right = Rotation.Forward(Rotation.FromEuler(0, 90, 0));
        var down = Rotation.Forward(Rotation.FromEuler(90, 0, 0));
        Assert.True(Vector3.Distance(Vector3.UnitX, right) < 1e-5f);
        Assert.True(Vector3.Distance(-Vector3.UnitY, down) < 1e-5f);
    }

    [Fact]
    public void Look_rotation_points_the_forward_axis_at_the_target()
    {
        var obj = new SceneObject("gun");
        obj.Transform.Position = new Vector3(1, 1, 1);
        obj.Transform.LookAt(new Vector3(4, 5, 1));
        // From (1, 1, 1) to (4, 5, 1) is (3, 4, 0), of length 5, so forward is (0.6, 0.8, 0).
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(3, 4, 0)), obj.Transform.Forward) < 1e-5f);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_the_world_placement()
    {
        var parent = new SceneObject("rig");
        var child = new SceneObject("muzzle", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The parent's yaw turns the local (0, 0, 2) into (2, 0, 0), and its position adds 5.
        Assert.True(Vector3.Distance(new Vector3(7, 0, 0), child.Transform.Position) < 1e-5f);

        // The child's local values must be rewritten here; left as they were, they would put it at
        // (0, 0, 2) facing +Z.
        child.SetParent(null, worldPositionStays: true);
        Assert.True(Vector3.Distance(new Vector3(7, 0, 0), child.Transform.Position) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Transform.Forward) < 1e-5f);
    }
}
