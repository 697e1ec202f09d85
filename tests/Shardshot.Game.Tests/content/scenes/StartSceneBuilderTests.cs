/*
 * Runs the start scene from a first launch and from a later one, and checks what stands between
 * the player and the menu. The stored policy preference decides the path: without it the privacy
 * panel waits for Accept, with it the splash shows at once. Either way the splash then leads to
 * the menu scene after about three seconds.
 */
using Shardshot.Engine.Services;
using Shardshot.Game.Ads;
using Shardshot.Game.Content.Scenes;
using Shardshot.Game.Content.UI;
using Shardshot.Game.Core;

namespace Shardshot.Game.Tests.Content.Scenes;

public sealed class StartSceneBuilderTests
{
    [Fact]
    public void A_fresh_install_holds_on_the_privacy_panel_until_accepted_then_reaches_the_menu_three_seconds_later()
    {
        var run = new GameRun(GameSetup.StartScene);
        // Five seconds is longer than the splash lasts, so a panel still up shows that it does not
        // time out.
        run.Seconds(5f);
        Assert.True(run.IsShown(StartSceneBuilder.ConsentPanelName));
        Assert.False(run.IsShown(StartSceneBuilder.SplashName));
        Assert.Equal(GameSetup.StartScene, run.Scene.Name);

        run.Press(MenuButtons.Accept);
        Assert.Equal(PrefKeys.PolicyAccepted, run.Prefs.GetString(PrefKeys.Policy));
        Assert.True(run.IsShown(StartSceneBuilder.SplashName));
        Assert.False(run.IsShown(StartSceneBuilder.ConsentPanelName));
        Assert.True(AdsScript.instance is { IsDestroyed: false });

        // Brackets the wait: still here after 2.7 seconds, gone by 3.7.
        run.Seconds(2.7f);
        Assert.Equal(GameSetup.StartScene, run.Scene.Name);
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.MenuScene, 1f));
        // The ads object has to outlive the scene that was current when it appeared.
        Assert.True(AdsScript.instance is { IsDestroyed: false });
    }

    [Fact]
    public void The_policy_link_opens_the_privacy_page_and_leaves_the_panel_up()
    {
        var run = new GameRun(GameSetup.StartScene);

        run.Press(MenuButtons.PrivacyPolicy);

        var opener = (RecordingLinkOpener)run.Runtime.App.LinkOpener;
        // OriginalString is compared because Uri may normalise the address it was given.
        Assert.Equal([GameLinks.PrivacyPolicy], opener.Opened.Select(u => u.OriginalString));
        Assert.True(run.IsShown(StartSceneBuilder.ConsentPanelName));
        // Reading the policy must not count as accepting it.
        Assert.False(run.Prefs.HasKey(PrefKeys.Policy));
    }

    [Fact]
    public void Enter_accepts()
    {
        var run = new GameRun(GameSetup.StartScene);
        Assert.Equal(MenuButtons.Accept, run.Runtime.Ui.Selected?.Name);

        run.TapKey(Engine.Input.Key.Enter);

        Assert.True(run.IsShown(StartSceneBuilder.SplashName));
    }

    [Fact]
    public void A_later_launch_goes_straight_to_the_splash()
    {
        var run = new GameRun(GameSetup.StartScene, prefs: p => p.SetString(PrefKeys.Policy, PrefKeys.PolicyAccepted));

        Assert.False(run.IsShown(StartSceneBuilder.ConsentPanelName));
        Assert.True(run.IsShown(StartSceneBuilder.SplashName));
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.MenuScene, 3.5f));
    }
}
