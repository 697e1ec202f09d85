using Shardshot.Game.Content.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Replay;
using Shardshot.Game.Tests.Content.Levels;
using Shardshot.Game.Tests.Content.Scenes;

namespace Shardshot.Game.Tests.Replay;

/// <summary>WATCH BEST on the real level list, with a folder of kept replays.</summary>
public sealed class WatchBestTests
{
    static GameRun OnTheLevelList(string replays, int chosen)
    {
        var run = new GameRun(GameSetup.MenuScene, new GameLaunchOptions { ReplayFolder = replays }, prefs: p =>
        {
            p.SetInt(PrefKeys.IsNext, 1);
            p.SetInt(PrefKeys.Selected_Level, chosen);
        });
        run.Seconds(1f);
        return run;
    }

    [Fact]
    public void The_level_list_offers_the_kept_best_of_the_level_chosen_last_and_asks_the_host_to_play_it()
    {
        using var folder = LevelFixtures.NewFolder();
        folder.Add(BestReplayKeeper.FileOf("forest-02"), "a kept replay");
        var run = OnTheLevelList(folder.Path, chosen: 1);

        Assert.True(run.IsShown(MenuButtons.WatchBest));
        Assert.Equal("WATCH BEST: LEVEL 2", MenuKit.CaptionOf(run.Object(MenuButtons.WatchBest)).Value);
        run.Press(MenuButtons.WatchBest);

        Assert.Equal(Path.Combine(folder.Path, "level-forest-02.rpl"), run.Runtime.App.ReplayRequested);
    }

    [Fact]
    public void A_level_without_a_kept_best_offers_none()
    {
        using var folder = LevelFixtures.NewFolder();
        folder.Add(BestReplayKeeper.FileOf("forest-02"), "a kept replay");

        var run = OnTheLevelList(folder.Path, chosen: 0);

        Assert.False(run.IsShown(MenuButtons.WatchBest));
        Assert.Null(run.Runtime.App.ReplayRequested);
    }
}
