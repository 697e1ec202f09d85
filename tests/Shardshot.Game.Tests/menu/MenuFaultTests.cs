/*
 * Starts the menu scene, or a level in one test, from a save written by a callback, presses the
 * buttons a player would, then reads the stored preferences and the objects shown. MenuRun.Go
 * waits for the slide after each press, so its steps must follow the order in which the menus
 * open. A video needs a further wait of six seconds before its reward is read.
 */
using Shardshot.Engine.Input;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Play;
using static Shardshot.Game.Tests.Menu.MenuRun;

namespace Shardshot.Game.Tests.Menu;

/// <summary>Faults a player met in the menus, each tried on the real menu and level scenes.</summary>
public sealed class MenuFaultTests
{
    /// <summary>
    /// Both runs of the P and Q test start from this save, so its 700 coins and 4 levels are what
    /// the assertions compare with.
    /// </summary>
    static void Progress(Engine.Storage.IPreferenceStore p)
    {
        p.SetInt(PrefKeys.TotalCurrency, 700);
        p.SetInt(PrefKeys.unlock_levels, 4);
        p.SetString(PrefKeys.Policy, PrefKeys.PolicyAccepted);
    }

    /// <summary>
    /// The developer run is read between the two keys: P adds 100,000 to the 700, giving 100,700,
    /// and Q then removes the keys themselves, so HasKey is asked instead of a value.
    /// </summary>
    [Fact]
    public void P_and_Q_leave_the_save_alone_unless_the_game_runs_in_developer_mode()
    {
        var player = new MenuRun(Progress);
        player.Key(Key.P);
        player.Key(Key.Q);
        Assert.Equal(700, player.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(4, player.Prefs.GetInt(PrefKeys.unlock_levels));
        Assert.True(player.Prefs.HasKey(PrefKeys.Policy));

        var developer = new MenuRun(Progress, options: new GameLaunchOptions { Dev = true });
        developer.Key(Key.P);
        Assert.Equal(100700, developer.Prefs.GetInt(PrefKeys.TotalCurrency));
        developer.Key(Key.Q);
        Assert.False(developer.Prefs.HasKey(PrefKeys.unlock_levels));
        Assert.False(developer.Prefs.HasKey(PrefKeys.Policy));
    }

    /// <summary>
    /// Previous goes AIRPORT, STREET, FOREST; next then returns from FOREST to STREET, and a press
    /// on the caption button itself moves on to AIRPORT, the same way as next.
    /// </summary>
    [Fact]
    public void The_level_list_pages_back_with_previous_and_forward_with_next_wrapping_both_ways()
    {
        var menu = new MenuRun().Go(MenuButtons.Play, MenuButtons.Select);

        var pages = new List<string>();
        foreach (var button in new[] { MenuButtons.LevelPrevious, MenuButtons.LevelPrevious, MenuButtons.LevelPrevious,
                     MenuButtons.LevelNext, MenuButtons.LevelType })
        {
            menu.Go(button);
            pages.Add(menu.Caption(MenuButtons.LevelType));
            // The caption gives the page object's name, AIRPORT becoming AirportPage, so caption
            // and page must agree.
            Assert.True(menu.Run.IsShown(pages[^1][0] + pages[^1][1..].ToLowerInvariant() + "Page"));
        }

        Assert.Equal(["AIRPORT", "STREET", "FOREST", "STREET", "AIRPORT"], pages);
    }

    [Fact]
    public void A_gun_not_owned_is_shown_but_never_chosen_and_a_level_plays_only_an_owned_gun()
    {
        var menu = new MenuRun(p => p.SetInt(PrefKeys.TotalCurrency, 100));
        menu.Go(MenuButtons.Play, MenuButtons.Next, Esc);
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.PlayerIndex));

        // A save naming a gun never bought plays the pistol; a bought one plays as chosen.
        var unowned = new GameRun(prefs: p => p.SetInt(PrefKeys.PlayerIndex, 2));
        // The index counts from 0 and the clones from 1: index 2 is Player3, and the pistol is
        // Player1.
        Assert.NotNull(unowned.Find("Player1(Clone)"));
        Assert.Null(unowned.Find("Player3(Clone)"));
        var owned = new GameRun(prefs: p =>
        {
            p.SetInt(PrefKeys.PlayerIndex, 2);
            p.SetInt(PrefKeys.PlayerPurchaseStatus(2), 1);
        });
        Assert.NotNull(owned.Find("Player3(Clone)"));
    }

    /// <summary>
    /// Next only changes the gun on view. Backing out must drop that, so the second opening shows
    /// the rifle again and the stored index is still 1.
    /// </summary>
    [Fact]
    public void The_gun_menu_opens_on_the_gun_played_with_each_time()
    {
        var menu = new MenuRun(p =>
        {
            p.SetInt(PrefKeys.PlayerIndex, 1);
            p.SetInt(PrefKeys.PlayerPurchaseStatus(1), 1);
        });

        menu.Go(MenuButtons.Play);
        Assert.Equal("RIFLE", menu.Run.TextOf("GunName"));
        Assert.True(menu.Run.IsShown("Player2"));

        menu.Go(MenuButtons.Next, Esc, MenuButtons.Play);
        Assert.Equal("RIFLE", menu.Run.TextOf("GunName"));
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.PlayerIndex));
    }

    /// <summary>
    /// The offer is the unlocked count plus 2: 5 gives Level_7, 0 gives Level_2, 2 gives Level_4.
    /// The stored next level differs from it in each case, and the stars on level 5 do not move it.
    /// </summary>
    [Theory]
    [InlineData(5, "Level_2", "Level_7")]
    [InlineData(0, "Level_31", "Level_2")]
    [InlineData(2, "Level_3", "Level_4")]
    public void The_unlock_offer_names_the_first_locked_level_whatever_next_level_says(int unlocked, string stored,
        string offered)
    {
        var menu = new MenuRun(p =>
        {
            p.SetInt(PrefKeys.unlock_levels, unlocked);
            p.SetString(PrefKeys.nextLevel, stored);
            p.SetInt(PrefKeys.LevelStars(5), 3);
        }, ads: true);

        menu.Go(MenuButtons.Play, MenuButtons.Select, MenuButtons.UnlockByVideo);
        Assert.Equal($"Watch a short video to open {offered.Replace("Level_", "level ", StringComparison.Ordinal)} with three stars.",
            menu.Run.TextOf("UnlockWords"));

        menu.Go(MenuButtons.WatchUnlockVideo);
        menu.Run.Seconds(6f);
        Assert.Equal(3, menu.Prefs.GetInt(offered));
    }

    /// <summary>
    /// By the same sum, LevelCount - 2 makes the last level the one on offer. The button must show
    /// first, then go once the video has opened that level.
    /// </summary>
    [Fact]
    public void With_every_level_open_there_is_no_unlock_offer()
    {
        var menu = new MenuRun(p => p.SetInt(PrefKeys.unlock_levels, LevelCatalog.LevelCount - 2), ads: true);
        menu.Go(MenuButtons.Play, MenuButtons.Select);
        Assert.True(menu.Run.IsShown(MenuButtons.UnlockByVideo));

        menu.Go(MenuButtons.UnlockByVideo, MenuButtons.WatchUnlockVideo);
        menu.Run.Seconds(6f);

        Assert.Equal(3, menu.Prefs.GetInt(PrefKeys.LevelStars(LevelCatalog.LevelCount)));
        Assert.False(menu.Run.IsShown(MenuButtons.UnlockByVideo));
    }

    [Fact]
    public void Free_coins_shows_a_video_as_soon_as_one_is_ready_after_a_video_and_on_coming_back()
    {
        var menu = new MenuRun(ads: true).Go(MenuButtons.FreeCoins);
        Assert.True(menu.Run.IsShown("VideoAvailable"));

        menu.Go(MenuButtons.Watch);
        menu.Run.Seconds(6f);
        Assert.Equal(1000, menu.Prefs.GetInt(PrefKeys.TotalCurrency));
        // The panel must offer the next video by itself, with no button pressed.
        menu.Run.Seconds(1f);
        Assert.True(menu.Run.IsShown("VideoAvailable"));
        Assert.False(menu.Run.IsShown("VideoUnavailable"));

        // Away while the service has none, back once it has one again.
        menu.Run.Runtime.Ads.Settings.AllAdsFail = true;
        menu.Go(MenuButtons.WatchVideoBack, MenuButtons.FreeCoins);
        Assert.True(menu.Run.IsShown("VideoUnavailable"));
        menu.Run.Runtime.Ads.Settings.AllAdsFail = false;
        menu.Go(MenuButtons.NoAvailable, MenuButtons.FreeCoins);
        Assert.True(menu.Run.IsShown("VideoAvailable"));
    }
}
