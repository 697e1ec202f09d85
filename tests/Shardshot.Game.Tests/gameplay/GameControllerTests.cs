/*
 * Starts levels of 10 and 13 bottles and checks that bullets, clock and on-screen counters follow
 * from the number of bottles.
 */
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Gameplay;

namespace Shardshot.Game.Tests.Gameplay;

public sealed class GameControllerTests
{
    [Theory]
    [InlineData(10, 18, 70f)]
    [InlineData(13, 23, 91f)]
    public void A_level_grants_bullets_and_seconds_by_its_bottles(int bottles, int bullets, float seconds)
    {
        var level = new Level(bottles).Play();

        Assert.Equal(bottles, Koro.TotalTargets);
        Assert.Equal(bullets, Koro.MaxBullets);
        Assert.Equal(bullets, Koro.CurrentBullets);
        Assert.Equal(seconds, Koro.MaxGameTime);
        // The clock already runs by now: for 10 bottles, between 68.8 and 70 seconds may be left.
        Assert.InRange(Koro.gameTime, seconds - 1.2f, seconds);
        Assert.Equal(bullets.ToString(System.Globalization.CultureInfo.InvariantCulture), Level.TextOf("Bullets"));
        Assert.Equal($"0/{bottles}", Level.TextOf("Targets"));
    }
}
