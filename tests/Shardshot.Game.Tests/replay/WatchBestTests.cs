/*
 * Checks the button that offers a kept replay, on the level list and on the card that ends an
 * endless run. The tests put replay files into a temporary folder, start the game on it and look
 * at which buttons and notices are shown. Pressing the button only leaves a path in
 * App.ReplayRequested for the host, so no replay is played here. Kept builds files that can be
 * played, or that differ in version or level content, while OnTheLevelList and EndlessRunOver
 * bring the game to the two screens.
 */
using Shardshot.Engine.Replays;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Replay;
using Shardshot.Game.Tests.Levels;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.Replay;

/// <summary>WATCH BEST on the real level list and on the card that ends an endless run, with a folder of kept replays.</summary>
public sealed class WatchBestTests
{
    const string Version = "2.4.0";

    /// <summary>
    /// Reaches the level list through the stored preferences alone, without pressing a button. The
    /// chosen value counts from zero, so 1 is level 2.
    /// </summary>
    static GameRun OnTheLevelList(string replays, int chosen)
    {
        var run = new GameRun(GameSetup.MenuScene, new GameLaunchOptions { ReplayFolder = replays, GameVersion = Version }, prefs: p =>
        {
            p.SetInt(PrefKeys.IsNext, 1);
            p.SetInt(PrefKeys.Selected_Level, chosen);
        });
        run.Seconds(1f);
        return run;
    }

    /// <summary>A whole replay file as this version keeps one: of the second forest level, or of no level (endless).</summary>
    static byte[] Kept(string version = Version, string level = "forest-02", bool changed = false)
    {
        var header = new ReplayHeader { GameVersion = version };
        if (level.Length > 0)
        {
            var found = LevelLibrary.Active.Levels.First(l => l.Id == level);
            header.LevelId = level;
            header.LevelIndex = found.Index;
            header.LevelHash = LevelContentHash.Of(found) + (changed ? 1UL : 0UL);
        }
        return new ReplayFile(header, [], new InputTape(1)).ToBytes();
    }

    [Fact]
    public void The_level_list_offers_the_kept_best_of_the_level_chosen_last_and_asks_the_host_to_play_it()
    {
        using var folder = LevelFixtures.NewFolder();
        var run = OnTheLevelList(folder.Path, chosen: 1);
        // Written only once the menu is up, so the list has already looked at an empty folder.
        folder.AddBytes(BestReplayKeeper.FileOf("forest-02"), Kept());
        // The list looks at the folder again when the choice changes.
        run.Prefs.SetInt(PrefKeys.Selected_Level, 0);
        // This frame lets the list see choice 0. Without it the preference would be back at 1
        // before the list looked, and no change would be noticed.
        run.Frames();
        run.Prefs.SetInt(PrefKeys.Selected_Level, 1);
        run.Frames();

        Assert.True(run.IsShown(MenuButtons.WatchBest));
        Assert.Equal("WATCH BEST: LEVEL 2", MenuKit.CaptionOf(run.Object(MenuButtons.WatchBest)).Value);
        run.Press(MenuButtons.WatchBest);

        Assert.Equal(Path.Combine(folder.Path, "level-forest-02.rpl"), run.Runtime.App.ReplayRequested);
    }

    [Fact]
    public void A_level_without_a_kept_best_offers_none()
    {
        using var folder = LevelFixtures.NewFolder();
        // The file belongs to level 2 while level 1 is chosen, so a replay kept for another level
        // must not bring up the button.
        folder.Add(BestReplayKeeper.FileOf("forest-02"), "a kept replay");

        var run = OnTheLevelList(folder.Path, chosen: 0);

        Assert.False(run.IsShown(MenuButtons.WatchBest));
        Assert.Null(run.Runtime.App.ReplayRequested);
    }

    public enum Fault { Damaged, Truncated, OtherVersion, ChangedLevel }

    /// <summary>
    /// The button appears even for a file that is no replay; the contents are judged when it is
    /// pressed. Each fault must then give its own words, with damaged and truncated files sharing
    /// one message, and no replay may be requested.
    /// </summary>
    [Theory]
    [InlineData(Fault.Damaged, KeptReplay.Damaged)]
    [InlineData(Fault.Truncated, KeptReplay.Damaged)]
    [InlineData(Fault.OtherVersion, KeptReplay.OtherVersion)]
    [InlineData(Fault.ChangedLevel, KeptReplay.LevelChanged)]
    public void A_kept_replay_that_cannot_be_played_says_why_and_the_player_stays_on_the_level_list(Fault fault, string words)
    {
        using var folder = LevelFixtures.NewFolder();
        // Placeholder text is enough to get the button shown. The bytes under test replace it once
        // the list is up, which also shows that the press reads the file afresh.
        folder.Add(BestReplayKeeper.FileOf("forest-02"), "a kept replay");
        var run = OnTheLevelList(folder.Path, chosen: 1);
        var bytes = fault switch
        {
            Fault.Damaged => "a kept replay"u8.ToArray(),
            Fault.Truncated => Kept()[..^12],
            Fault.OtherVersion => Kept(version: "2.3.9"),
            _ => Kept(changed: true),
        };
        File.WriteAllBytes(Path.Combine(folder.Path, BestReplayKeeper.FileOf("forest-02")), bytes);

        run.Press(MenuButtons.WatchBest);
        run.Frames(2);

        Assert.Null(run.Runtime.App.ReplayRequested);
        Assert.True(run.IsShown(MenuSlides.LevelSelection));
        Assert.True(run.IsShown(MenuButtons.WatchBestNotice));
        Assert.Equal(words, run.TextOf(MenuButtons.WatchBestNotice));
        // The notice takes the button's place for NoticeSeconds, after which the button returns.
        Assert.False(run.IsShown(MenuButtons.WatchBest));
        run.Seconds(WatchBest.NoticeSeconds + 0.5f);
        Assert.False(run.IsShown(MenuButtons.WatchBestNotice));
        Assert.True(run.IsShown(MenuButtons.WatchBest));
    }

    /// <summary>
    /// Storing the tutorial's full show count marks it as already seen. No shot is fired, so the
    /// run has to end by itself, and the test fails if the failure card is not up within 80
    /// seconds.
    /// </summary>
    static GameRun EndlessRunOver(string replays)
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Endless = true, ReplayFolder = replays, GameVersion = Version },
            prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
        run.Seconds(1.2f);
        Assert.True(run.Until(() => run.IsShown(FailurePanel.Name), 80f));
        run.Frames(2);
        return run;
    }

    [Fact]
    public void The_card_that_ends_an_endless_run_offers_the_kept_best_endless_run()
    {
        using var folder = LevelFixtures.NewFolder();
        // The file has to name no level, which is how an endless run is kept.
        folder.AddBytes(BestReplayKeeper.EndlessFile, Kept(level: ""));
        var run = EndlessRunOver(folder.Path);

        Assert.True(run.IsShown(MenuButtons.WatchEndlessBest));
        Assert.Equal("WATCH BEST: ENDLESS", MenuKit.CaptionOf(run.Object(MenuButtons.WatchEndlessBest)).Value);
        run.Press(MenuButtons.WatchEndlessBest);
        Assert.False(run.IsShown(MenuButtons.WatchBestNotice));
        Assert.Equal(Path.Combine(folder.Path, BestReplayKeeper.EndlessFile), run.Runtime.App.ReplayRequested);
    }

    [Fact]
    public void Without_a_kept_endless_run_or_outside_endless_play_the_card_offers_none()
    {
        using var folder = LevelFixtures.NewFolder();
        Assert.False(EndlessRunOver(folder.Path).IsShown(MenuButtons.WatchEndlessBest));

        folder.AddBytes(BestReplayKeeper.EndlessFile, Kept(level: ""));
        var level = GameRun.Playing(0);
        level.Seconds(1f);
        // Wasting the last bullet brings up the offer to continue, and declining it leads to the
        // failure card of an ordinary level.
        Koro.CurrentBullets = 1;
        level.AimAtTheSky();
        level.Fire();
        level.Press(ContinuePanel.DeclineButton);
        level.Seconds(1f);
        // Checked first, because a missing button proves nothing unless the card itself is up.
        Assert.True(level.IsShown(FailurePanel.Name));
        Assert.False(level.IsShown(MenuButtons.WatchEndlessBest));
    }
}
