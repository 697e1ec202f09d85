/*
 * Checks that an animator plays the clip registered under a trigger's name and leaves the object's
 * pose alone when there is none. Each test builds a scene with one gun, sets a trigger, steps the
 * host and reads the transform.
 */
using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Tests.Rendering;

public class AnimatorTests
{
    [Fact]
    public void The_shoot_trigger_kicks_the_gun_back_and_returns_it_to_rest()
    {
        Animator animator = null!;
        // A rest pose away from the origin shows that the recoil is added to the object's own
        // position and doesn't replace it.
        var rest = new Vector3(0.2f, -0.15f, 0.4f);
        var host = TestScenes.Start(scene =>
        {
            var gun = scene.CreateObject("Gun");
            gun.Transform.LocalPosition = rest;
            animator = gun.AddComponent<Animator>();
            animator.AddClip("Shoot", AnimationClip.Recoil(kickBack: 0.1f, kickUpDegrees: 8f, duration: 0.25f));
        });

        animator.SetTrigger("Shoot");
        // Three steps of 1/60 second are 0.05 s, well inside the 0.25 s clip.
        host.Step(3);

        Assert.True(animator.IsPlaying);
        Assert.True(animator.Transform.LocalPosition.Z < rest.Z - 0.02f, "the gun kicks back");
        Assert.True(animator.Transform.Forward.Y > 0.01f, "the muzzle rises");

        host.StepSeconds(0.3f);
        Assert.False(animator.IsPlaying);
        // Exact equality: the pose must be restored when the clip ends, without a leftover offset
        // that would add up over repeated shots.
        Assert.Equal(rest, animator.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, animator.Transform.LocalRotation);
    }

    [Fact]
    public void A_trigger_without_a_clip_is_noted_and_moves_nothing()
    {
        Animator animator = null!;
        var host = TestScenes.Start(scene => animator = scene.CreateObject("Gun").AddComponent<Animator>());

        animator.SetTrigger("Reload");
        host.Step();

        // The name is kept even though no clip answers to it, so a caller can still see what was
        // asked for.
        Assert.Equal("Reload", animator.LastTrigger);
        Assert.False(animator.IsPlaying);
        Assert.Equal(Vector3.Zero, animator.Transform.LocalPosition);
    }
}
