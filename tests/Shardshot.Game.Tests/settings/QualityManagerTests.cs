/*
 * Runs QualityManager for one frame on a camera with a single bloom effect, with the effects flag
 * on and then off, and checks the effect, HDR, view distance and frame rate it sets.
 */
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Settings;

public class QualityManagerTests
{
    [Theory]
    [InlineData(true, 4000f)]
    [InlineData(false, 1000f)]
    public void The_effects_choice_switches_the_camera_effects_hdr_and_view_distance(bool effects, float farClip)
    {
        Camera camera = null!;
        ImageEffect bloom = null!;
        var world = new GameWorld(scene =>
        {
            var obj = scene.CreateObject("Main Camera");
            camera = obj.AddComponent<Camera>();
            bloom = obj.AddComponent<ImageEffect>();
            // The effect starts in the opposite state, so the check passes only if the manager
            // really switches it.
            bloom.Enabled = !effects;
            obj.AddComponent<QualityManager>().Effects = [bloom];
        });
        KoroEvents.isEffectsEnabled = effects;

        world.Frames(1);

        Assert.Equal(effects, bloom.Enabled);
        Assert.Equal(effects, camera.AllowHdr);
        Assert.Equal(farClip, camera.FarClip);
        Assert.Equal(40, Time.TargetFrameRate);
    }
}
