/*
 * Drives the real scenes through a GameRun, which takes keys, button presses and game time, and
 * reads the results from the panels, the prefs and the static Koro counters. One run goes on to
 * the next level; the others end in a replay. For two of these BrokeOneBottle first makes the
 * counters non-zero, so that AssertFresh can show they went back. The 1.2 s before the checks
 * gives the scene time to load and play to begin.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Tests.Play;

/// <summary>Whole runs through the level scene as a player makes them: menu to win to the next level, and every way to play again.</summary>
public sealed class LevelFlowTests
{
    [Fact]
    public void From_the_menu_a_won_level_leads_by_next_to_the_following_level()
    {
        // Autoplay has to win the level, since nothing below aims or fires. The tutorial's shown
        // count starts at Tutorial.ShowCount, as for a player who has already seen it that often.
        var run = new GameRun(GameSetup.MenuScene, new GameLaunchOptions { Autoplay = true },
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
        run.Seconds(0.6f);
        foreach (var _ in Enumerable.Range(0, 4))
        {
            run.TapKey(Key.Enter);
            run.Seconds(0.6f);
        }
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.LevelScene, 3f));
        Assert.True(run.Object("Level_0").ActiveSelf);

        Assert.True(run.Until(() => Koro.GameWon, 60f));
        Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.NextButtonName), 8f));
        // The score card arrives on NEXT, so Enter alone goes on.
        run.Frames(2);
        Assert.Equal(ScoreCardPanel.NextButtonName, run.Runtime.Ui.Selected?.Name);
        run.TapKey(Key.Enter);
        // Both levels are played in the same scene, so its name alone can't show the change; an
        // active Level_1 does. A null from Find counts as not there yet.
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.LevelScene && run.Find("Level_1") is { ActiveSelf: true }, 3f));

        run.Seconds(1.2f);
        Assert.False(run.Object("Level_0").ActiveSelf);
        Assert.False(Koro.GameWon);
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Selected_Level));
    }

    [Fact]
    public void Restart_from_the_pause_menu_plays_the_level_afresh_and_running()
    {
        var run = BrokeOneBottle();

        run.Pause();
        Assert.True(run.IsShown(PausePanel.Name));
        run.Press(PausePanel.RestartButton);
        run.Seconds(1.2f);

        AssertFresh(run);
        Assert.False(run.IsShown(PausePanel.Name));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_loss_counts_the_continue_down_to_the_failure_panel_whose_retry_plays_afresh()
    {
        var run = GameRun.Playing(0);
        // With the only bullet sent into the sky and the bottles whole, the level is lost for want
        // of bullets.
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();

        // The ring fills as the offer runs out while the number counts down.
        var ring = run.Object("fillmage").GetComponent<Engine.UI.Image>()!;
        (float fill, int count) first = (ring.FillAmount, int.Parse(run.TextOf("counter")));
        run.Seconds(3f);
        Assert.True(run.IsShown(ContinuePanel.Name));
        Assert.True(ring.FillAmount > first.fill, $"ring at {ring.FillAmount} after {first.fill}");
        Assert.True(int.Parse(run.TextOf("counter")) < first.count, $"counter at {run.TextOf("counter")} after {first.count}");
        // Nothing is pressed, so the offer must run out by itself: it was still up after 3 s and
        // gets 9 s more.
        Assert.True(run.Until(() => run.IsShown(FailurePanel.Name), 9f));
        Assert.False(run.IsShown(ContinuePanel.Name));

        run.Press(FailurePanel.RestartButton);
        run.Seconds(1.2f);

        AssertFresh(run);
        Assert.False(run.IsShown(FailurePanel.Name));
        Assert.True(run.Gun.Enabled);
    }

    [Fact]
    public void The_r_key_plays_the_level_again_from_its_start()
    {
        var run = BrokeOneBottle();

        run.TapKey(Key.R);
        run.Seconds(1.2f);

        AssertFresh(run);
    }

    static GameRun BrokeOneBottle()
    {
        // Level 0 has three bottles, so one break raises the target count and the score without
        // winning the level.
        var run = GameRun.Playing(0);
        run.AimAt(run.Bottle().Transform.Position);
        run.Fire();
        Assert.Equal(1, Koro.TargetDestroyed);
        return run;
    }

    static void AssertFresh(GameRun run)
    {
        Assert.Equal(GameSetup.LevelScene, run.Scene.Name);
        Assert.True(run.Object("Level_0").ActiveSelf);
        Assert.Equal(0, Koro.TargetDestroyed);
        Assert.Equal(0, Koro.GameScore);
        Assert.Equal("0/3", run.TextOf("TargetsCountText"));
        // Three bottles grant 3 + 3 ÷ 1.3 = 5.3, so 5 bullets; what was spent before the replay
        // must not carry over.
        Assert.Equal("5", run.TextOf("BulletText"));
        Assert.True(run.IsShown(HudPanel.Name));
        Assert.False(run.IsShown(ContinuePanel.Name));
    }
}
