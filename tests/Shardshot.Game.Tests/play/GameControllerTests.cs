/*
 * Checks the level clock and the ways a level ends: what a level grants, time running out, a win
 * that the clock cannot undo, and pausing. Koro and GameController hold their state in statics,
 * which the tests write directly to bring an end close instead of playing up to it. Several tests
 * count OnGameEnd, since ending a level twice is the failure they look for.
 */
using Shardshot.Engine.Timing;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Tests.Play;

public sealed class GameControllerTests
{
    [Theory]
    [InlineData(10, 18, 70f)]
    [InlineData(13, 23, 91f)]
    public void A_level_grants_bullets_and_seconds_by_its_bottles(int bottles, int bullets, float seconds)
    {
        // Time is seven seconds a bottle: 10 give 70 and 13 give 91.
        var level = new Level(bottles).Play();

        Assert.Equal(bottles, Koro.TotalTargets);
        Assert.Equal(bullets, Koro.MaxBullets);
        Assert.Equal(bullets, Koro.CurrentBullets);
        Assert.Equal(seconds, Koro.MaxGameTime);
        // The clock may already have run for a moment when Play returns, hence the range below the
        // full time.
        Assert.InRange(Koro.gameTime, seconds - 1.2f, seconds);
        Assert.Equal(bullets.ToString(System.Globalization.CultureInfo.InvariantCulture), Level.TextOf("Bullets"));
        Assert.Equal($"0/{bottles}", Level.TextOf("Targets"));
    }

    [Fact]
    public void Running_out_of_time_ends_the_level_once_and_the_failure_says_time_over()
    {
        var level = new Level(targets: 2).Play();
        int ends = 0;
        string? sender = null;
        KoroEvents.OnGameEnd.Join((s, _) => { ends++; sender = KoroEvent.TextOf(s); });
        Koro.gameTime = 0.3f;

        level.Seconds(2f);

        Assert.Equal(1, ends);
        Assert.Equal("TimeUp", sender);
        // The last frame's step overshoots what is left, so the clock has to stop at exactly zero
        // and not go below it.
        Assert.Equal(0f, Koro.gameTime);
        Assert.True(GameController.TimeEnd);
        Assert.Equal(1, level.PlayedCount("GameOver"));
        // The long wait serves twice: the failure message has time to appear, and a repeated end
        // would raise the count.
        level.Seconds(10f);
        Assert.Equal("Time Over", Level.TextOf("Message"));
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_bullet_landing_after_the_time_out_does_not_end_the_level_again()
    {
        var level = new Level(targets: 2).Play();
        int ends = 0;
        KoroEvents.OnGameEnd.Join((_, _) => ends++);
        // The clock runs out almost at once, while the bullet is in flight for a second more. Its
        // miss must still be counted, but without a second end.
        Koro.gameTime = 0.05f;
        var bullet = Level.Get<PoolManager>("BulletPool").GetPoolObject()!.GetComponent<playerBullet>()!;
        bullet.FireBullet(new System.Numerics.Vector3(0f, 50f, 0f)); // at nothing: ends by its one-second reset

        level.Seconds(1.5f);

        Assert.Equal(1, ends);
        Assert.Equal(1, Koro.missedShots);
    }

    [Fact]
    public void The_clock_cannot_take_back_a_level_whose_last_bottle_broke()
    {
        var level = new Level(targets: 1).Play();
        int ends = 0;
        KoroEvents.OnGameEnd.Join((_, _) => ends++);

        level.Shoot();
        // The clock would run out within the second between the last break and the win, which is
        // when a time-out could wrongly take the level.
        Koro.gameTime = 0.1f; // the win follows a second after the last break
        level.Seconds(1.5f);

        Assert.Equal(0, ends);
        Assert.True(Koro.GameWon);
        Assert.True(Level.IsShown("GameEndMenu"));
    }

    [Fact]
    public void A_new_level_starts_with_its_clock_stopped_and_nothing_left_over_from_the_last()
    {
        var level = new Level(targets: 2);
        // Leftovers of a lost level are set on purpose. If loading kept them, a started clock
        // standing at zero would end the new level at once.
        GameController.StartTime = true;
        GameController.TimeEnd = true;
        Koro.IsGameOver = true;
        Koro.gameTime = 0f; // as a lost level leaves it
        int ends = 0;
        KoroEvents.OnGameEnd.Join((_, _) => ends++);

        // Load is used rather than Play because the tips must stay up.
        level.Load();
        level.Seconds(2f); // the tips are up: play has not begun

        Assert.False(GameController.StartTime);
        Assert.False(GameController.TimeEnd);
        Assert.False(Koro.IsGameOver);
        Assert.Equal(0, ends);
        Assert.True(Level.IsShown("TutoContainer"));
    }

    [Fact]
    public void Pausing_freezes_the_clock_until_resumed_and_escape_does_the_same()
    {
        var level = new Level(targets: 2).Play();
        level.Press("Pause");
        // Taken after the pause, so the clock has to match it exactly and not just closely.
        float frozen = Koro.gameTime;
        string shown = Level.TextOf("Time");

        level.Seconds(2f);
        Assert.Equal(frozen, Koro.gameTime);
        Assert.Equal(shown, Level.TextOf("Time"));
        Assert.True(Level.IsShown("ResumeMenu"));
        Assert.Equal(0f, Time.TimeScale);

        level.World.Host.TapKey(Engine.Input.Key.Escape);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Level.IsShown("ResumeMenu"));
        level.Seconds(1f);
        Assert.True(Koro.gameTime < frozen);

        // Escape works both ways: the press before resumed the game, and this one pauses it
        // without the button.
        level.World.Host.TapKey(Engine.Input.Key.Escape);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Level.IsShown("ResumeMenu"));
    }
}
