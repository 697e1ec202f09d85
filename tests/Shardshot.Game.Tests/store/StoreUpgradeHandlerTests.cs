/*
 * Checks a store item that is bought in steps, each with its own price and bar fill. Build sets up
 * the balance, the steps already bought, the item's row and the store menu; the tests press the
 * buy button and compare the item's texts, the stored balance and the stored step. The wallet
 * keeps its own copy of the balance, and the last test sets that copy against the store.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Store;

public class StoreUpgradeHandlerTests
{
    /// <summary>An item "Damage" priced 100, 200, 400 with fills 0, 0.33, 0.66, 1, bought with "BuyDamage".</summary>
    static (MenuWorld Menu, StoreUpgradeHandler Item, TotalCurrency Wallet) Build(int coins, int step = 0)
    {
        StoreUpgradeHandler item = null!;
        TotalCurrency wallet = null!;
        var menu = new MenuWorld(ui =>
        {
            Prefs.SetInt(PrefKeys.TotalCurrency, coins);
            // Step 0 writes no key, so the item starts as one never bought.
            if (step > 0)
                Prefs.SetInt("Damage", step);
            wallet = ui.Add<TotalCurrency>("Wallet");
            // The row's name is also the key under which the item's step is stored.
            var row = ui.Panel("Damage");
            ui.Button("BuyDamage", row);
            ui.Button("ok");
            item = row.AddComponent<StoreUpgradeHandler>();
            // Price i buys the move from step i to i + 1. The fills need one entry more, because
            // they show the state after 0, 1, 2 and 3 steps.
            item.purchaseCurrency = [100, 200, 400];
            item.ProgressFillAmount = [0f, 0.33f, 0.66f, 1f];
            item.ProgressFill = ui.Image("Bar", row);
            item.CurrentUpgradeCurrency = ui.Text("Price", "", row);
            item.BuyButtonName = "BuyDamage";
            item.NoCurrenPopUp = ui.Panel("NoCoins", false);
            // The buy button itself, so a finished item takes away its own control.
            item.OnCompleteDisableObject = item.SceneObject.FindDescendant("BuyDamage");
            item.onCompleteStringText = ui.Text("Done", "", row);
            item.stringToWriteOnComplete = "MAX";
            ui.Add<StoreMenuScript>("Store");
        });
        return (menu, item, wallet);
    }

    [Fact]
    public void Three_steps_take_seven_hundred_coins_fill_the_bar_and_hide_the_buy_control()
    {
        var (menu, item, wallet) = Build(coins: 1000);
        Assert.Equal(("100", 0f), (item.CurrentUpgradeCurrency!.Value, item.ProgressFill!.FillAmount));

        var seen = new List<(string, float)>();
        for (int i = 0; i < 3; i++)
        {
            menu.Press("BuyDamage");
            seen.Add((item.CurrentUpgradeCurrency.Value, item.ProgressFill.FillAmount));
        }

        // After the third purchase there is no fourth price, so the text stays at 400 while the
        // bar fills up.
        Assert.Equal([("200", 0.33f), ("400", 0.66f), ("400", 1f)], seen);
        // 1000 - 100 - 200 - 400 = 300.
        Assert.Equal(300, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(300, wallet.totalCurrency);
        Assert.Equal(3, Prefs.GetInt("Damage"));
        Assert.False(item.OnCompleteDisableObject!.ActiveSelf);
        Assert.Equal("MAX", item.onCompleteStringText!.Value);

        // The button is hidden by now, so the handler is called directly to show that a full item
        // takes no more coins.
        item.OnButtonDown("BuyDamage", null);
        Assert.Equal(300, Prefs.GetInt(PrefKeys.TotalCurrency));
    }

    /// <summary>
    /// At step 1 the price is 200: a balance of 200 buys step 2 and leaves 0, while 199 changes
    /// nothing and brings up the pop-up.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 0, 2)]
    [InlineData(199, 1, 199, 1)]
    public void A_step_is_bought_only_when_the_balance_covers_its_price(int coins, int step, int left, int stepAfter)
    {
        var (menu, item, _) = Build(coins, step);

        menu.Press("BuyDamage");

        Assert.Equal(left, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(stepAfter, item.Step);
        Assert.Equal(coins < 200, item.NoCurrenPopUp!.ActiveSelf);
    }

    [Fact]
    public void The_insufficient_pop_up_toggles_on_a_second_press_and_ok_returns_to_the_store()
    {
        // Below the first price of 100, so both presses of the buy button are refused.
        var (menu, _, _) = Build(coins: 50);

        menu.Press("BuyDamage");
        menu.Press("BuyDamage");
        menu.Press("ok");

        Assert.Equal(["Store", "InsufficientPopUp", "Store", "InsufficientPopUp", "Store"], menu.Toggles);
    }

    [Fact]
    public void A_wallet_display_that_lags_behind_the_store_cannot_make_the_balance_negative()
    {
        var (menu, item, wallet) = Build(coins: 1000);
        // Empties the store behind the wallet, which still holds 1000. A purchase that trusted the
        // wallet would store 0 - 100 = -100.
        Prefs.DeleteAll();
        Assert.Equal(1000, wallet.totalCurrency);

        menu.Press("BuyDamage");

        Assert.Equal(0, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(0, item.Step);
    }
}
