/*
 * Checks where SkyClouds.Place puts its puffs for a level camera at two turn angles, comparing the
 * two filled buffers.
 */
using System.Numerics;
using Shardshot.Desktop.Rendering;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;

namespace Shardshot.Desktop.Tests.Rendering;

public class SkyCloudsTests
{
    [Fact]
    public void A_turning_sky_carries_its_clouds_across_the_view_and_none_show_below_the_horizon_behind()
    {
        var camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1.6f, 0f);
        var before = new SkyClouds.Puff[64];
        var after = new SkyClouds.Puff[64];

        int n0 = SkyClouds.Place(camera, 0f, 14, 1280, 720, before);
        int n1 = SkyClouds.Place(camera, 5f, 14, 1280, 720, after);

        Assert.True(n0 > 0 && n1 > 0);
        // With a level camera the horizon lies at half of 720, so a puff's centre may sink below
        // 360 by less than its radius. Slots past the returned count are not clouds, hence the
        // slices.
        Assert.All(before[..n0], p => Assert.True(p.Y < 360f + p.Radius, "clouds stand above the horizon"));
        // Five degrees of turn move the clouds in view.
        var moved = after[..n1].Select(p => p.X).Except(before[..n0].Select(p => p.X));
        Assert.NotEmpty(moved);
    }
}
