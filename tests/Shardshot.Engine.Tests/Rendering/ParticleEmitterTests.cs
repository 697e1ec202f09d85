/*
 * Checks the life of emitted particles: ageing, fading, capacity, world space, copying and memory
 * use. Emitter builds an emitter with a lifetime of one second and a colour that fades to clear,
 * and the tests emit by hand and step the host at 60 steps a second. With that lifetime, a
 * particle's age in seconds is also the fraction of its life that has passed. No test but the
 * allocation one sets an emission rate.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    [Fact]
    public void Emitted_particles_age_fade_and_die_after_their_lifetime()
    {
        ParticleEmitter flash = null!;
        var host = TestScenes.Start(scene => flash = Emitter(scene));

        flash.Emit(5);
        // 30 steps of 1/60 second bring the particles to half their lifetime, so alpha has dropped
        // below 1 and they have moved forward.
        host.Step(30);

        Assert.Equal(5, flash.ParticleCount);
        Assert.All(flash.Particles.ToArray(), p =>
        {
            Assert.Equal(0.5f, p.Age, 0.001f);
            Assert.True(p.Color.A < 1f, "particles fade towards the end colour");
            Assert.True(p.Position.Z > 0f, "particles leave along the forward axis");
        });
        // 61 steps in total, one more than the lifetime needs, so rounding in the summed age can't
        // keep a particle alive.
        host.Step(31);
        Assert.Equal(0, flash.ParticleCount);
    }

    [Fact]
    public void Bursts_beyond_the_capacity_are_dropped()
    {
        ParticleEmitter flash = null!;
        TestScenes.Start(scene => flash = Emitter(scene, capacity: 4));

        flash.Emit(3);
        flash.Emit(3);

        // The first burst leaves one free place out of four, so the second adds one particle and
        // loses two.
        Assert.Equal(4, flash.ParticleCount);
    }

    [Fact]
    public void World_particles_fall_under_gravity_and_stay_where_emitted()
    {
        ParticleEmitter shells = null!;
        var host = TestScenes.Start(scene =>
        {
            shells = Emitter(scene);
            shells.Space = ParticleSpace.World;
            shells.Gravity = new Vector3(0, -9.81f, 0);
            // Without a starting speed, gravity is the one thing that moves the particle, which
            // makes its height predictable.
            shells.StartSpeed = 0f;
        });
        shells.Transform.Position = new Vector3(3, 2, 0);

        shells.Emit(1);
        // The emitter moves away after the burst. A particle in world space must stay at x = 3 and
        // not follow it.
        shells.Transform.Position = new Vector3(-10, 0, 0);
        host.Step(30);

        var p = shells.Particles[0];
        Assert.Equal(3f, p.Position.X, 0.001f);
        // Half a second of fall is 0.5 * 9.81 * 0.25, about 1.23, so the particle is near 2 - 1.23
        // = 0.77. The range leaves room for the error of stepping.
        Assert.InRange(p.Position.Y, 0.5f, 1f);
    }

    [Fact]
    public void Simulating_a_hundred_frames_allocates_nothing()
    {
        ParticleEmitter smoke = null!;
        TrailRenderer trail = null!;
        var host = TestScenes.Start(scene =>
        {
            smoke = Emitter(scene, capacity: 256);
            // 200 a second plus 3 a frame is about 380 a second, more than the 256 places, so the
            // measured frames also cover a full buffer.
            smoke.RateOverTime = 200f;
            smoke.Space = ParticleSpace.World;
            trail = scene.CreateObject("Bullet").AddComponent<TrailRenderer>();
        });
        void Frames(int n)
        {
            for (int i = 0; i < n; i++)
            {
                smoke.Emit(3);
                // The bullet has to keep moving so that the trail goes on recording points while
                // it is measured.
                trail.Transform.Position += new Vector3(0, 0, 0.5f);
                host.Step();
            }
        }
        // One second of warm-up lets buffers reach their working size before the meter runs.
        Frames(60);

        long allocated = AllocationMeter.SteadyState(() => Frames(100));

        Assert.True(smoke.ParticleCount > 0);
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void An_instantiated_emitter_has_a_buffer_of_its_own()
    {
        ParticleEmitter original = null!;
        var host = TestScenes.Start(scene => original = Emitter(scene));
        original.Emit(2);

        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<ParticleEmitter>()!;
        // The different counts, 2 and 3, would run together if the copy still used the original's
        // buffer.
        copy.Emit(3);
        host.Step();

        Assert.Equal(2, original.ParticleCount);
        Assert.Equal(3, copy.ParticleCount);
        Assert.Equal(original.MaxParticles, copy.MaxParticles);
        Assert.Contains(copy, RenderWorld.Emitters);
    }

    static ParticleEmitter Emitter(Scene scene, int capacity = 32)
    {
        var emitter = scene.CreateObject("MuzzleFlash").AddComponent<ParticleEmitter>();
        emitter.MaxParticles = capacity;
        emitter.Lifetime = 1f;
        emitter.StartSpeed = 2f;
        emitter.StartColor = Color.White;
        emitter.EndColor = Color.White.WithAlpha(0f);
        return emitter;
    }
}
