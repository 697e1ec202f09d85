/*
 * Checks the wallet that loads the coin balance, shows it, and stores each change. Build makes a
 * menu world with one wallet and its text; the tests then compare the store, the wallet's field,
 * the static count and the display, which agree after adding or spending but not after the
 * developer wipe.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Store;

public class TotalCurrencyTests
{
    static (MenuWorld Menu, TotalCurrency Wallet, Text Display) Build(int? balance = null, bool paused = false)
    {
        TotalCurrency wallet = null!;
        Text display = null!;
        var menu = new MenuWorld(ui =>
        {
            // Stopped before the wallet exists, so a time scale of 1 afterwards comes from the
            // start of the menu.
            if (paused)
                Time.TimeScale = 0f;
            if (balance is { } coins)
                Prefs.SetInt(PrefKeys.TotalCurrency, coins);
            // Begins as "?" so that a "0" on show must have been written by the wallet.
            display = ui.Text("Coins", "?");
            wallet = ui.Add<TotalCurrency>("Wallet");
            wallet.TotalCurrencytext = display;
        });
        return (menu, wallet, display);
    }

    [Fact]
    public void A_first_start_shows_zero_publishes_the_wallet_and_runs_the_menu_at_normal_speed()
    {
        var (_, wallet, display) = Build(paused: true);

        Assert.Equal("0", display.Value);
        Assert.Same(wallet, TotalCurrency.Static);
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// Spending may go below zero (200 - 300 = -100), while adding stops at int.MaxValue instead of
    /// wrapping round to a negative number.
    /// </summary>
    [Theory]
    [InlineData(1000, 250, 0, 1250)]
    [InlineData(1250, 0, 300, 950)]
    [InlineData(200, 0, 300, -100)]
    [InlineData(int.MaxValue - 10, 100, 0, int.MaxValue)]
    public void Adding_and_spending_store_and_show_the_new_balance(int start, int add, int spend, int expected)
    {
        var (_, wallet, display) = Build(start);

        if (add != 0)
            wallet.AddCurrency(add);
        if (spend != 0)
            wallet.SubtractCurrency(spend);

        Assert.Equal(expected, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(expected, wallet.totalCurrency);
        Assert.Equal(PrefKeys.Number(expected), display.Value);
        Assert.Equal(expected, TotalCurrency.getCurrencyCount());
    }

    [Fact]
    public void In_developer_mode_the_developer_keys_grant_coins_and_wipe_the_store_without_refreshing_the_display()
    {
        var (menu, _, display) = Build(5);
        GameSetup.Install(menu.World.Host.Runtime, new GameLaunchOptions { Dev = true });
        try
        {
            Prefs.SetString(PrefKeys.Policy, "Y");

            // P adds 100000 to the 5 coins stored.
            menu.World.Host.TapKey(Key.P);
            Assert.Equal("100005", display.Value);

            menu.World.Host.TapKey(Key.Q);
            menu.World.Frames(1);
            Assert.False(Prefs.HasKey(PrefKeys.TotalCurrency));
            Assert.False(Prefs.HasKey(PrefKeys.Policy));
            Assert.Equal("100005", display.Value);
        }
        finally
        {
            // Runs even when a check fails, so developer mode does not outlast this test.
            GameSetup.Install(menu.World.Host.Runtime, new GameLaunchOptions());
        }
    }
}
