/*
 * Lets the built-in player play levels and checks that it wins, at different fields of view and
 * with another gun, and that its best score does not depend on the level played before. Each test
 * sets up a GameRun through launch options and preferences, steps it with Until up to a limit of
 * 20000 steps, then reads the result from Koro, LevelOutcome or the saved records. Koro and
 * LevelOutcome are static, so they describe the latest run.
 */
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Autoplay;

public sealed class AutoPlayerTests
{
    public static TheoryData<int> AllLevels()
    {
        var data = new TheoryData<int>();
        // Cases come from the library's shipped count, so a newly shipped level is tested without
        // a change here.
        for (int i = 0; i < LevelLibrary.Shipped.ShippedCount; i++)
            data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void The_built_in_player_wins_every_level_on_one_budget(int level)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true }, ads: true);

        bool won = run.Until(() => Koro.GameWon, maxSeconds: 20000 * GameRun.Step);

        Assert.True(won, $"level {level}: {Koro.TargetDestroyed}/{Koro.TotalTargets} broken, {Koro.missedShots} misses");
        var outcome = LevelOutcome.Last!;
        Assert.Equal(level, outcome.Level);
        Assert.Equal(outcome.TargetsTotal, outcome.TargetsBroken);
        Assert.True(outcome.TargetsTotal >= 3);
        // A steady player wins on the level's own bullets and seconds, with no rewarded continue.
        Assert.Equal(0, Koro.ContinuesInRun);
    }

    /// <summary>The narrowest and the widest view the settings allow, on a level of each environment.</summary>
    [Theory]
    [InlineData(50, 0)]
    [InlineData(90, 0)]
    [InlineData(50, 14)]
    [InlineData(90, 14)]
    [InlineData(50, 29)]
    [InlineData(90, 29)]
    public void The_built_in_player_wins_at_either_end_of_the_field_of_view(int fov, int level)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true }, ads: true,
            prefs: p => p.SetInt(PlayerSettings.FovSetting.Key, fov));

        bool won = run.Until(() => Koro.GameWon, maxSeconds: 20000 * GameRun.Step);

        // Shows that the preference did reach the camera; otherwise a win would say nothing about
        // this field of view.
        Assert.Equal(fov, run.Gun.playerCam!.FieldOfView, 0.01f);
        Assert.True(won, $"level {level} at {fov}°: {Koro.TargetDestroyed}/{Koro.TotalTargets} broken, {Koro.missedShots} misses");
    }

    [Theory]
    [InlineData(1)] // bottles on a stand and a crate: the wide sweep meets them sooner
    [InlineData(20)]
    public void With_the_heavy_gun_the_built_in_player_aims_clear_of_the_props_for_its_wider_sweep(int level)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = level, Autoplay = true }, prefs: p =>
        {
            p.SetInt(PrefKeys.PlayerPurchaseStatus(2), 1);
            p.SetInt(PrefKeys.PlayerIndex, 2);
        });

        Assert.True(run.Until(() => Koro.GameWon, 20000 * GameRun.Step), $"{Koro.missedShots} misses");
        // A win alone could hide shots spent on props, so not one miss is allowed.
        Assert.Equal(0, Koro.missedShots);
    }

    [Theory]
    [InlineData(17, 18)] // the streets' last levels, with moving bottles
    [InlineData(0, 4)]
    public void The_built_in_player_sets_the_same_best_on_a_level_whichever_level_it_played_before(int before, int level)
    {
        // The yardstick is a run that starts on this level; its best is read before the second run
        // is created.
        var fresh = Autoplaying(level);
        int freshBest = BestOnceTheCardIsDone(fresh, level);

        var run = Autoplaying(before);
        BestOnceTheCardIsDone(run, before);
        // The level changes inside the same run, by preference and scene load, so anything the
        // earlier level leaves behind could show in the score.
        run.Prefs.SetInt(PrefKeys.Selected_Level, level);
        Engine.Scenes.SceneManager.LoadScene(GameSetup.LevelScene);
        run.ThroughSceneChange();

        // Without this, two runs that recorded nothing would agree at 0.
        Assert.True(freshBest > 0);
        Assert.Equal(freshBest, BestOnceTheCardIsDone(run, level));
    }

    static GameRun Autoplaying(int level) => new(options: new GameLaunchOptions { Level = level, Autoplay = true },
        prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));

    static int BestOnceTheCardIsDone(GameRun run, int level)
    {
        Assert.True(run.Until(() => run.Component<GameEnd>().presentstate == scorecardstates.None, 20000 * GameRun.Step));
        // Records count levels from 1 while the launch option counts from 0: level 18 is read as
        // 19.
        return Shardshot.Game.Progress.LevelRecords.BestScore(level + 1);
    }
}
