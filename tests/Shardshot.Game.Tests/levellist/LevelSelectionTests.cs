/*
 * Checks the level list's components in small menus assembled by hand: the numbered list, the page
 * switcher, the completion gate and the grid of level buttons. Each test hands MenuWorld a
 * callback that creates the UI objects and wires the component's fields, then presses buttons or
 * reads the resulting state. Tests that depend on stored preferences write them at the top of that
 * callback, before the component that reads them is added.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.LevelList;

public class LevelSelectionTests
{
    /// <summary>
    /// The stored value is the highest open index counted from zero, so value + 1 buttons open: 1
    /// opens two and -1 opens none. With no stored value one opens, and 9 stops at the three
    /// buttons that exist.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(-1, 0)]
    [InlineData(1, 2)]
    [InlineData(9, 3)]
    public void The_numbered_list_opens_every_level_up_to_the_highest_unlocked(int? unlocked, int open)
    {
        var locks = new SceneObject[3];
        var buttons = new Button[3];
        new MenuWorld(ui =>
        {
            if (unlocked is { } value)
                Prefs.SetInt(PrefKeys.unlock_levels, value);
            for (int i = 0; i < 3; i++)
            {
                buttons[i] = ui.Button("Level" + i).GetComponent<Button>()!;
                // Buttons start disabled and locks start visible, so whatever is open afterwards
                // was opened by the component.
                buttons[i].Interactable = false;
                locks[i] = ui.Panel("Lock" + i, parent: buttons[i].SceneObject);
            }
            var list = ui.Add<Level_Unlock>("Levels");
            list.Lock = locks;
            list.Buttons = buttons;
        });

        Assert.Equal(open, buttons.Count(b => b.Interactable));
        Assert.Equal(open, locks.Count(l => !l.ActiveSelf));
        // The counts alone would accept the wrong buttons; the open ones must also be the first in
        // the list.
        Assert.True(buttons.Take(open).All(b => b.Interactable));
    }

    static (MenuWorld Menu, LevelSelection Pager) Pager()
    {
        LevelSelection pager = null!;
        var menu = new MenuWorld(ui =>
        {
            ui.Buttons("LNext", "LPrevious", "LevelType", "StreetLevel_Play");
            pager = ui.Add<LevelSelection>("LevelSelectionPanel");
            // The panels all start hidden, so the forest page seen before any press was shown by
            // the component itself.
            pager.Levels = [ui.Panel("Forest", false), ui.Panel("Street", false), ui.Panel("Airport", false)];
            pager.LevelNames = ["Forest", "Street", "Airport"];
            pager.LevelTypeText = ui.Text("Title");
            pager.LoadingScene = ui.Panel("Loading", false);
        });
        return (menu, pager);
    }

    /// <summary>
    /// Single throws unless exactly one page is active, so each call also checks that pages do not
    /// overlap or all vanish.
    /// </summary>
    static string Shown(LevelSelection pager) => pager.Levels.Single(p => p!.ActiveSelf)!.Name;

    [Fact]
    public void Next_and_the_title_step_forward_previous_steps_back_and_both_wrap_round()
    {
        var (menu, pager) = Pager();
        Assert.Equal("Forest", Shown(pager));

        var seen = new List<string>();
        // The third LNext wraps from Airport to Forest, and LPrevious wraps back to Airport.
        // LevelType then steps forward to Forest again, before the last two presses go back
        // through Airport to Street.
        foreach (var button in new[] { "LNext", "LNext", "LNext", "LPrevious", "LevelType", "LPrevious", "LPrevious" })
        {
            menu.Press(button);
            seen.Add(Shown(pager) + "/" + pager.LevelTypeText!.Value);
        }

        Assert.Equal(["Street/Street", "Airport/Airport", "Forest/Forest", "Airport/Airport", "Forest/Forest",
            "Airport/Airport", "Street/Street"], seen);
        // One text tween for each of the seven presses, so showing the first page adds none.
        Assert.Equal(7, menu.TweenCalls.Count(c => c == "texttween"));
    }

    [Fact]
    public void An_environment_button_opens_the_loading_screen_and_records_the_environment()
    {
        var (menu, pager) = Pager();

        menu.Press("StreetLevel_Play");

        Assert.True(pager.LoadingScene!.ActiveSelf);
        Assert.Equal(["LevelSelection"], menu.Toggles);
        Assert.Equal("StreetLevel_Play", Prefs.GetString(PrefKeys.LevelToload));
        // Choosing an environment does not turn the page, even though the button belongs to
        // another environment than the one shown.
        Assert.Equal("Forest", Shown(pager));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_completion_gated_entry_opens_only_once_its_scene_was_completed(bool completed)
    {
        SceneObject target = null!, lockImage = null!, number = null!;
        var menu = new MenuWorld(ui =>
        {
            // The gate looks up PreLevelName with "Unlock" appended, so this key has to match
            // "Game_Play" below.
            if (completed)
                Prefs.SetInt("Game_PlayUnlock", 1);
            target = ui.Panel("StreetMenu", false);
            var entry = ui.Button("StreetEntry");
            entry.SelectedButtonType = ButtonType.TargetActiveOnly;
            entry.ObjectToActivate = target;
            // The lock starts hidden and the number visible, which is already the completed state;
            // in the locked case the gate has to flip both.
            lockImage = ui.Panel("Lock", false, entry.SceneObject);
            number = ui.Panel("Number", true, entry.SceneObject);
            var gate = entry.SceneObject.AddComponent<UnlockLevel>();
            gate.LockImage = lockImage;
            gate.Number = number;
            gate.PreLevelName = "Game_Play";
        });

        // A locked entry cannot be pressed, nor take the keyboard selection.
        Assert.Equal(completed, menu.World.Host.Runtime.Ui.PressByName("StreetEntry"));
        menu.World.Frames(1);

        Assert.Equal(completed, target.ActiveSelf);
        Assert.Equal(completed, SceneObject.Find("StreetEntry")!.GetComponent<Shardshot.Engine.UI.Button>()!.IsInteractable());
        Assert.Equal(!completed, lockImage.ActiveSelf);
        Assert.Equal(completed, number.ActiveSelf);
    }

    [Fact]
    public void The_grid_numbers_twenty_buttons_and_each_shows_its_lock_by_the_game_s_rule_and_its_stars()
    {
        SceneObject grid = null!;
        var menu = new MenuWorld(ui =>
        {
            // Only level 2 has stars, which separates a level opened by its own stars from one
            // opened by those of its neighbour.
            Prefs.SetInt("Level_2", 2);
            grid = ui.Panel("Grid");
            var first = ui.Button("Level_1", grid).SceneObject;
            var unlocker = first.AddComponent<LevelUnLocker>();
            unlocker.lockButton = ui.Panel("Lock", true, first);
            unlocker.levelCount = ui.Text("Number", "", first);
            unlocker.buttonImage = first.GetComponent<Image>();
            unlocker.Stars = [ui.Panel("Star1", false, first), ui.Panel("Star2", false, first), ui.Panel("Star3", false, first)];
            var creator = grid.AddComponent<LevelButtonCreator>();
            // The creator is given this one button as its model; the other nineteen and their
            // locks, captions and stars come from it.
            creator.FirstButton = first;
        });
        menu.World.Seconds(0.3f);

        var buttons = grid.Children.Select(c => c.GetComponent<LevelUnLocker>()!).ToList();
        Assert.Equal(Enumerable.Range(1, 20).Select(n => "Level_" + n), buttons.Select(b => b.Name));
        Assert.Equal(Enumerable.Range(1, 20).Select(n => PrefKeys.Number(n)), buttons.Select(b => b.levelCount!.Value));
        // The game's one rule: the first level is open from the start and a level with stars is open, but
        // stars on the level before (here level 2's, as a video gives them) do not open level 3.
        Assert.Equal([false, false, true, true], buttons.Take(4).Select(b => b.lockButton!.ActiveSelf));
        // A locked button is shut twice over: its image ignores the pointer and the button itself
        // is not interactable.
        Assert.Equal([true, true, false, false], buttons.Take(4).Select(b => b.buttonImage!.RaycastTarget));
        Assert.Equal([true, true, false, false], buttons.Take(4).Select(b => b.GetComponent<Button>()!.Interactable));
        Assert.Equal([true, true, false], buttons[1].Stars.Select(s => s!.ActiveSelf));
        Assert.Equal(2, buttons[1].awardedStars);
        // The creator's count reads 22 while the grid holds twenty buttons, so do not take this
        // field as the number of buttons.
        Assert.Equal(22, grid.GetComponent<LevelButtonCreator>()!.ObjToCreateCount);
    }
}
