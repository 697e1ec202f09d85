/*
 * Runs SkyRotate in a headless host with a fixed step of 0.1 seconds, so each step's turn can be
 * worked out by hand. One test follows the Counter over the end of a full turn, the other checks
 * that switching the component off resets the sky.
 */
using Shardshot.Engine.Hosting;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Tests.Motion;

public class SkyRotateTests
{
    [Fact]
    public void Past_a_full_turn_the_counter_starts_again_from_zero_not_from_the_overshoot()
    {
        var sky = new Material("Sky");
        SkyRotate? rotate = null;
        var host = new HeadlessHost(new SceneRegistry().Add("Sky", scene =>
        {
            rotate = scene.CreateObject("Sky").AddComponent<SkyRotate>();
            rotate.skyMaterial = sky;
            rotate.Speed = 100f;
        }), fixedStep: 0.1f);
        host.Start("Sky");
        rotate!.Counter = 355f;

        // The material gets the counter as it was before the step, 355. Adding 100 * 0.1 = 10
        // gives 365, past a full turn, so the counter becomes 0 and not 5.
        host.Step();
        Assert.Equal(355f, sky.GetFloat(SkyRotate.RotationProperty));
        Assert.Equal(0f, rotate.Counter);

        host.Step();
        Assert.Equal(0f, sky.GetFloat(SkyRotate.RotationProperty));
        Assert.Equal(10f, rotate.Counter, 3);
    }

    [Fact]
    public void Switched_off_it_puts_the_sky_back_at_rest()
    {
        var sky = new Material("Sky");
        SkyRotate? rotate = null;
        var host = new HeadlessHost(new SceneRegistry().Add("Sky", scene =>
        {
            rotate = scene.CreateObject("Sky").AddComponent<SkyRotate>();
            rotate.skyMaterial = sky;
            rotate.Speed = 30f;
        }), fixedStep: 0.1f);
        host.Start("Sky");
        host.Step(5);
        Assert.True(sky.GetFloat(SkyRotate.RotationProperty) > 0f);
        // The effective rotation is read from the scene's skybox, so the same material has to be
        // installed there first.
        host.Scene.RenderSettings.Skybox = sky;
        Assert.True(host.Scene.RenderSettings.EffectiveSkyRotation > 0f);

        // No step follows, so the reset has to happen during deactivation itself.
        rotate!.SceneObject.SetActive(false);

        Assert.Equal(0f, sky.GetFloat(SkyRotate.RotationProperty));
        Assert.Equal(0f, host.Scene.RenderSettings.EffectiveSkyRotation);
    }
}
