/*
 * Checks which tweeners the PlayMenuTween and KoroTweenCall events set off. Each test builds a
 * world of idle tweeners beside a MenusTweenHolder, runs ten frames, raises the events with
 * different names and reads the tweeners' fields. A tween played through its menu shows swapped
 * begin and finish values as well as a set start flag, while one called by its own name shows the
 * flag alone.
 */
using System.Numerics;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Menu;

public class MenusTweenHolderTests
{
    /// <summary>
    /// Leaves the start flag off, so a flag found true later was set by an event, and gives begin
    /// and finish different values, so a swap can be seen.
    /// </summary>
    static KoroTweener Idle(Engine.Scenes.Scene scene, string name, string scriptName = "ScriptName")
    {
        var tween = scene.CreateObject(name).AddComponent<KoroTweener>();
        tween.UseSlidersForPosition = false;
        tween.PlayTweenOnStart = false;
        tween.ScriptName = scriptName;
        tween.tweenBegin = Vector3.Zero;
        tween.tweenFinish = Vector3.UnitX;
        return tween;
    }

    [Fact]
    public void A_menu_name_plays_every_group_whose_name_contains_it_while_a_tween_call_needs_the_exact_name()
    {
        KoroTweener main = null!, settings = null!, store = null!, title = null!;
        var world = new GameWorld(scene =>
        {
            main = Idle(scene, "MainPanel");
            settings = Idle(scene, "SettingsPanel");
            store = Idle(scene, "StorePanel");
            title = Idle(scene, "Title", scriptName: "texttween");
            var holder = scene.CreateObject("Menus").AddComponent<MenusTweenHolder>();
            holder.MenuTweens =
            [
                new MenuTween { MenuName = "MainMenu", tweens = [main] },
                new MenuTween { MenuName = "MainMenuSettings", tweens = [settings] },
                new MenuTween { MenuName = "Store", tweens = [store] },
            ];
        });
        world.Frames(10);

        // The raised name is looked for inside each group's name: "MainMenu" is found in
        // "MainMenu" and "MainMenuSettings" but not in "Store", so two groups swap and the third
        // keeps its values.
        KoroEvents.PlayMenuTween.Raise("MainMenu", null);
        Assert.Equal((Vector3.UnitX, Vector3.Zero), (main.tweenBegin, main.tweenFinish));
        Assert.Equal((Vector3.UnitX, Vector3.Zero), (settings.tweenBegin, settings.tweenFinish));
        Assert.Equal((Vector3.Zero, Vector3.UnitX), (store.tweenBegin, store.tweenFinish));
        Assert.True(main.PlayTweenOnStart);
        Assert.False(store.PlayTweenOnStart);

        // One name is longer than "texttween" and the other differs only in case, so neither a
        // partial nor a case-blind match would pass.
        KoroEvents.KoroTweenCall.Raise("texttween2", null);
        KoroEvents.KoroTweenCall.Raise("Texttween", null);
        Assert.False(title.PlayTweenOnStart);
        KoroEvents.KoroTweenCall.Raise("texttween", null);
        Assert.True(title.PlayTweenOnStart);
        Assert.Equal((Vector3.Zero, Vector3.UnitX), (title.tweenBegin, title.tweenFinish));
    }

    [Fact]
    public void A_menu_call_that_names_no_menu_moves_nothing()
    {
        KoroTweener main = null!;
        var world = new GameWorld(scene =>
        {
            main = Idle(scene, "MainPanel");
            scene.CreateObject("Menus").AddComponent<MenusTweenHolder>().MenuTweens = [new MenuTween { MenuName = "MainMenu", tweens = [main] }];
        });
        world.Frames(10);

        KoroEvents.PlayMenuTween.Raise("Credits", null);
        // A null name has to be survived and must not count as contained in every group name.
        KoroEvents.PlayMenuTween.Raise(null, null);

        Assert.Equal((Vector3.Zero, Vector3.UnitX), (main.tweenBegin, main.tweenFinish));
    }
}
