/*
 * Fires bullets in a small test level and checks what each flight does to the score, the kill
 * streak, the miss count and the end of the level. Most shots go through level.Shoot, while the
 * last test takes bullets straight from the pool to control their aim and speed. Results are read
 * from the static Koro state, which some tests also set after Play to start from a chosen
 * situation. Walls are added through the level's extra callback where a shot has to miss.
 */
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Tests.Play;

public sealed class playerBulletTests
{
    [Fact]
    public void A_first_shot_breaking_one_bottle_scores_200_once()
    {
        var level = new Level(targets: 2).Play();

        level.Shoot();
        level.Seconds(1.5f); // past the flight's one-second reset, which must not score again

        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(200, Koro.GameScore);
        Assert.Equal(0, Koro.missedShots);
        Assert.Equal(1, level.PlayedCount("BottleBreakSound"));
        Assert.Equal(1, level.PlayedCount("Shoot"));
    }

    [Fact]
    public void Three_breaks_in_a_row_add_the_streak_bonus_on_the_third()
    {
        var level = new Level(targets: 4).Play();

        level.Shoot();
        level.Shoot();
        // The first break gives 200, as in the test above, and the second 300; the third then adds
        // 700 to reach 1200.
        Assert.Equal(500, Koro.GameScore);
        level.Shoot();

        // third break: 300 accuracy + 300 streak, then the bullet's own 100
        Assert.Equal(1200, Koro.GameScore);
        Assert.Equal(3, Koro.KillStreak);
    }

    [Fact]
    public void A_pooled_bullet_scores_only_the_bottles_of_its_current_flight()
    {
        var level = new Level(targets: 3, poolSize: 2).Play(); // one bullet object, fired again and again

        level.Shoot();
        level.Seconds(0.2f);
        level.Shoot();

        // A single object in the pool proves that both shots used the same bullet, so anything
        // left over from its first flight would show in the score.
        Assert.Single(Level.Get<PoolManager>("BulletPool").AllObjects);
        Assert.Equal(200 + 200 + 100, Koro.GameScore);
    }

    [Fact]
    public void A_bullet_touching_a_wall_first_counts_one_miss_and_ends_the_streak()
    {
        var level = new Level(targets: 2, extra: scene =>
        {
            var wall = scene.CreateObject("Wall");
            wall.Transform.Position = new Vector3(0f, 0f, 5f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);
        }).Play();
        // Starts from a streak of two, since a streak already at zero could not show that the miss
        // ends it.
        Koro.KillStreak = 2;

        level.Shoot();
        // Waits beyond the flight's one-second reset, so a miss counted a second time there would
        // be caught.
        level.Seconds(1.5f);

        Assert.Equal(1, Koro.missedShots);
        Assert.Equal(0, Koro.KillStreak);
        Assert.Equal(0, Koro.TargetDestroyed);
        Assert.Equal("1", Level.TextOf("Misses"));
    }

    [Fact]
    public void The_last_bullet_lost_raises_the_level_end_and_the_failure_says_no_bullets()
    {
        var level = new Level(targets: 1, extra: Wall).Play();
        Koro.CurrentBullets = 1;

        level.Shoot();

        Assert.True(Koro.IsGameOver);
        Assert.True(Level.IsShown("WatchVideoPanel"));
        Assert.False(level.Gun.Enabled);
        Assert.Equal(1, level.PlayedCount("GameOver"));
        // Nothing is pressed meanwhile: the video offer has to give way to the failure menu by
        // itself.
        level.Seconds(10.5f);
        Assert.True(Level.IsShown("GameFailMenu"));
        Assert.Equal("No Bullets Left", Level.TextOf("Message"));
    }

    /// <summary>
    /// With no bullets left, a miss must not end the level while another bullet is still flying.
    /// The slow bullet goes towards the bottle and the fast one hits the side wall first; the level
    /// is then won and OnGameEnd is never raised.
    /// </summary>
    [Fact]
    public void The_last_shot_still_in_the_air_may_break_the_last_bottle()
    {
        var level = new Level(targets: 1, extra: SideWall).Play();
        int ends = 0;
        KoroEvents.OnGameEnd.Join((_, _) => ends++);
        Koro.CurrentBullets = 0;
        var pool = Level.Get<PoolManager>("BulletPool");

        Fire(pool, new Vector3(0f, 0f, Level.FirstBottleDistance - 0.5f), speed: 12f);
        level.Frames(2);
        Fire(pool, new Vector3(3f, 0f, 5f), speed: 200f); // lands on the wall while the first is still flying
        level.Frames(5);
        Assert.Equal(1, Koro.missedShots);
        Assert.Equal(0, ends);
        level.Seconds(2.5f);

        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(0, ends);
        Assert.True(Koro.GameWon);
    }

    /// <summary>
    /// Bypasses the gun, so it works with Koro.CurrentBullets at zero. The pool must have a bullet
    /// to give, and the speed is set before the flight starts.
    /// </summary>
    static void Fire(PoolManager pool, Vector3 at, float speed)
    {
        var bullet = pool.GetPoolObject()!.GetComponent<playerBullet>()!;
        bullet.BulletSpeed = speed;
        bullet.FireBullet(at);
    }

    /// <summary>
    /// Spans X from 2.5 to 3.5, which leaves the straight line to the bottle at X 0 free.
    /// </summary>
    static void SideWall(Scene scene)
    {
        var wall = scene.CreateObject("Wall");
        wall.Transform.Position = new Vector3(3f, 0f, 5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.2f);
    }

    /// <summary>A wall across the aim, so shots hit something that is not a bottle.</summary>
    static void Wall(Scene scene)
    {
        var wall = scene.CreateObject("Wall");
        wall.Transform.Position = new Vector3(0f, 0f, 5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 0.2f);
    }
}
