using Shardshot.Engine.Diagnostics;
using Shardshot.Game.Ads;
using Shardshot.Game.App;
using Shardshot.Game.Autoplay;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;
using Shardshot.Game.Settings;
using Shardshot.Game.Sound;
using MenuRecord = Shardshot.Game.Menu.Menus;

namespace Shardshot.Game.Tests.App;

/// <summary>Runs of the game in one process, one after another or side by side: none sees another.</summary>
public sealed class GameRunTests
{
    [Fact]
    public void A_run_after_another_starts_with_nothing_of_the_first()
    {
        _ = new GameRun(GameSetup.MenuScene);
        var hubOfAMenu = HubCounts();

        var first = new GameRun(GameSetup.MenuScene, ads: true);
        first.Seconds(0.6f);
        first.Press(MenuButtons.Credit);
        Assert.Equal(MenuStates.CreditMenu, MenuRecord.currentMenu);
        first = GameRun.Playing(0, ads: true);
        first.AimAt(first.Bottle().Transform.Position);
        first.Fire();
        BgMusicHandler.PlayOneBg();
        Log.Info("said by the first run");
        var firstAds = AdsScript.instance;
        var firstRenderers = first.Runtime.Render.Renderers.ToList();
        Assert.True(Koro.GameScore > 0 && Koro.FiredShotCount == 1 && GameController.StartTime);
        Assert.NotNull(LevelOutcome.Last);
        Assert.NotNull(firstAds);

        var second = new GameRun(GameSetup.MenuScene);

        Assert.Equal(hubOfAMenu, HubCounts());
        Assert.Equal((0, 0, 0, 0, 60f), (Koro.GameScore, Koro.FiredShotCount, Koro.KillStreak, Koro.TargetDestroyed, Koro.gameTime));
        Assert.Equal((MenuStates.mainMenu, MenuStates.mainMenu), (MenuRecord.currentMenu, MenuRecord.previousMenu));
        Assert.False(GameController.StartTime || GameController.TimeEnd);
        Assert.Null(GameController.currentPlayer);
        Assert.Null(LevelOutcome.Last);
        Assert.Equal((0f, false), (BgMusicHandler.lastTime, BgMusicHandler.noBg));
        Assert.NotSame(firstAds, AdsScript.instance);
        Assert.Same(second.Runtime.PersistentScene, AdsScript.instance!.SceneObject.Scene);
        Assert.False(second.Runtime.Log.Contains("said by the first run"));
        Assert.True(first.Runtime.Log.Contains("said by the first run"));
        Assert.DoesNotContain("Shoot", second.Played);
        Assert.DoesNotContain(second.Runtime.Render.Renderers, firstRenderers.Contains);
    }

    [Fact]
    public void The_same_level_played_twice_in_one_process_goes_the_same_way_both_times()
    {
        Assert.Equal(PlayOneShotAndOneMiss(), PlayOneShotAndOneMiss());
    }

    /// <summary>What a short game says and leaves: the record, the outcome, the sounds, the log, the next random draw.</summary>
    static string PlayOneShotAndOneMiss()
    {
        var run = GameRun.Playing(0);
        run.AimAt(run.Bottle().Transform.Position);
        run.Fire();
        run.AimAtTheSky();
        run.Fire();
        var outcome = LevelOutcome.Last!;
        return string.Join("\n",
            $"record {Koro.GameScore} {Koro.FiredShotCount} {Koro.KillStreak} {Koro.missedShots} {Koro.CurrentBullets} {Koro.gameTime:F3}",
            $"outcome {outcome.Score} {outcome.ShotsFired} {outcome.Misses} {outcome.TargetsBroken}/{outcome.TargetsTotal}",
            "played " + string.Join(",", run.Played),
            "log " + string.Join("|", run.Runtime.Log.Recent.Select(e => e.Message)),
            "random " + Engine.Mathematics.GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void An_endless_stretch_played_by_the_built_in_player_twice_in_one_process_ends_the_same_way()
    {
        string first = PlayEndlessStretch();
        Assert.Contains("shots ", first);
        Assert.Equal(first, PlayEndlessStretch());
    }

    /// <summary>
    /// Twenty seconds of an endless run played by the built-in player, the tips shown as on a first start, so
    /// the shots, the breaks, the misses and the varied hit sounds all draw on the run's random source.
    /// </summary>
    static string PlayEndlessStretch()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true, Autoplay = true });
        run.Seconds(20f);
        var player = run.Component<AutoPlayer>();
        Assert.True(player.ShotsFired > 3, $"{player.ShotsFired} shots in twenty seconds");
        return string.Join("\n",
            $"score {Koro.GameScore} shots {Koro.FiredShotCount} {player.ShotsFired} misses {Koro.missedShots} broken {Koro.TargetDestroyed}",
            $"clock {Koro.gameTime:F3} bullets {Koro.CurrentBullets}",
            "played " + string.Join(",", run.Played),
            "random " + Engine.Mathematics.GameRandom.Range(0, 1_000_000));
    }

    [Fact]
    public void A_break_with_its_shards_pieces_sound_and_dust_leaves_the_game_s_random_sequence_where_it_was()
    {
        var run = GameRun.Playing(0);
        // The shot's jolt of the view draws from the game's sequence (it moves the line the shot follows);
        // without it, nothing of the shot or the break should.
        PlayerSettings.ReduceMotion = true;
        long drawn = run.Runtime.Random.Draws;
        long looks = run.Runtime.RandomForLooks.Draws;

        run.AimAt(run.Bottle().Transform.Position);
        run.Fire();
        run.AimAtTheSky();
        run.Fire();

        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(1, Koro.missedShots);
        Assert.Equal(drawn, run.Runtime.Random.Draws);
        Assert.True(run.Runtime.RandomForLooks.Draws > looks + 10, "the shards flew and the shot sounded on the looks' own sequence");
    }

    static int[] HubCounts() => KoroEvents.All.Select(e => e.Count).ToArray();

    [Fact]
    public void Two_runs_on_two_threads_at_once_end_exactly_as_each_does_alone()
    {
        // A late forest level (tinted glass) and a busy airport level of sixteen bottles.
        const int Forest = 7, Airport = 23;
        string forestAlone = PlayToTheCard(Forest), airportAlone = PlayToTheCard(Airport);
        Assert.All(new[] { forestAlone, airportAlone }, alone =>
        {
            Assert.Contains("won True", alone);
            Assert.DoesNotContain("stars 0", alone);
            Assert.DoesNotContain("peaks 0.000000", alone);
        });

        // Both threads step a frame, then wait for each other: the two runs are in play together throughout.
        using var together = new Barrier(2);
        var ended = new string?[2];
        var faults = new Exception?[2];
        var threads = new[] { Forest, Airport }.Select((level, i) => new Thread(() =>
        {
            try
            {
                ended[i] = PlayToTheCard(level, together);
            }
            catch (Exception e)
            {
                faults[i] = e;
            }
            finally
            {
                together.RemoveParticipant();
            }
        })).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        Assert.All(faults, fault => Assert.Null(fault));
        Assert.Equal(forestAlone, ended[0]);
        Assert.Equal(airportAlone, ended[1]);
    }

    /// <summary>
    /// A level played by the built-in player to its score card: the outcome, the record, what was stored, the
    /// sounds and how loud the mix was, the log and the next random draw. With <paramref name="together"/>, every frame waits for the
    /// other run's frame.
    /// </summary>
    static string PlayToTheCard(int level, Barrier? together = null)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true });
        int frames = 0, afterWin = (int)(4.5f / GameRun.Step);
        double heard = 0;
        while (frames++ < 3000 && afterWin > 0)
        {
            run.Frames();
            heard += run.Runtime.Audio.LastFramePeak;
            together?.SignalAndWait();
            if (Koro.GameWon || Koro.IsGameOver)
                afterWin--;
        }
        var outcome = LevelOutcome.Last!;
        int number = LevelRecords.NumberOf(level);
        return string.Join("\n",
            $"level {outcome.Level} won {outcome.Won} score {outcome.Score} shots {outcome.ShotsFired} misses {outcome.Misses} " +
            $"broken {outcome.TargetsBroken}/{outcome.TargetsTotal} seconds {outcome.Seconds} coins {outcome.Coins} stars {outcome.Stars}",
            $"record {Koro.GameScore} {Koro.FiredShotCount} {Koro.KillStreak} {Koro.missedShots} {Koro.CurrentBullets} {Koro.gameTime:F3} {Koro.TargetDestroyed}/{Koro.TotalTargets}",
            $"stored stars {LevelRecords.Stars(number)} best {LevelRecords.BestScore(number)} coins {run.Prefs.GetInt(PrefKeys.TotalCurrency)}",
            "played " + string.Join(",", run.Played) + $" peaks {heard:F6}",
            "log " + string.Join("|", run.Runtime.Log.Recent.Select(e => e.Message)),
            "random " + Engine.Mathematics.GameRandom.Range(0, 1_000_000));
    }
}
