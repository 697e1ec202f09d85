/*
 * Plays the start scene as a user would, from the consent panel through the splash to the menu,
 * with key presses, button presses and simulated time. The stored Policy preference decides the
 * way: without it the scene waits on the consent panel, and with the accepted value it opens on
 * the splash. Policy text and quit question are dialogs over the consent panel, and only Accept
 * writes the preference.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Services;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Start;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Start;

public sealed class StartSceneBuilderTests
{
    [Fact]
    public void A_fresh_install_holds_on_the_privacy_panel_until_accepted_then_reaches_the_menu_three_seconds_later()
    {
        var run = new GameRun(GameSetup.StartScene);
        // Five seconds is longer than the splash lasts, so a countdown running behind the panel
        // would already have changed the scene.
        run.Seconds(5f);
        Assert.True(run.IsShown(StartSceneBuilder.ConsentPanelName));
        Assert.False(run.IsShown(StartSceneBuilder.SplashName));
        Assert.Equal(GameSetup.StartScene, run.Scene.Name);

        run.Press(MenuButtons.Accept);
        Assert.Equal(PrefKeys.PolicyAccepted, run.Prefs.GetString(PrefKeys.Policy));
        Assert.True(run.IsShown(StartSceneBuilder.SplashName));
        Assert.False(run.IsShown(StartSceneBuilder.ConsentPanelName));
        Assert.True(AdsScript.instance is { IsDestroyed: false });

        // The splash must still be up at 2.7 seconds and the menu reached within one more, which
        // brackets the three seconds.
        run.Seconds(2.7f);
        Assert.Equal(GameSetup.StartScene, run.Scene.Name);
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.MenuScene, 1f));
        // The ads object exists from the moment of acceptance and has to outlive the change of
        // scene.
        Assert.True(AdsScript.instance is { IsDestroyed: false });
    }

    [Fact]
    public void The_policy_reads_on_a_panel_in_the_game_that_scrolls_by_wheel_keys_and_drag_and_closes_and_no_link_is_opened()
    {
        var run = new GameRun(GameSetup.StartScene);
        // The window shows thirteen lines at a time: PolicyLine1 is the top row and PolicyLine13
        // the bottom one, whatever part of the text they hold.
        string FirstLine() => run.TextOf("PolicyLine1");
        string LastLine() => run.TextOf("PolicyLine13");
        // Headings carry a mark in the source text that is not drawn, so it is removed before
        // comparing.
        string Line(int index) => PrivacyPolicy.Lines[index].Replace(PrivacyPolicy.HeadingMark, "");

        run.Press(MenuButtons.PrivacyPolicy);
        Assert.True(run.IsShown(ConsentDialogs.PolicyName));
        Assert.Equal(Line(0), FirstLine());

        // Three notches of the wheel towards the player, then Down and Up, a line each.
        run.Runtime.Input.AddWheel(-3f);
        run.Frames();
        Assert.Equal(Line(3), FirstLine());
        Assert.True(run.Object("PolicyLine1").GetComponent<Engine.UI.Text>()!.Bold, "a heading reads in bold");
        run.TapKey(Key.Down);
        Assert.Equal(Line(4), FirstLine());
        run.TapKey(Key.Up);
        Assert.Equal(Line(3), FirstLine());

        // A drag upwards over the text, a little over three lines' height, brings three more lines.
        run.Host.Drag(new Vector2(600f, 460f), new Vector2(600f, 350f), frames: 12);
        run.Frames();
        Assert.Equal(Line(6), FirstLine());

        // However far it is turned, the wheel stops with the last line at the foot of the window.
        run.Runtime.Input.AddWheel(-100f);
        run.Frames();
        Assert.Equal(Line(PrivacyPolicy.Lines.Length - 1), LastLine());
        run.Runtime.Input.AddWheel(100f);
        run.Frames();
        Assert.Equal(Line(0), FirstLine());

        // Escape closes it and leaves the consent as it was; opened again it starts at the top; CLOSE closes it too.
        run.Runtime.Input.AddWheel(-5f);
        run.Frames();
        run.TapKey(Key.Escape);
        Assert.False(run.IsShown(ConsentDialogs.PolicyName));
        // One Escape closes only the topmost dialog; it must not also reach the consent panel,
        // where the same key asks about quitting.
        Assert.False(run.IsShown(ConsentDialogs.ExitName));
        Assert.True(run.IsShown(StartSceneBuilder.ConsentPanelName));
        run.Press(MenuButtons.PrivacyPolicy);
        Assert.Equal(Line(0), FirstLine());
        run.Press(ConsentDialogs.PolicyClose);
        Assert.False(run.IsShown(ConsentDialogs.PolicyName));

        var opener = (RecordingLinkOpener)run.Runtime.App.LinkOpener;
        // The run's link opener only records requests, so an empty list shows that reading the
        // policy never left the game.
        Assert.Empty(opener.Opened);
        // Reading and closing the policy is not an answer, so nothing is stored.
        Assert.False(run.Prefs.HasKey(PrefKeys.Policy));
    }

    [Fact]
    public void Escape_on_the_consent_asks_whether_to_quit_where_stay_or_escape_go_back_and_quit_ends_the_game()
    {
        var run = new GameRun(GameSetup.StartScene);

        run.TapKey(Key.Escape);
        Assert.True(run.IsShown(ConsentDialogs.ExitName));
        run.Frames();
        // The harmless answer is selected first, so pressing Enter without looking does not quit.
        Assert.Equal(MenuButtons.No, run.Runtime.Ui.Selected?.Name);
        run.Press(MenuButtons.No);
        Assert.False(run.IsShown(ConsentDialogs.ExitName));
        Assert.True(run.IsShown(StartSceneBuilder.ConsentPanelName));

        run.TapKey(Key.Escape);
        Assert.True(run.IsShown(ConsentDialogs.ExitName));
        // Escape works both ways: it opens the question from the consent panel and takes it back
        // when it is already open.
        run.TapKey(Key.Escape);
        Assert.False(run.IsShown(ConsentDialogs.ExitName));
        Assert.False(run.Runtime.App.QuitRequested);

        run.TapKey(Key.Escape);
        run.Press(MenuButtons.Yes);
        Assert.True(run.Runtime.App.QuitRequested);
        // Quitting stores no answer, so the next launch asks for consent again.
        Assert.False(run.Prefs.HasKey(PrefKeys.Policy));
    }

    [Fact]
    public void Enter_accepts()
    {
        var run = new GameRun(GameSetup.StartScene);
        // Accept is selected as the scene opens, which is what lets Enter work without moving the
        // selection first.
        Assert.Equal(MenuButtons.Accept, run.Runtime.Ui.Selected?.Name);

        run.TapKey(Engine.Input.Key.Enter);

        Assert.True(run.IsShown(StartSceneBuilder.SplashName));
    }

    [Fact]
    public void A_later_launch_goes_straight_to_the_splash()
    {
        // The preference is written before the scene is built, because the scene chooses between
        // panel and splash as it starts.
        var run = new GameRun(GameSetup.StartScene, prefs: p => p.SetString(PrefKeys.Policy, PrefKeys.PolicyAccepted));

        Assert.False(run.IsShown(StartSceneBuilder.ConsentPanelName));
        Assert.True(run.IsShown(StartSceneBuilder.SplashName));
        // Three seconds of splash and a little room for the scene change.
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.MenuScene, 3.5f));
    }
}
