/*
 * Plays endless mode in the real game scenes without a screen and checks its waves, clock,
 * bullets, music and ending. Most tests start through Endless, let the scene run for 1.2 seconds
 * so that the first wave stands, then shoot with BreakOne or hand the gun to the built-in player.
 * Results are read from the scene's components and from static state in Koro, GameController and
 * EndlessMode, which each run changes as it plays. A test must therefore read those values while
 * its own run is the latest one.
 */
using System.Numerics;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Input;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Motion;
using Shardshot.Game.Play;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Endless;

/// <summary>Endless play in the real level scene: waves from the spawner, the clock topped up, the end of a run.</summary>
public sealed class EndlessModeTests
{
    /// <summary>
    /// Starts an endless run in the environment of the given level. The saved count of tutorial
    /// showings is already at ShowCount, so the run begins as for a player who has seen the
    /// tutorial.
    /// </summary>
    static GameRun Endless(int level = 0, bool autoplay = false) =>
        new(options: new GameLaunchOptions { Level = level, Endless = true, Autoplay = autoplay },
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));

    [Theory]
    [InlineData(0)]
    [InlineData(14)]
    [InlineData(25)]
    public void The_spawner_opens_with_a_wave_in_sight_in_front_of_the_gun_in_the_chosen_environment(int level)
    {
        var run = Endless(level);
        run.Seconds(1.2f);

        var waves = run.Component<EndlessWaves>();
        var spawner = run.Component<ObjectCreatorOnScene>();
        Assert.Equal(1, waves.Wave);
        Assert.Equal(EndlessMode.OpeningWave, spawner.CreatedObjCount);
        Assert.Equal(EndlessMode.OpeningWave, Koro.TotalTargets);
        Assert.Equal(EndlessMode.OpeningBullets, Koro.CurrentBullets);
        // The clock is already running during the 1.2 seconds above, so up to 1.5 seconds may be
        // gone.
        Assert.InRange(Koro.gameTime, EndlessMode.OpeningSeconds - 1.5f, EndlessMode.OpeningSeconds);
        var eye = run.Gun.playerCam!.Transform.Position;
        foreach (var bottle in SceneObject.FindObjectsOfType<Target>())
        {
            var d = bottle.Transform.Position - eye;
            // The angle is 0 straight ahead along +z and grows towards +x: a bottle 5 m to the
            // right and 5 m ahead is at 45 degrees. Bottles may stand 3 degrees outside the wave's
            // limit on either side.
            float yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
            Assert.InRange(yaw, -EndlessMode.MaxYaw(1) - 3f, EndlessMode.MaxYaw(1) + 3f);
            // Distance is measured along the ground only, so a bottle's height does not count,
            // with 1 m of slack at both ends.
            Assert.InRange(new Vector2(d.X, d.Z).Length(), EndlessMode.MinDistance - 1f, EndlessMode.MaxDistance(1) + 1f);
        }
        Assert.Contains(run.Played, name => name.StartsWith("BG_Music", StringComparison.Ordinal));
        Assert.Contains(run.Played, name => name.EndsWith("Level_AmbientNoise", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Played, name => name.EndsWith("LevelBG", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_break_tops_the_clock_up_and_the_next_wave_comes_with_its_bullets_while_one_bottle_stands()
    {
        var run = Endless();
        run.Seconds(1.2f);
        var waves = run.Component<EndlessWaves>();

        // Stops one short of the full wave, because the next wave arrives while one bottle still
        // stands. With an opening wave of four this is three breaks.
        for (int broken = 1; broken <= EndlessMode.OpeningWave - 1; broken++)
        {
            float before = Koro.gameTime;
            int bullets = Koro.CurrentBullets;
            BreakOne(run);
            // BreakOne lets at least 0.4 seconds pass, so the gain is a little less than the full
            // top-up but must stay within half a second of it.
            Assert.InRange(Koro.gameTime - before, EndlessMode.TopUpSeconds(1) - 0.5f, EndlessMode.TopUpSeconds(1));
            Assert.Equal(broken, Koro.TargetDestroyed);
            // Each break costs one bullet. The last one also brings wave 2, whose bullets are
            // added in the same step.
            if (broken < EndlessMode.OpeningWave - 1)
                Assert.Equal(bullets - 1, Koro.CurrentBullets);
            else
                Assert.Equal(bullets - 1 + EndlessMode.BulletsForWave(2), Koro.CurrentBullets);
        }

        Assert.Equal(2, waves.Wave);
        // The bottle left over from the first wave stands among those of the second.
        Assert.Equal(1 + EndlessMode.WaveSize(2), waves.Standing);
        // The total grows with each wave instead of starting again, and breaking bottles never
        // counts as winning. One break in wave 2 must not bring wave 3 yet, or the total would be
        // higher.
        BreakOne(run);
        run.Seconds(2f);
        Assert.False(Koro.GameWon);
        Assert.False(Koro.IsGameOver);
        Assert.Equal(EndlessMode.OpeningWave + EndlessMode.WaveSize(2), Koro.TotalTargets);
    }

    [Fact]
    public void A_run_ends_when_time_runs_out_with_its_score_its_best_and_coins_on_the_card()
    {
        var run = Endless();
        run.Seconds(1.2f);
        BreakOne(run);
        BreakOne(run);
        // Read before the run ends, so that the card and the saved values can be compared with
        // what the two breaks earned.
        int score = Koro.GameScore;
        int coins = run.Prefs.GetInt(PrefKeys.TotalCurrency);

        // No more shots are fired, so only the clock can end the run; TimeEnd then tells this
        // ending from running out of bullets.
        Assert.True(run.Until(() => Koro.IsGameOver, 40f));
        Assert.True(GameController.TimeEnd);
        Assert.True(run.Until(() => run.IsShown(FailurePanel.Name), 30f));
        run.Frames(2);

        var summary = run.Component<EndlessSummary>();
        Assert.Equal(EndlessSummary.Title, run.TextOf("FailTitle"));
        // No best was saved before, so this score becomes the best. It is kept under its own key,
        // and the level scene's best score must stay at 0.
        Assert.Equal(score, run.Prefs.GetInt(PrefKeys.EndlessBest));
        Assert.True(summary.IsNewBest);
        Assert.Equal(coins + summary.EarnedCoins, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Contains($"Score {score}", run.TextOf("EndlessSummary"));
        Assert.Contains($"Coins +{summary.EarnedCoins}", run.TextOf("EndlessSummary"));
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.BestScore(GameSetup.LevelScene)));
    }

    [Fact]
    public void Endless_from_the_main_menu_opens_the_arena_and_the_menu_coming_back_means_levels_again()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
        run.Seconds(0.6f);

        run.Press(EndlessMenuButton.ButtonName);

        Assert.True(run.Until(() => run.Scene.Name == GameSetup.LevelScene && run.IsShown(EndlessArena.Name), 5f));
        run.Seconds(1.2f);
        Assert.Equal(EndlessMode.OpeningWave, Koro.TotalTargets);
        run.Pause();
        run.Press(PausePanel.MenuButton);
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.MenuScene, 3f));
        // The mode is a static flag that outlives the scene. If the menu did not clear it, the
        // next level chosen would start as an endless run.
        Assert.False(EndlessMode.IsOn);
    }

    [Theory]
    [InlineData(true, "GOAL", "Each bottle broken adds time: keep going")]
    [InlineData(false, "WIN", "Break every bottle before time or bullets run out")]
    public void The_tips_give_the_goal_of_the_mode_played(bool endless, string key, string line)
    {
        // Built without the Endless helper, so the tutorial count keeps its default. The same two
        // text objects serve both modes and only their words differ.
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = endless });
        run.Seconds(0.5f);

        Assert.Equal(key, run.TextOf("WINKey"));
        Assert.Equal(line, run.TextOf("WINLine"));
    }

    [Fact]
    public void A_run_ends_when_the_last_bullet_misses()
    {
        var run = Endless();
        run.Seconds(1.2f);
        // Leaves a single bullet, then aims steeply upwards, 10 m up for 1 m ahead, so that the
        // shot passes over the bottles.
        Koro.CurrentBullets = 1;
        run.AimAt(run.Gun.playerCam!.Transform.Position + new Vector3(0f, 10f, 1f));
        run.Fire();

        Assert.True(Koro.IsGameOver);
        Assert.False(GameController.TimeEnd);
    }

    [Fact]
    public void The_reported_seconds_are_the_run_s_seconds_of_play_and_stop_when_it_ends()
    {
        var run = Endless();
        run.Seconds(1.2f);
        BreakOne(run);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        Assert.True(Koro.IsGameOver);
        // Read at the moment the run ends. The later checks need this value, because 12 more
        // seconds go by before the reported time is compared with it.
        int played = run.Component<EndlessWaves>().SecondsPlayed;
        Assert.InRange(played, 2, 4);

        // The continue offer runs out and the card stays up: neither is play.
        run.Seconds(12f);

        Assert.True(run.IsShown(FailurePanel.Name));
        // The statistics and the wave component must agree on the same whole number of seconds,
        // with none of the waiting added.
        Assert.Equal(played, GameRun.Stats()["seconds"]);
        Assert.Equal(played, run.Component<EndlessWaves>().SecondsPlayed);
        Assert.Equal("endless", GameRun.Stats()["play"]);
    }

    [Fact]
    public void The_built_in_player_scores_through_several_waves()
    {
        var run = Endless(level: 12, autoplay: true);

        // The mixer keeps only its latest sounds, and a lively run plays many: the tracks are noted as they start.
        var tracksStarted = new HashSet<PlayedSound>();
        // The condition returns false every time, so this runs for the whole period and serves
        // only to look at the sound history along the way. The extra 5 seconds leave room for the
        // change of track.
        run.Until(() =>
        {
            foreach (var sound in run.Runtime.Audio.History)
                if (sound.ClipName.StartsWith("BG_Music", StringComparison.Ordinal))
                    tracksStarted.Add(sound);
            return false;
        }, EndlessWaves.SecondsPerTrack + 5f);

        var waves = run.Component<EndlessWaves>();
        Assert.True(waves.Wave >= 3, $"wave {waves.Wave}, {Koro.TargetDestroyed} broken, {Koro.missedShots} misses");
        // More bottles than the first two waves hold together, so some of them must have come from
        // the third.
        Assert.True(Koro.TargetDestroyed > EndlessMode.OpeningWave + EndlessMode.WaveSize(2));
        Assert.True(Koro.GameScore > 0);
        Assert.False(Koro.GameWon);
        // Past a minute of play the music has moved on to another background track.
        Assert.True(tracksStarted.Count >= 2, string.Join(", ", tracksStarted));
    }

    [Fact]
    public void Over_a_long_run_every_bottle_comes_in_clear_sight_of_the_muzzle_and_a_wave_always_follows()
    {
        // The forest's stands stay after their bottles break; a new bottle behind one would stall the run.
        var run = Endless(level: 0, autoplay: true);
        run.Seconds(0.1f);
        var waves = run.Component<EndlessWaves>();
        var muzzle = run.Gun.GunPosition1!;
        // Each bottle is tested once, when it is first seen standing, since the built-in player
        // soon breaks it.
        var checkedBottles = new HashSet<Target>();
        var hidden = new List<string>();
        int wave = 0;
        float sinceWave = 0f, longestWait = 0f;

        run.Until(() =>
        {
            foreach (var bottle in SceneObject.FindObjectsOfType<Target>())
                if (bottle.Enabled && checkedBottles.Add(bottle))
                {
                    // Casts a ray from the muzzle to the bottle, against props only, and stops 5
                    // cm short so that what touches the bottle does not count. For a bottle 12 m
                    // away the ray is 11.95 m long. Hits are collected, not asserted at once, so
                    // that a failure lists every hidden bottle.
                    var aim = bottle.Transform.Position - muzzle.Position;
                    if (PhysicsQuery.Raycast(muzzle.Position, Vector3.Normalize(aim), out var hit, aim.Length() - 0.05f,
                            LayerMask.Of(ContentLayers.Props)))
                        hidden.Add($"{bottle.SceneObject.Name} in wave {waves.Wave} behind {hit.Transform.Parent?.SceneObject.Name}/{hit.SceneObject.Name} (own {bottle.Transform.Parent?.SceneObject.Name}) at {hit.Distance:0.00} of {aim.Length():0.00}, muzzle {muzzle.Position}, bottle {bottle.Transform.Position}");
                }
            // Adds up time while the wave number stays the same and returns to 0 when it changes.
            // The longest wait is updated on every pass, so a last wave that never ends counts
            // too.
            sinceWave = waves.Wave == wave ? sinceWave + Engine.Timing.Time.DeltaTime : 0f;
            wave = waves.Wave;
            longestWait = MathF.Max(longestWait, sinceWave);
            // Ends the wait early if the run is lost; the checks below then fail with the wave and
            // the misses in the message.
            return Koro.IsGameOver;
        }, 90f);

        Assert.True(hidden.Count == 0, string.Join("; ", hidden));
        Assert.False(Koro.IsGameOver, $"the run ended in wave {waves.Wave} after {Koro.missedShots} misses");
        Assert.True(longestWait < 20f, $"wave {wave} waited {longestWait:0.0} s");
        Assert.True(waves.Wave >= 12, $"wave {waves.Wave}");
        // Allows one miss for every ten bottles, rounded down: 57 bottles allow 5.
        Assert.True(Koro.missedShots <= checkedBottles.Count / 10, $"{Koro.missedShots} misses for {checkedBottles.Count} bottles");
    }

    /// <summary>
    /// Breaks the standing bottle nearest to x = 0 with one shot. Broken targets can still be found
    /// in the scene but are disabled, hence the filter. Callers count on exactly one bottle being
    /// broken and on at least 0.4 seconds passing.
    /// </summary>
    static void BreakOne(GameRun run)
    {
        var bottle = SceneObject.FindObjectsOfType<Target>().Where(t => t.Enabled)
            .OrderBy(t => MathF.Abs(t.Transform.Position.X)).First();
        run.AimAt(bottle.Transform.Position);
        run.TapKey(Key.Space);
        run.Seconds(0.4f);
        Assert.False(bottle.Enabled);
    }
}
