/*
 * Exercises the ad controller, AdsScript, against the engine's simulated ad network: banners by
 * placement name, its life across scenes, the timed move out of the start scene, the pause panel's
 * banner and the rewarded coins. Most tests begin with World, which builds a scene holding the
 * controller and clears the start-up banner, so a banner seen later comes from the test's own
 * step. Time moves on only when a test steps the world, so each request is followed by a wait
 * before its result is read.
 */
using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Ads;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Ads;

public sealed class AdsScriptTests
{
    /// <summary>
    /// Placement names and positions do not map one to one: CenterBig and Smart both end up at the
    /// top, and Smart takes the full width instead of a fixed one.
    /// </summary>
    [Theory]
    [InlineData("TopLeft", 320, AdPosition.TopLeft)]
    [InlineData("TopCenterBig", 300, AdPosition.Top)]
    [InlineData("TopRightBig", 300, AdPosition.TopRight)]
    [InlineData("CenterBig", 300, AdPosition.Top)]
    [InlineData("BottomRight", 300, AdPosition.BottomRight)]
    [InlineData("BottomBannerSmall", 320, AdPosition.Bottom)]
    [InlineData("Smart", AdSize.FullWidth, AdPosition.Top)]
    public void A_placement_name_puts_up_one_banner_of_its_size_and_place(string placement, int width, AdPosition position)
    {
        var world = World();
        var ads = AdsScript.instance!;

        ads.ShowBanner(placement);
        // Gives the requested banner time to load and appear.
        world.Seconds(1f);

        var banner = Assert.Single(Runtime.Current.Ads.Network.VisibleBanners);
        Assert.Equal(width, banner.Size.Width);
        Assert.Equal(position, banner.Position);
    }

    [Fact]
    public void An_unknown_placement_takes_the_banner_down_and_shows_none()
    {
        var world = World();
        AdsScript.instance!.ShowBanner("TopRight");
        world.Seconds(1f);

        // Differs from a known name in case alone, so placement names are matched
        // case-sensitively. The earlier banner must go even though nothing replaces it.
        AdsScript.instance.ShowBanner("topright");
        world.Seconds(1f);

        Assert.Empty(Runtime.Current.Ads.Network.VisibleBanners);
    }

    [Fact]
    public void A_run_started_in_a_later_scene_gets_one_controller_for_all_its_scenes_and_stays_there()
    {
        // Every scene that can hold the controller asks for it, so EnsureExists has to find the
        // existing one rather than add a second.
        var scenes = new SceneRegistry()
            .Add("Start", _ => { })
            .Add("MainMenu", _ => AdsScript.EnsureExists())
            .Add("Game_Play", _ => AdsScript.EnsureExists());
        var world = new GameWorld(scenes, "MainMenu");
        var first = AdsScript.instance;

        // Longer than the three seconds after which the start scene moves on, to show that the
        // menu scene does not.
        world.Seconds(4f);
        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
        SceneManager.LoadScene("Game_Play");
        world.Frames(2);

        Assert.NotNull(first);
        // The same instance must outlive the scene change, and the search below would reveal a
        // duplicate.
        Assert.Same(first, AdsScript.instance);
        Assert.Single(SceneObject.FindObjectsOfType<AdsScript>());
        Assert.True(Runtime.Current.Ads.Network.IsInitialized);
        Assert.True(Runtime.Current.Ads.Video.IsInitialized);
    }

    [Fact]
    public void The_start_scene_moves_on_to_the_menu_after_three_seconds()
    {
        var scenes = new SceneRegistry()
            .Add("Start", _ => AdsScript.EnsureExists())
            .Add("MainMenu", _ => { });
        var world = new GameWorld(scenes, "Start");

        // Brackets the three-second mark: still in the start scene at 2.9 s, in the menu by 3.1 s.
        world.Seconds(2.9f);
        Assert.Equal("Start", SceneManager.ActiveScene.Name);
        world.Seconds(0.2f);

        Assert.Equal("MainMenu", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_pause_panel_shows_a_banner_while_up_and_takes_it_down_when_hidden()
    {
        var world = World(scene =>
        {
            var pause = scene.CreateObject("ResumeMenu");
            // Hidden from the start, so the banner can come only from the activation below.
            pause.SetActive(false);
            pause.AddComponent<Pause_Ads>();
        });
        var pause = Level.Object("ResumeMenu");

        pause.SetActive(true);
        world.Seconds(1f);
        var banner = Assert.Single(Runtime.Current.Ads.Network.VisibleBanners);
        Assert.Equal(AdPosition.BottomRight, banner.Position);
        pause.SetActive(false);

        // No time is stepped after hiding, so the banner has to go at once and not on a later
        // frame.
        Assert.Empty(Runtime.Current.Ads.Network.VisibleBanners);
    }

    [Fact]
    public void A_rewarded_ad_watched_to_the_end_adds_a_thousand_coins()
    {
        var world = World();
        var ads = AdsScript.instance!;
        // The ad is loaded first and given a second to arrive; showing it then needs the full
        // video length plus a margin for the reward to be paid.
        ads.LoadRewardedAd();
        world.Seconds(1f);

        ads.ShowRewardedVideo();
        world.Seconds(Runtime.Current.Ads.Settings.VideoSeconds + 0.5f);

        Assert.Equal(1000, Runtime.Current.Prefs.GetInt("TotalCurrency"));
    }

    /// <summary>
    /// Starts a world with the controller in place, then whatever the build callback adds to the
    /// scene.
    /// </summary>
    static GameWorld World(Action<Scene>? build = null)
    {
        var world = new GameWorld(scene =>
        {
            AdsScript.EnsureExists();
            build?.Invoke(scene);
        }, "Game_Play");
        // The start-up banner needs this second to come up; removing it earlier could leave it to
        // appear in the middle of a test.
        world.Seconds(1f);
        AdsScript.instance!.RemoveBanner(); // the big start-up banner
        return world;
    }
}
