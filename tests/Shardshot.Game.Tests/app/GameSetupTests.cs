/*
 * Covers what GameSetup gives the app: the scene order, the launch options written into a run, and
 * the stats reported after play. The install test needs only a bare headless host, while the
 * report tests start a GameRun, since the stats come from a level played in it.
 */
using Shardshot.Engine.Hosting;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.App;

public sealed class GameSetupTests
{
    [Fact]
    public void The_build_list_is_start_menu_level_then_the_level_editor()
    {
        var scenes = GameSetup.CreateScenes();

        Assert.Equal([GameSetup.StartScene, GameSetup.MenuScene, GameSetup.LevelScene, GameSetup.EditorScene], scenes.Names);
    }

    /// <summary>
    /// The choice is held to the ends of the list: 99 becomes 29, the last index, and -3 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(99, 29)]
    [InlineData(-3, 0)]
    public void A_level_asked_for_is_this_run_s_choice_within_the_level_list(int asked, int stored)
    {
        var host = new HeadlessHost(GameSetup.CreateScenes());

        GameSetup.Install(host.Runtime, new GameLaunchOptions { Level = asked, OfflineAds = true });

        Assert.Equal(stored, host.Runtime.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.True(host.Runtime.Ads.Settings.AllAdsFail);
    }

    [Fact]
    public void The_report_tells_how_the_level_went()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Autoplay = true });
        Assert.True(run.Until(() => Koro.GameWon, 60f));
        // Lets the win run on to its score card before the stats are read and compared with the
        // live record.
        run.Seconds(4.5f);

        var stats = new Dictionary<string, object?>();
        GameSetup.ReportStats(stats);

        Assert.Equal(true, stats["won"]);
        Assert.Equal(Koro.GameScore, stats["score"]);
        Assert.Equal(Koro.missedShots, stats["misses"]);
        Assert.Equal(Koro.TotalTargets, stats["targets"]);
        // The cast unboxes, so it also fails if the value is stored as anything but an int.
        Assert.True((int)stats["seconds"]! > 0);
        Assert.Equal(run.Component<Shardshot.Game.Play.GameEnd>().Timetaken, stats["seconds"]);
        Assert.Equal(run.Prefs.GetInt(PrefKeys.TotalCurrency), stats["coins"]);
    }

    [Fact]
    public void Nothing_is_reported_before_a_level_is_played()
    {
        _ = new GameRun(GameSetup.MenuScene);
        var stats = new Dictionary<string, object?>();

        GameSetup.ReportStats(stats);

        Assert.Empty(stats);
    }
}
