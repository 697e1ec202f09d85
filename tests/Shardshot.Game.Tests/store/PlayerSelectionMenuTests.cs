/*
 * Drives the gun menu by button name and checks browsing, buying, choosing and the panels it
 * opens. Build makes a menu world with three guns and a wallet, and returns them as a GunMenu
 * whose Label and Price read the text on show. Ownership, the chosen gun and the balance live in
 * Prefs, so most checks compare the screen with the store. The menu world also records panel
 * toggles and tween calls, whose order the tests compare.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Menu;
using MenuRecord = Shardshot.Game.Menu.Menus;

namespace Shardshot.Game.Tests.Store;

public class PlayerSelectionMenuTests
{
    sealed class GunMenu
    {
        public required MenuWorld Menu;
        public required PlayerSelectionMenu Guns;
        public required TotalCurrency Wallet;

        public string Label => Guns.selectButtonText!.Value;

        public string Price => Guns.priceText!.Value;
    }

    /// <summary>Three guns priced 0, 500 and 900, a wallet, and the menu's buttons.</summary>
    static GunMenu Build(int coins = 0, bool menuActive = true)
    {
        PlayerSelectionMenu guns = null!;
        TotalCurrency wallet = null!;
        var menu = new MenuWorld(ui =>
        {
            // Stored before the wallet is added, so the wallet starts with this balance.
            Prefs.SetInt(PrefKeys.TotalCurrency, coins);
            wallet = ui.Add<TotalCurrency>("Wallet");
            wallet.TotalCurrencytext = ui.Text("Coins");
            var body = ui.Panel("GunMenu", menuActive);
            // The tests press these by name, so the names must be the ones the menu answers to.
            foreach (var name in new[] { "Select", "Next", "Previous", "PYes", "PNo", "backToplayerMenu", "FreeCoin" })
                ui.Button(name, body);
            guns = body.AddComponent<PlayerSelectionMenu>();
            // The position in this array is the gun's number, used by playerIndex and in the
            // purchase key. The third gun has one info line for two info texts, so browsing to it
            // also covers a list that is too short.
            guns.AllPlayers =
            [
                new players { playerObject = ui.Panel("Pistol"), price = 0, percentage = [0.3f, 0.5f], info = ["Pistol", "Light"] },
                new players { playerObject = ui.Panel("Rifle"), price = 500, percentage = [0.6f, 0.7f], info = ["Rifle", "Steady"] },
                new players { playerObject = ui.Panel("Sniper"), price = 900, percentage = [1f, 0.2f], info = ["Sniper"] },
            ];
            guns.priceText = ui.Text("Price");
            guns.popUpPriceText = ui.Text("Question");
            guns.infoTexts = [ui.Text("Info1"), ui.Text("Info2")];
            guns.FillImages = [ui.Image("Bar1"), ui.Image("Bar2")];
            guns.selectButtonText = ui.Text("SelectLabel");
            guns.Guns = ui.Panel("GunDisplay");
            // Starts hidden, so finding it active in the first test shows that the menu opened it.
            guns.SelectionMenu = ui.Panel("SelectionBody", false);
            guns.PurchacePopUp = ui.Panel("BuyPopUp");
            guns.InsufficientFundPopUp = ui.Panel("PoorPopUp");
            guns.LevelSelect = ui.Panel("LevelSelect", false);
            guns.WatchVideoObj = ui.Panel("FreeCoins", false);
        });
        return new GunMenu { Menu = menu, Guns = guns, Wallet = wallet };
    }

    [Fact]
    public void On_a_fresh_install_only_gun_zero_is_owned_and_the_menu_opens_on_it()
    {
        var gun = Build();

        Assert.Equal(("select", "Purchased"), (gun.Label, gun.Price));
        // Build stores only the balance, so this mark of ownership was written by the menu itself.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.PlayerPurchaseStatus(0)));
        Assert.False(gun.Guns.PurchacePopUp!.ActiveSelf);
        Assert.False(gun.Guns.InsufficientFundPopUp!.ActiveSelf);
        Assert.True(gun.Guns.SelectionMenu!.ActiveSelf);
        Assert.Equal(["Pistol", "Light"], gun.Guns.infoTexts.Select(t => t!.Value));
        Assert.Equal([0.3f, 0.5f], gun.Guns.FillImages.Select(i => i!.FillAmount));

        gun.Menu.Press("Next");
        Assert.Equal(("buy", "500"), (gun.Label, gun.Price));
        Assert.Equal("Do you want to purchace this for 500?", gun.Guns.popUpPriceText!.Value);
        // A gun not owned is shown, never chosen.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.PlayerIndex));
        // Looking at a gun leaves no key at all, not even a zero.
        Assert.False(Prefs.HasKey(PrefKeys.PlayerPurchaseStatus(1)));
        Assert.Equal(["PricePopUp", "SelectPoPUp"], gun.Menu.TweenCalls);
    }

    /// <summary>
    /// With three guns, Next three times goes 0, 1, 2, 0; Previous from 0 goes to 2; Next, Next,
    /// Previous goes 1, 2, 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Next", "Next", "Next" }, 0, "Pistol")]
    [InlineData(new[] { "Previous" }, 2, "Sniper")]
    [InlineData(new[] { "Next", "Next", "Previous" }, 1, "Rifle")]
    public void Next_and_previous_wrap_round_show_one_gun_model_and_keep_the_owned_choice(string[] presses, int index, string model)
    {
        var gun = Build();

        foreach (var press in presses)
            gun.Menu.Press(press);

        Assert.Equal(index, gun.Guns.playerIndex);
        // Comparing the whole filtered list also fails when the model of the gun just left stays
        // visible.
        Assert.Equal([model], gun.Guns.AllPlayers.Where(p => p.playerObject!.ActiveSelf).Select(p => p.playerObject!.Name));
        // With no coins only gun 0 is owned, so the stored choice stays 0 wherever the browsing
        // ends.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.PlayerIndex));
    }

    [Fact]
    public void Buying_with_exactly_the_price_owns_the_gun_for_good_and_leaves_nothing()
    {
        // The exact price of the Rifle, the lowest balance that can buy it: 500 - 500 leaves 0.
        var gun = Build(coins: 500);
        gun.Menu.Press("Next");

        // On a gun not yet owned, Select asks for confirmation; the coins are taken only by PYes.
        gun.Menu.Press("Select");
        Assert.True(gun.Guns.PurchacePopUp!.ActiveSelf);
        // TakeToggles also empties the record, so the next call lists only what PYes caused.
        Assert.Equal(["PlayerSelection"], gun.Menu.TakeToggles());

        gun.Menu.Press("PYes");
        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal("0", gun.Wallet.TotalCurrencytext!.Value);
        Assert.Equal(("select", "Purchased"), (gun.Label, gun.Price));
        Assert.Equal(["PlayerSelectBuy", "PlayerSelection"], gun.Menu.TakeToggles());

        // Buying also makes the gun the stored choice, without another press of Select.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.PlayerIndex));
        // Closing and opening again makes the menu take its gun from the store.
        gun.Guns.SceneObject.SetActive(false);
        gun.Guns.SceneObject.SetActive(true);
        // The menu opens again on the gun bought, which is now the one played with.
        Assert.Equal(1, gun.Guns.playerIndex);
        Assert.Equal(("select", "Purchased"), (gun.Label, gun.Price));
    }

    [Fact]
    public void Too_few_coins_open_the_insufficient_pop_up_and_a_second_press_closes_it_with_nothing_stored()
    {
        // One coin below the Rifle's price, the highest balance that must be refused.
        var gun = Build(coins: 499);
        gun.Menu.Press("Next");

        gun.Menu.Press("Select");
        Assert.True(gun.Guns.InsufficientFundPopUp!.ActiveSelf);
        Assert.False(gun.Guns.PurchacePopUp!.ActiveSelf);
        gun.Menu.Press("Select");

        // The first press swaps the menu for the pop-up and the second brings the menu back. The
        // toggle names are compared as spelled here.
        Assert.Equal(["PlayerSelection", "PlayerSelectInfficient", "PlayerSelection"], gun.Menu.Toggles);
        Assert.Equal(499, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal("buy", gun.Label);
    }

    [Fact]
    public void A_confirmation_never_spends_coins_the_player_no_longer_has_nor_pays_twice()
    {
        var gun = Build(coins: 600);
        gun.Menu.Press("Next");
        gun.Menu.Press("Select");
        // Lowers the balance while the pop-up is open, after Select has already found 600 to be
        // enough. The confirmation has to check the stored balance again.
        Prefs.SetInt(PrefKeys.TotalCurrency, 100);

        gun.Menu.Press("PYes");
        Assert.Equal(100, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal("buy", gun.Label);

        Prefs.SetInt(PrefKeys.TotalCurrency, 1000);
        // Called directly, so the second confirmation does not depend on the button still being
        // within reach. The first takes 1000 to 500; a second payment would leave 0.
        gun.Guns.OnPlayerConfirmation();
        gun.Guns.OnPlayerConfirmation();
        Assert.Equal(500, Prefs.GetInt(PrefKeys.TotalCurrency));
    }

    [Fact]
    public void Select_on_an_owned_gun_opens_the_level_selection_and_records_the_menus()
    {
        var gun = Build();

        gun.Menu.Press("Select");

        Assert.Equal(["LevelSelection", "PlayerSelection"], gun.Menu.Toggles);
        Assert.True(gun.Guns.LevelSelect!.ActiveSelf);
        // The menu being left is recorded as the previous one.
        Assert.Equal((MenuStates.LevelSelection, MenuStates.PlaySelections), (MenuRecord.currentMenu, MenuRecord.previousMenu));
    }

    [Fact]
    public void The_free_coin_button_opens_the_coins_panel_first_by_activation_then_by_its_slide()
    {
        var gun = Build();

        // The panel starts inactive, so this press only activates it and toggles PlayerSelection.
        // The second press finds it active and toggles FreeCurrency as well, which makes three
        // toggles in all.
        gun.Menu.Press("FreeCoin");
        Assert.True(gun.Guns.WatchVideoObj!.ActiveSelf);
        gun.Menu.Press("FreeCoin");

        Assert.Equal(["PlayerSelection", "PlayerSelection", "FreeCurrency"], gun.Menu.Toggles);
        Assert.Equal((MenuStates.FreeCoinsScene, MenuStates.PlaySelections), (MenuRecord.currentMenu, MenuRecord.previousMenu));
    }
}
