using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Endless;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// What a level adds up on the real scenes: its score depends on that level alone, and once its last bottle
/// has broken the misses are counted once for the card, its stars, the run's report and the level's record.
/// </summary>
public sealed class LevelTallyTests
{
    const int FifthLevel = 4;

    [Fact]
    public void The_same_hits_on_a_level_played_again_in_one_run_score_the_same()
    {
        var run = GameRun.Playing(FifthLevel);
        int first = BreakEveryBottle(run);
        Assert.Equal(0, Koro.missedShots);
        // Five clean breaks, one shot each: 100 × (1 + 2 + 3 + 4 + 5) for accuracy, 5 × 100 for the bullets' own
        // share and 300 for the third in a row.
        Assert.Equal(2300, first);
        Assert.True(run.Until(() => run.Component<GameEnd>().presentstate == scorecardstates.None, 8f));

        run.Press(ScoreCardPanel.RestartButton);
        run.ThroughSceneChange();
        run.Seconds(1.2f);
        int second = BreakEveryBottle(run);

        Assert.Equal(first, second);
        Assert.Equal((first, 5), (LevelOutcome.Last!.Score, LevelOutcome.Last.ShotsFired));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_begins_with_no_shots_and_no_streak_after_another_level_in_a_level_or_an_endless_run(bool endless)
    {
        var run = GameRun.Playing(0);
        BreakEveryBottle(run);
        Assert.True(Koro.FiredShotCount > 0 && Koro.KillStreak > 0);

        EndlessMode.IsOn = endless;
        run.Prefs.SetInt(PrefKeys.Selected_Level, FifthLevel);
        SceneManager.LoadScene(GameSetup.LevelScene);
        run.ThroughSceneChange();
        run.Seconds(1.2f);

        Assert.True(GameController.StartTime);
        Assert.Equal((0, 0, 0), (Koro.FiredShotCount, Koro.KillStreak, Koro.GameScore));
        var bottle = run.IntactBottles()[0];
        run.AimAt(bottle.Transform.Position);
        run.Fire();
        // The first shot of play breaking a bottle: 100 for accuracy and the bullet's own 100.
        Assert.Equal((1, 200), (Koro.FiredShotCount, Koro.GameScore));
    }

    [Theory]
    // misses fired before the last break (each still in the air when it breaks), stars, the card's MISSES
    [InlineData(0, 3, "0")]
    [InlineData(1, 1, "1")]
    public void After_the_last_break_the_gun_fires_no_more_and_card_stars_report_and_record_agree(int missesBefore,
        int stars, string cardMisses)
    {
        var run = GameRun.Playing(0);
        var bottles = run.IntactBottles();
        for (int i = 0; i < bottles.Count - 1; i++)
        {
            run.AimAt(bottles[i].Transform.Position);
            run.Fire();
        }
        for (int i = 0; i < missesBefore; i++)
        {
            // Into the sky: the bullet flies its whole second, landing after the last break.
            run.AimAtTheSky();
            run.TapKey(Engine.Input.Key.Space);
            run.Seconds(0.4f);
        }
        run.AimAt(bottles[^1].Transform.Position);
        run.TapKey(Engine.Input.Key.Space);
        run.Seconds(0.1f);
        Assert.Equal(Koro.TotalTargets, Koro.TargetDestroyed);
        int bullets = Koro.CurrentBullets, shots = Koro.FiredShotCount;

        // The second between the last break and the card: the player keeps clicking, at the sky.
        run.AimAtTheSky();
        for (int i = 0; i < 3; i++)
        {
            run.TapKey(Engine.Input.Key.Space);
            run.Seconds(0.25f);
        }
        Assert.Equal((bullets, shots), (Koro.CurrentBullets, Koro.FiredShotCount));

        Assert.True(run.Until(() => run.Component<GameEnd>().presentstate == scorecardstates.None, 8f));
        var card = run.Component<GameEnd>();
        Assert.Equal(cardMisses, card.MissedShotText!.Value);
        Assert.Equal(stars, card.starsEarned);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < stars), card.EarnedStars.Select(s => s!.ActiveSelf));
        Assert.Equal(missesBefore, Koro.missedShots);
        var stats = GameRun.Stats();
        Assert.Equal((missesBefore, stars), ((int)stats["misses"]!, (int)stats["stars"]!));
        Assert.Equal(stars, LevelRecords.Stars(1));
    }

    /// <summary>Breaks every bottle of the level in turn, nearest the centre first, one shot each; the level's score.</summary>
    static int BreakEveryBottle(GameRun run)
    {
        foreach (var bottle in run.IntactBottles())
        {
            run.AimAt(bottle.Transform.Position);
            run.Fire();
        }
        Assert.Equal(Koro.TotalTargets, Koro.TargetDestroyed);
        return Koro.GameScore;
    }
}
