using Shardshot.Desktop.Hosting;

namespace Shardshot.Desktop.Tests.Hosting;

public class ReplayPaceTests
{
    /// <summary>
    /// One second of a recording made at 60 frames a second, watched on screens of other rates and speeds: the
    /// frames played in that second of watching are the recording's own second times the speed.
    /// </summary>
    [Theory]
    [InlineData(60, 1f, 60)]
    [InlineData(144, 1f, 60)]
    [InlineData(30, 1f, 60)]
    [InlineData(144, 4f, 240)]
    [InlineData(60, 0.25f, 15)]
    public void A_second_of_watching_plays_a_second_of_the_recording_times_the_speed(int screenHz, float speed, int expected)
    {
        var steps = Enumerable.Repeat(1f / 60f, 600).ToArray();
        var pace = new ReplayPace();
        int played = 0;
        // A hair over a second, so rounding in the sum of the window's frames does not leave the last frame owed.
        for (int frame = 0; frame < screenHz; frame++)
            played += pace.FramesDue(1.0001f / screenHz, speed, played, steps);

        Assert.Equal(expected, played);
    }

    [Fact]
    public void A_stall_of_the_window_is_not_made_up_in_a_rush_and_the_recording_s_end_is_kept()
    {
        var steps = Enumerable.Repeat(1f / 60f, 20).ToArray();
        var pace = new ReplayPace();

        Assert.Equal(15, pace.FramesDue(3f, 1f, 0, steps));
        Assert.Equal(5, pace.FramesDue(1f, 4f, 15, steps));
        Assert.Equal(0, pace.FramesDue(1f, 4f, 20, steps));
    }
}
