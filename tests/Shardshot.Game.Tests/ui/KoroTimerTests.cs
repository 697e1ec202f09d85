/*
 * Steps a KoroTimer through game time and reads its number, its fill and whether its panel is
 * shown. Build wires the timer to a panel, a text and an image; StartTimer then shows the panel,
 * and the world's frames move the count along.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public class KoroTimerTests
{
    static (GameWorld World, KoroTimer Timer) Build(bool inverse = false)
    {
        KoroTimer timer = null!;
        var world = new GameWorld(scene =>
        {
            var hud = scene.CreateObject("Hud");
            var container = new SceneObject("TimerPanel", hud);
            // Sits on the panel's parent, so hiding the panel does not deactivate the timer
            // itself.
            timer = hud.AddComponent<KoroTimer>();
            timer.Container = container;
            timer.Count = new SceneObject("Count", container).AddComponent<Text>();
            timer.fillImage = new SceneObject("Fill", container).AddComponent<Image>();
            timer.isInverse = inverse;
        });
        return (world, timer);
    }

    [Fact]
    public void A_twenty_second_countdown_shows_20_then_10_then_0_in_its_last_half_second_and_then_hides()
    {
        var (world, timer) = Build();
        Assert.False(timer.Container!.ActiveSelf);

        timer.StartTimer(20f);
        Assert.True(timer.Container.ActiveSelf);
        world.Frames(1);
        Assert.Equal("20", timer.Count!.Value);
        Assert.Equal(1f, timer.fillImage!.FillAmount, 2);

        // One frame has already run, so taking it off puts the clock at exactly 10 s.
        world.Seconds(10f - GameWorld.Step);
        Assert.Equal("10", timer.Count.Value);
        Assert.Equal(0.5f, timer.fillImage.FillAmount, 3);

        // At 19.4 s the remaining 0.6 rounds to 1, at 19.6 s the remaining 0.4 rounds to 0, and at
        // 20.1 s the panel is gone.
        world.Seconds(9.4f);
        Assert.Equal("1", timer.Count.Value);
        world.Seconds(0.2f);
        Assert.Equal("0", timer.Count.Value);

        world.Seconds(0.5f);
        Assert.False(timer.Container.ActiveSelf);
        Assert.Equal("0", timer.Count.Value);
    }

    [Fact]
    public void A_counting_up_timer_fills_from_zero_and_stands_still_while_paused()
    {
        var (world, timer) = Build(inverse: true);
        timer.StartTimer(10f);
        world.Seconds(2.5f);
        Assert.Equal(0.25f, timer.fillImage!.FillAmount, 3);
        Assert.Equal("2", timer.Count!.Value); // 2.5 rounds to the even neighbour

        Time.TimeScale = 0f;
        world.Seconds(5f);
        Assert.Equal(0.25f, timer.fillImage.FillAmount, 3);
    }
}
