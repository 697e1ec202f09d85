/*
 * Drives the main menu script through the world that Build sets up and checks its panels, stored
 * prefs, ad banner and opened links. Build seeds the prefs and the ads object before the script
 * and its panels exist, and the tests then call the script's public methods directly. Prefs and
 * AdsScript.instance are static, so what the script did is read from them and not only from the
 * returned objects.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Start;

namespace Shardshot.Game.Tests.Menu;

public class My_Main_Menu_ScriptTests
{
    static (MenuWorld Menu, My_Main_Menu_Script Panels) Build(int isNext = 0)
    {
        My_Main_Menu_Script panels = null!;
        var menu = new MenuWorld(ui =>
        {
            // Stored before the script is added, so the value is already there when the script
            // decides which panel to show first.
            Prefs.SetInt(PrefKeys.IsNext, isNext);
            AdsScript.EnsureExists();
            panels = ui.Add<My_Main_Menu_Script>("PanelMenu");
            panels.Main_Penal = ui.Panel("Main");
            panels.Level_Selection_penal = ui.Panel("Levels", false);
            panels.LevelSel1 = ui.Panel("Page1");
            panels.LevelSel2 = ui.Panel("Page2", false);
            panels.Loading_Panel = ui.Panel("Loading", false);
            panels.Free_Coins = ui.Panel("FreeCoins", false);
        });
        return (menu, panels);
    }

    /// <summary>
    /// Reads the banner now held by the shared ads object; it needs a banner to exist, as the
    /// null-forgiving operators only silence the compiler.
    /// </summary>
    static (AdSize, AdPosition) Banner() => (AdsScript.instance!.bannerView!.Size, AdsScript.instance.bannerView.Position);

    [Fact]
    public void A_finished_level_asking_for_the_next_lands_on_the_level_list_once()
    {
        var (_, panels) = Build(isNext: 1);

        Assert.False(panels.Main_Penal!.ActiveSelf);
        Assert.True(panels.Level_Selection_penal!.ActiveSelf);
        // The script uses up the request: with the flag back at 0, a later visit to the menu is no
        // longer sent to the level list.
        Assert.Equal(0, Prefs.GetInt(PrefKeys.IsNext));

        // Covers the plain start, where the flag is 0: the main panel stays and a small banner
        // sits top right.
        var (_, again) = Build(isNext: 0);
        Assert.True(again.Main_Penal!.ActiveSelf);
        Assert.False(again.Level_Selection_penal!.ActiveSelf);
        Assert.Equal((AdSize.Banner, AdPosition.TopRight), Banner());
    }

    [Fact]
    public void Choosing_a_level_stores_it_and_opens_the_loading_screen_on_the_next_frame()
    {
        var (menu, panels) = Build();

        panels.Select_Level(4);
        // The level and the larger ad are in place as soon as the call returns, while the loading
        // panel is still hidden and needs frames to run before it shows.
        Assert.Equal(4, Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.False(panels.Loading_Panel!.ActiveSelf);
        Assert.Equal((AdSize.MediumRectangle, AdPosition.TopRight), Banner());
        menu.World.Frames(2);

        Assert.True(panels.Loading_Panel.ActiveSelf);
    }

    [Fact]
    public void The_level_pages_alternate_on_every_call()
    {
        var (_, panels) = Build();

        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            panels.Next_Levels();
            // Writes the visible pages as digits, so "12" would mean both are showing and an empty
            // string neither. Page 1 starts visible, hence the first call gives "2".
            seen.Add((panels.LevelSel1!.ActiveSelf ? "1" : "") + (panels.LevelSel2!.ActiveSelf ? "2" : ""));
        }

        Assert.Equal(["2", "1", "2"], seen);
    }

    [Fact]
    public void The_links_open_the_store_page_the_policy_and_the_developer_page()
    {
        var (menu, panels) = Build();

        panels.rate();
        panels.Privacy();
        panels.More_Games();

        // The expected list is in call order: rate, Privacy, More_Games. The cast holds only while
        // the test host installs a RecordingLinkOpener, and OriginalString compares the text as
        // given, before any Uri normalisation.
        var app = menu.World.Host.Runtime.App;
        Assert.Equal([GameLinks.GameStorePage(app.ProductIdentifier), GameLinks.PrivacyPolicy, GameLinks.DeveloperStorePage],
            ((RecordingLinkOpener)app.LinkOpener).Opened.Select(u => u.OriginalString));
    }
}
