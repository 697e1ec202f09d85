/*
 * Checks the counter that adds up coin punches and blanks itself after a burst. Build puts the
 * tweener and the counter on one text object; the tests raise KoroTweenCall, then read the text,
 * the count and the fade.
 */
using Shardshot.Game.Core;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Store;

public class CoinsUiPunchTests
{
    static (MenuWorld Menu, CoinsUiPunch Punch) Build()
    {
        CoinsUiPunch punch = null!;
        var menu = new MenuWorld(ui =>
        {
            var text = ui.Text("CoinPop");
            // Starts off, so the later check that it is true shows the counter switched it on.
            text.SceneObject.AddComponent<KoroTweener>().PlayTweenOnStart = false;
            punch = text.SceneObject.AddComponent<CoinsUiPunch>();
            punch.ui = text;
        });
        return (menu, punch);
    }

    [Fact]
    public void Punches_in_a_burst_count_up_and_the_counter_fades_and_goes_blank_after_the_last()
    {
        var (menu, punch) = Build();
        Assert.Equal(" ", punch.ui!.Value);

        foreach (var expected in new[] { "+1", "+2", "+3" })
        {
            KoroEvents.KoroTweenCall.Raise("coins_atomPunch_big", null);
            Assert.Equal(expected, punch.ui.Value);
            // Short enough to keep the burst alive. After the last punch the text is fading at
            // 0.45 s (0.2 + 0.25) and blank by 0.55 s.
            menu.World.Seconds(0.2f);
        }
        Assert.Equal("+3", punch.ui.Value);
        Assert.True(punch.tween!.PlayTweenOnStart);

        menu.World.Seconds(0.25f);
        Assert.True(punch.ui.FadeAlpha < 1f);
        Assert.Equal("+3", punch.ui.Value);

        menu.World.Seconds(0.1f);
        Assert.Equal(" ", punch.ui.Value);
        Assert.Equal(0, punch.count);
    }

    [Fact]
    public void Other_tween_calls_and_a_counter_without_its_tween_do_not_count()
    {
        var (menu, punch) = Build();

        KoroEvents.KoroTweenCall.Raise("texttween", null);
        Assert.Equal(0, punch.count);

        // Without its tween the counter ignores the call and the count stays at 0.
        punch.tween = null;
        KoroEvents.KoroTweenCall.Raise("atomPunch", null);
        Assert.Equal(0, punch.count);
        _ = menu;
    }
}
