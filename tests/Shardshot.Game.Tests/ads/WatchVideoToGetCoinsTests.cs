/*
 * Runs the free-coins panel in a small menu world with a wallet that starts at 10 coins. Build
 * fills the scene and hands back the menu and the panel; the tests then press the button or call
 * the panel directly, and read the result from the stored prefs, the wallet text and the events
 * raised.
 */
using Shardshot.Engine.Storage;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Progress;
using Shardshot.Game.Store;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Ads;

public class WatchVideoToGetCoinsTests
{
    static (MenuWorld Menu, WatchVideoToGetCoins Panel) Build(bool answerAvailable = false)
    {
        WatchVideoToGetCoins panel = null!;
        var menu = new MenuWorld(ui =>
        {
            // Joined before the panel is added, so the answer is in place whenever the panel asks.
            // Without it nothing here sets the flag, and the panel must show NoAvailable.
            if (answerAvailable)
                KoroEvents.CheckIfVideoAvailable.Join((_, _) => KoroEvents.isVideoAvailableToShow = true);
            Prefs.SetInt(PrefKeys.TotalCurrency, 10);
            ui.Add<TotalCurrency>("Wallet").TotalCurrencytext = ui.Text("Coins");
            panel = ui.Add<WatchVideoToGetCoins>("FreeCoinsPanel");
            panel.VideoAvailable = ui.Panel("Available");
            panel.NoAvailable = ui.Panel("NotAvailable");
            ui.Button("Watch", panel.SceneObject);
        });
        return (menu, panel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_panel_shows_what_the_video_service_answers(bool available)
    {
        var (_, panel) = Build(available);

        Assert.Equal(available, panel.VideoAvailable!.ActiveSelf);
        Assert.Equal(!available, panel.NoAvailable!.ActiveSelf);
    }

    [Fact]
    public void Each_watch_press_clicks_once_asks_once_and_the_grant_goes_through_the_wallet()
    {
        var (menu, panel) = Build();
        int requests = 0;
        KoroEvents.showVideo.Join((_, _) => requests++);

        menu.Press("Watch");
        menu.Press("Watch");
        menu.Press("Watch");
        panel.afterWatchedVideo();

        Assert.Equal(3, requests);
        // Every press clicks twice: the button's own feedback and the panel's request.
        Assert.Equal(6, menu.Sounds.Count(s => s == "Click"));
        // 10 coins at the start plus 1000 from the one afterWatchedVideo call; the three presses
        // only ask and grant nothing.
        Assert.Equal(1010, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal("1010", TotalCurrency.Static!.TotalCurrencytext!.Value);
    }
}
