using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;

namespace Shardshot.Game.Tests.Play;

/// <summary>How a level ends on the real level scene: one outcome, an honest clock, and a continue that plays on cleanly.</summary>
public sealed class LevelEndTests
{
    static void BreakAllBut(GameRun run, int left)
    {
        while (run.IntactBottles().Count > left)
        {
            run.AimAt(run.IntactBottles()[0].Transform.Position);
            run.Fire();
        }
    }

    /// <summary>The last bullet goes into the sky: the level is lost and the continue is offered.</summary>
    static void LoseTheLastBullet(GameRun run)
    {
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
    }

    /// <summary>Frames stepped by this test while its level was in play: the test's own stopwatch.</summary>
    int playedFrames;

    /// <summary>
    /// Steps a frame and counts it on the stopwatch if the level is in play after it, as a player with a
    /// stopwatch would: the HUD up, neither the continue offer nor a video over it, and a bottle standing.
    /// </summary>
    void Step(GameRun run)
    {
        run.Frames();
        if (run.IsShown(HudPanel.Name) && !run.IsShown(ContinuePanel.Name) && !run.Runtime.Ads.Overlay.IsShowing
            && run.IntactBottles().Count > 0)
            playedFrames++;
    }

    void StepUntil(GameRun run, Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; !condition(); i++)
        {
            Assert.True(i < maxSeconds * 60f, "waited too long");
            Step(run);
        }
    }

    /// <summary>
    /// Whole seconds shown for the stopwatch's time (60 frames a second) are that time rounded: within half a
    /// second of it, and two frames more for where in its frame the clock starts and stops.
    /// </summary>
    void AssertSecondsOnTheStopwatch(object? shown)
    {
        float counted = playedFrames / 60f;
        int seconds = Assert.IsType<int>(shown);
        Assert.True(MathF.Abs(seconds - counted) <= 0.5f + 2f / 60f, $"{seconds} s shown for {playedFrames} frames of play ({counted:0.00} s)");
    }

    int TimeOnTheCard(GameRun run)
    {
        string shown = run.TextOf("TimeStatValue");
        Assert.EndsWith("s", shown);
        return int.Parse(shown[..^1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Level 0 with its tips up: a tap begins play, and the stopwatch with it.</summary>
    GameRun TappedIn(bool ads = false)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0 }, ads: ads);
        Assert.True(run.IsShown(TipsPanel.ContainerName));
        Assert.False(run.IsShown(HudPanel.Name));
        run.Host.Tap(new Vector2(640f, 360f));
        Step(run);
        Assert.Equal(1, playedFrames);
        return run;
    }

    /// <summary>Half a second to take aim (the gun is ready again by then), a shot, and steps until a bottle breaks.</summary>
    void Break(GameRun run, Target bottle)
    {
        for (int i = 0; i < 30; i++)
            Step(run);
        int broken = Koro.TargetDestroyed;
        run.AimAt(bottle.Transform.Position);
        run.Host.TapKey(Engine.Input.Key.Space);
        StepUntil(run, () => Koro.TargetDestroyed > broken, 3f);
    }

    /// <summary>Half a second to take aim, the last bullet into the sky, and steps until the continue is offered.</summary>
    void LoseOnTheStopwatch(GameRun run)
    {
        for (int i = 0; i < 30; i++)
            Step(run);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Host.TapKey(Engine.Input.Key.Space);
        StepUntil(run, () => run.IsShown(ContinuePanel.Name), 3f);
    }

    void Continue(GameRun run)
    {
        run.Press(ContinuePanel.WatchButton);
        StepUntil(run, () => !run.Runtime.Ads.Overlay.IsShowing && run.IsShown(HudPanel.Name), 10f);
    }

    [Fact]
    public void The_clock_running_out_while_the_last_bullet_flies_to_the_last_bottle_gives_the_win_alone()
    {
        var run = GameRun.Playing(0);
        BreakAllBut(run, 1);
        run.AimAt(run.IntactBottles()[0].Transform.Position);
        Koro.gameTime = 0.01f;

        run.TapKey(Engine.Input.Key.Space);
        Assert.True(playerBullet.AnyInFlight(), "the shot should still be in the air");
        run.Seconds(3f);

        Assert.True(Koro.GameWon);
        Assert.True(run.IsShown(ScoreCardPanel.Name));
        Assert.False(run.IsShown(ContinuePanel.Name));
        Assert.False(run.IsShown(FailurePanel.Name));
        Assert.False(GameController.TimeEnd);
        Assert.DoesNotContain("GameOver", run.Played);
    }

    [Fact]
    public void The_clock_stops_when_the_last_bottle_breaks_so_it_never_shows_below_zero()
    {
        var run = GameRun.Playing(0);
        BreakAllBut(run, 1);
        Koro.gameTime = 0.3f;
        run.AimAt(run.IntactBottles()[0].Transform.Position);
        run.Fire();
        Assert.Empty(run.IntactBottles());
        float left = Koro.gameTime;

        Assert.True(run.Until(() => run.IsShown("TimeStatValue") && run.TextOf("TimeStatValue") != "0", 5f));
        Assert.Equal(left, Koro.gameTime);
        Assert.Equal("0", run.TextOf("TimeText"));
        // Three bottles at seven seconds each, with less than 0.3 s left: 20.7 s and a little more, so 21.
        Assert.Equal("21s", run.TextOf("TimeStatValue"));
    }

    [Fact]
    public void A_continue_refreshes_the_hud_at_once_and_counts_its_seconds_in_the_time_taken()
    {
        var run = TappedIn(ads: true);
        LoseOnTheStopwatch(run);
        Assert.Equal("0", run.TextOf("BulletText"));

        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        Step(run);
        Assert.True(run.IsShown(HudPanel.Name));
        Assert.Equal("3", run.TextOf("BulletText"));
        Assert.Equal(1, Koro.ContinuesTaken);

        while (run.IntactBottles().Count > 0)
            Break(run, run.IntactBottles()[0]);
        Assert.True(run.Until(() => Koro.GameWon, 3f));
        Assert.True(run.Until(() => run.TextOf("TimeStatValue") != "0", 5f));
        AssertSecondsOnTheStopwatch(TimeOnTheCard(run));
    }

    [Theory]
    [InlineData(0, 300)]
    [InlineData(1, 250)]
    [InlineData(2, 420)]
    public void The_time_taken_is_the_seconds_of_play_on_a_stopwatch_from_the_tap_with_every_continue_s_play_in_it(int continues, int waitFrames)
    {
        var run = TappedIn(ads: true);
        for (int i = 0; i < waitFrames; i++)
            Step(run);
        for (int i = 0; i < continues; i++)
        {
            LoseOnTheStopwatch(run);
            Continue(run);
            for (int j = 0; j < 100; j++)
                Step(run);
        }
        Assert.Equal(continues, Koro.ContinuesTaken);
        while (run.IntactBottles().Count > 0)
            Break(run, run.IntactBottles()[0]);
        Assert.True(run.Until(() => run.IsShown("TimeStatValue") && run.TextOf("TimeStatValue") != "0", 5f));

        AssertSecondsOnTheStopwatch(TimeOnTheCard(run));
        Assert.Equal(TimeOnTheCard(run), GameRun.Stats()["seconds"]);
    }

    [Fact]
    public void A_level_restarted_after_a_continue_counts_only_its_own_seconds()
    {
        var run = TappedIn(ads: true);
        LoseOnTheStopwatch(run);
        Continue(run);
        run.Seconds(2f);
        run.TapKey(Engine.Input.Key.R);
        run.ThroughSceneChange();

        // The second start of the level shows the tips again; the stopwatch starts afresh with the tap.
        Assert.True(run.IsShown(TipsPanel.ContainerName));
        playedFrames = 0;
        run.Host.Tap(new Vector2(640f, 360f));
        for (int i = 0; i < 200; i++)
            Step(run);
        while (run.IntactBottles().Count > 0)
            Break(run, run.IntactBottles()[0]);
        Assert.True(run.Until(() => run.IsShown("TimeStatValue") && run.TextOf("TimeStatValue") != "0", 5f));

        Assert.Equal(0, Koro.ContinuesTaken);
        AssertSecondsOnTheStopwatch(TimeOnTheCard(run));
    }

    [Fact]
    public void The_reported_seconds_are_the_score_card_s_time_taken_not_the_time_on_the_offer_or_the_card()
    {
        var run = TappedIn(ads: true);
        for (int i = 0; i < 90; i++)
            Step(run);
        LoseOnTheStopwatch(run);
        int atLoss = (int)GameRun.Stats()["seconds"]!;
        AssertSecondsOnTheStopwatch(atLoss);

        // The clock waits while the offer is up; so does the count of seconds played.
        run.Seconds(4f);
        Assert.Equal(atLoss, GameRun.Stats()["seconds"]);
        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        BreakAllBut(run, 0);
        Assert.True(run.Until(() => run.IsShown("TimeStatValue") && run.TextOf("TimeStatValue") != "0", 8f));
        run.Seconds(3f);

        Assert.Equal(run.TextOf("TimeStatValue"), GameRun.Stats()["seconds"] + "s");
        Assert.Equal(run.Component<GameEnd>().Timetaken, GameRun.Stats()["seconds"]);
    }

    [Fact]
    public void Watch_video_pressed_in_the_last_frame_of_the_countdown_continues_with_no_failure_panel_over_the_level()
    {
        var run = GameRun.Playing(0, ads: true);
        LoseTheLastBullet(run);
        var ring = run.Object("fillmage").GetComponent<Engine.UI.Image>()!;
        Assert.True(run.Until(() => ring.FillAmount >= 1f - GameRun.Step * 0.1f + 1e-6f, 12f));
        var button = run.Object(ContinuePanel.WatchButton).GetComponent<Engine.UI.RectTransform>()!;

        run.Host.Tap(button.GetScreenRect().Center);
        Assert.True(run.Runtime.Ads.Overlay.IsShowing, "the video should be playing");
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        run.Seconds(1f);

        Assert.True(run.IsShown(HudPanel.Name));
        Assert.True(run.Gun.Enabled);
        Assert.False(run.IsShown(FailurePanel.Name));
        Assert.False(run.IsShown(ContinuePanel.Name));
    }

    [Theory]
    [InlineData("No thanks")]
    [InlineData("Escape")]
    public void The_continue_offer_turned_down_goes_to_the_failure_panel_at_once(string how)
    {
        var run = GameRun.Playing(0, ads: true);
        LoseTheLastBullet(run);
        Assert.True(run.IsShown(ContinuePanel.Name));
        Assert.Equal("No thanks", run.Object(ContinuePanel.DeclineButton).GetComponentInChildren<Engine.UI.Text>()!.Value);

        if (how == "Escape")
            run.TapKey(Engine.Input.Key.Escape);
        else
            run.Press(ContinuePanel.DeclineButton);
        run.Frames();

        Assert.True(run.IsShown(FailurePanel.Name));
        Assert.False(run.IsShown(ContinuePanel.Name));
        Assert.Equal(GameFail.NoBulletsMessage, run.TextOf("Message"));
        Assert.False(run.Runtime.Ads.Overlay.IsShowing);
    }

    [Fact]
    public void The_offer_title_is_its_own_at_each_loss_even_after_a_video_failed_at_an_earlier_one()
    {
        var run = GameRun.Playing(0, ads: true);
        var ads = run.Runtime.Ads.Settings;
        string title = run.TextOf("Heading");

        ads.AllAdsFail = true;
        LoseTheLastBullet(run);
        run.Press(ContinuePanel.WatchButton);
        run.Seconds(0.3f);
        Assert.Equal("Video is not Available", run.TextOf("Heading"));

        ads.AllAdsFail = false;
        run.Seconds(1f);
        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        run.Frames();
        LoseTheLastBullet(run);

        Assert.True(run.IsShown(ContinuePanel.Name));
        Assert.Equal(title, run.TextOf("Heading"));
    }

    [Fact]
    public void Escape_in_the_frame_the_clock_runs_out_leaves_the_offer_alone_and_running_and_never_brings_the_hud_back()
    {
        var run = GameRun.Playing(0);
        Assert.True(run.Until(() => Koro.gameTime <= 0.5f * GameRun.Step, 40f));

        run.TapKey(Engine.Input.Key.Escape);
        Assert.True(run.IsShown(ContinuePanel.Name));
        Assert.False(run.IsShown(PausePanel.Name));
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);

        // The second Escape turns the offer down: the failure panel, alone.
        run.TapKey(Engine.Input.Key.Escape);
        run.Seconds(1f);
        Assert.True(run.IsShown(FailurePanel.Name));
        Assert.False(run.IsShown(HudPanel.Name));
        Assert.False(run.IsShown(CrossHair.Name));
    }

    [Fact]
    public void A_quick_double_press_of_next_plays_the_very_next_level()
    {
        var run = GameRun.Playing(0);
        BreakAllBut(run, 0);
        Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.NextButtonName), 8f));

        run.Press(ScoreCardPanel.NextButtonName);
        run.Runtime.Ui.PressByName(ScoreCardPanel.NextButtonName);
        Assert.True(run.Until(() => run.Find("Level_1") is { ActiveSelf: true } || run.Find("Level_2") is { ActiveSelf: true }, 3f));

        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.True(run.Object("Level_1").ActiveSelf);
    }

    [Fact]
    public void The_hud_counts_the_bottles_of_the_layout_from_the_first_frame()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0 },
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));

        Assert.True(run.IsShown(HudPanel.Name));
        Assert.Equal("0/3", run.TextOf("TargetsCountText"));
    }

    [Fact]
    public void A_flight_that_breaks_a_bottle_against_a_crate_is_never_a_miss()
    {
        var run = GameRun.Playing(0);
        var props = SceneObject.FindObjectsOfType<BoxCollider>()
            .Where(c => c.SceneObject.Layer == ContentLayers.Props && c.SceneObject.ActiveInHierarchy);
        var eye = run.Gun.playerCam!.Transform.Position;
        // The face of a prop the gun can see, and a bottle standing just behind it, within the reach of the
        // bullet's sweep as it lands there: one frame's sweep touches the prop first, then the bottle.
        RaycastHit face = default;
        var crate = props.First(c =>
            PhysicsQuery.Raycast(eye, Vector3.Normalize(c.Transform.Position - eye), out face, 1000f, LayerMask.Of(ContentLayers.Props)) &&
            face.Collider == c);
        var toCrate = Vector3.Normalize(face.Point - eye);
        var bottle = run.IntactBottles()[0];
        var box = bottle.GetComponent<BoxCollider>()!;
        bottle.Transform.Position = face.Point + toCrate * (0.08f + box.Size.Z * 0.5f * bottle.Transform.LossyScale.Z);
        run.AimAt(face.Point);
        Assert.True(PhysicsQuery.Raycast(eye, toCrate, out var first, 1000f, LayerMask.All));
        Assert.Equal(crate.SceneObject, first.SceneObject);

        run.Fire();

        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(0, Koro.missedShots);
    }
}
