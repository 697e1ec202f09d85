/*
 * Runs smoothRandomNoise for one frame and checks that posMultipler applies to the sum of starting
 * height and noise, leaving x and z alone.
 */
using System.Numerics;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

public class smoothRandomNoiseTests
{
    [Fact]
    public void The_height_multiplier_scales_the_starting_height_too()
    {
        smoothRandomNoise? hover = null;
        var world = new GameWorld(scene =>
        {
            var balloon = scene.CreateObject("Balloon");
            balloon.Transform.LocalPosition = new Vector3(1f, 3f, 2f);
            hover = balloon.AddComponent<smoothRandomNoise>();
            hover.posMultipler = 2f;
        });

        world.Frames(1);

        var p = hover!.Transform.LocalPosition;
        // Twice the starting height of 3 is 6, with room for noise; noise of 0.1 would give (3 +
        // 0.1) * 2 = 6.2.
        Assert.InRange(p.Y, 5.5f, 6.5f);
        Assert.Equal((3f + hover.perlinVal) * 2f, p.Y, 4);
        Assert.Equal(1f, p.X);
        Assert.Equal(2f, p.Z);
    }
}
