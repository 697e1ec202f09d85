/*
 * Checks how a trail records its object's positions, ages them and forgets them. The tests move
 * the object, step the host at 60 steps a second and read the points by index, where 0 is the
 * oldest and the last is the newest.
 */
using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Tests.Rendering;

public class TrailRendererTests
{
    [Fact]
    public void Points_are_recorded_while_moving_and_age_out_after_the_trail_time()
    {
        TrailRenderer trail = null!;
        var host = TestScenes.Start(scene =>
        {
            trail = scene.CreateObject("Bullet").AddComponent<TrailRenderer>();
            trail.Time = 0.25f;
        });

        for (int i = 0; i < 10; i++)
        {
            // The move comes before the step, so each step records the new position with age 0.
            // After ten rounds the first point is nine steps old, 9/60 = 0.15 s, still under the
            // limit of 0.25.
            trail.Transform.Position = new Vector3(0, 0, i);
            host.Step();
        }

        var oldest = trail.GetPoint(0);
        var newest = trail.GetPoint(trail.PointCount - 1);
        Assert.Equal(new Vector3(0, 0, 9), newest.Position);
        Assert.Equal(0f, newest.Age);
        Assert.Equal(10, trail.PointCount);
        Assert.Equal(new Vector3(0, 0, 0), oldest.Position);
        Assert.Equal(9f / 60f, oldest.Age, 0.0001f);

        // Six more steps take the oldest point to 15/60 = 0.25 s, where it must go. The object now
        // stands still, yet the newest point stays at its position.
        host.Step(6);
        Assert.Equal(new Vector3(0, 0, 9), trail.GetPoint(trail.PointCount - 1).Position);
        Assert.All(Enumerable.Range(0, trail.PointCount), i => Assert.True(trail.GetPoint(i).Age < trail.Time));
        Assert.True(trail.PointCount < 10, "the oldest points have aged out");

        // With emission off nothing replaces the points that expire, so 0.3 s empties the trail.
        trail.Emitting = false;
        host.StepSeconds(0.3f);
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void A_trail_switched_back_on_starts_afresh()
    {
        TrailRenderer trail = null!;
        var host = TestScenes.Start(scene => trail = scene.CreateObject("Bullet").AddComponent<TrailRenderer>());
        trail.Transform.Position = new Vector3(0, 0, 5);
        host.Step(2);

        trail.Enabled = false;
        trail.Transform.Position = new Vector3(50, 0, 0);
        // Old points must be dropped across the switch. Otherwise the trail would stretch from z =
        // 5 to the new place at x = 50.
        trail.Enabled = true;
        host.Step();

        Assert.Equal(1, trail.PointCount);
        Assert.Equal(new Vector3(50, 0, 0), trail.GetPoint(0).Position);
    }
}
