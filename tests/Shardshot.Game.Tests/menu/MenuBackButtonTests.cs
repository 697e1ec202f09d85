/*
 * Checks the back navigation alone, with two buttons and no menu panels. Each test sets the static
 * Menus record, which decides what a step back does, then triggers the step by key, button or
 * event and compares the toggles raised with the record left behind. The key takes effect on the
 * next frame, while buttons and the event are checked with no frame run in between.
 */
using Shardshot.Engine.Input;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using MenuRecord = Shardshot.Game.Menu.Menus;

namespace Shardshot.Game.Tests.Menu;

public class MenuBackButtonTests
{
    /// <summary>
    /// No exit dialog is assigned, so a step back from the main menu toggles ExitMenu by name;
    /// given an inactive dialog, the script switches it on instead.
    /// </summary>
    static MenuWorld Build() => new(ui =>
    {
        ui.Buttons("LevelSelectionBack", "Back");
        ui.Add<MenuBackButton>("Back navigation");
    });

    // Each step back writes the menu it lands on; the main menu asks whether to quit.
    [Theory]
    [InlineData(MenuStates.mainMenu, MenuStates.mainMenu, "MainMenu ExitMenu", MenuStates.Exit)]
    [InlineData(MenuStates.PlaySelections, MenuStates.mainMenu, "MainMenu PlayerSelection", MenuStates.mainMenu)]
    [InlineData(MenuStates.loading, MenuStates.LevelSelection, "", MenuStates.loading, MenuStates.LevelSelection)]
    [InlineData(MenuStates.Exit, MenuStates.mainMenu, "MainMenu ExitMenu", MenuStates.mainMenu)]
    [InlineData(MenuStates.LevelSelection, MenuStates.PlaySelections, "TotalCurrency PlayerSelection LevelSelection", MenuStates.PlaySelections)]
    [InlineData(MenuStates.ControllerSelection, MenuStates.LevelSelection, "", MenuStates.ControllerSelection, MenuStates.LevelSelection)]
    [InlineData(MenuStates.StoreSelection, MenuStates.mainMenu, "MainMenu Store", MenuStates.mainMenu)]
    [InlineData(MenuStates.CreditMenu, MenuStates.mainMenu, "MainMenu CreditMenu", MenuStates.mainMenu)]
    [InlineData(MenuStates.FreeCoinsScene, MenuStates.PlaySelections, "PlayerSelection FreeCurrency", MenuStates.PlaySelections)]
    [InlineData(MenuStates.FreeCoinsScene, MenuStates.mainMenu, "MainMenu FreeCurrency", MenuStates.mainMenu)]
    [InlineData(MenuStates.FreeCoinsScene, MenuStates.Exit, "", MenuStates.FreeCoinsScene, MenuStates.Exit)]
    [InlineData(MenuStates.AirPortLevel, MenuStates.mainMenu, "", MenuStates.AirPortLevel)]
    [InlineData(MenuStates.ForestLevel, MenuStates.mainMenu, "", MenuStates.ForestLevel)]
    [InlineData(MenuStates.StreetLevel, MenuStates.mainMenu, "", MenuStates.StreetLevel)]
    public void The_back_key_slides_the_menus_of_the_current_state_and_records_where_it_lands(MenuStates current,
        MenuStates previous, string toggles, MenuStates after, MenuStates afterPrevious = MenuStates.mainMenu)
    {
        // A step that lands somewhere resets the previous menu to mainMenu, the default of
        // afterPrevious, while a state without a step leaves both values alone. Free coins depend
        // on the previous menu: from PlaySelections they return to the guns, from mainMenu to the
        // main menu, and from Exit nowhere.
        var menu = Build();
        MenuRecord.currentMenu = current;
        MenuRecord.previousMenu = previous;

        menu.World.Host.TapKey(Key.Escape);
        Assert.Empty(menu.Toggles);
        menu.World.Frames(1);

        Assert.Equal(toggles, string.Join(' ', menu.Toggles));
        Assert.Equal(after, MenuRecord.currentMenu);
        Assert.Equal(afterPrevious, MenuRecord.previousMenu);
    }

    [Fact]
    public void Back_buttons_and_the_exit_dialog_step_back_as_the_key_does_and_other_buttons_do_not()
    {
        var menu = Build();
        MenuRecord.currentMenu = MenuStates.PlaySelections;

        // The record, not the button's name, picks the step: with the guns recorded, this button
        // leaves the guns for the main menu.
        menu.Press("LevelSelectionBack");
        Assert.Equal(MenuStates.mainMenu, MenuRecord.currentMenu);
        // Were this button heard, the main menu now recorded would add MainMenu and ExitMenu to
        // the list below.
        menu.Press("Back");
        // The first step landed on the main menu, so the guns are recorded again to give the event
        // the same step to make.
        MenuRecord.currentMenu = MenuStates.PlaySelections;
        KoroEvents.OnBackButtonPress.Raise(null, null);

        Assert.Equal(["MainMenu", "PlayerSelection", "MainMenu", "PlayerSelection"], menu.Toggles);
    }

    [Fact]
    public void A_switched_off_back_navigation_hears_nothing()
    {
        var menu = Build();
        Shardshot.Engine.Scenes.SceneObject.Find("Back navigation")!.SetActive(false);

        // Key, button and event are each tried, since switching the object off has to silence all
        // three.
        menu.World.Host.TapKey(Key.Escape);
        menu.World.Frames(1);
        menu.Press("LevelSelectionBack");
        KoroEvents.OnBackButtonPress.Raise(null, null);

        Assert.Empty(menu.Toggles);
    }
}
