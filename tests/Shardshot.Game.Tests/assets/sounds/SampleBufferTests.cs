/*
 * Checks how mixing treats samples that land outside a buffer: a looping one wraps them round, a
 * one-shot discards them.
 */
using Shardshot.Game.Assets.Sounds;

namespace Shardshot.Game.Tests.Assets.Sounds;

public class SampleBufferTests
{
    [Fact]
    public void A_tail_past_the_end_of_a_loop_rings_on_at_its_start()
    {
        var loop = new SampleBuffer(8, 8, looping: true);

        // Positions 6, 7, 0 and 1 receive the halved samples.
        loop.Mix(6, [1f, 2f, 3f, 4f], 0.5f);

        Assert.Equal([1.5f, 2f, 0, 0, 0, 0, 0.5f, 1f], loop.Samples);
    }

    [Fact]
    public void A_one_shot_drops_what_falls_outside_it()
    {
        var shot = new SampleBuffer(4, 8, looping: false);

        shot.Mix(-1, [1f, 2f]);
        shot.Mix(3, [5f, 6f]);

        Assert.Equal([2f, 0, 0, 5f], shot.Samples);
    }
}
