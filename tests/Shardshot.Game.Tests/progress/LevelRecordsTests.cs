using Shardshot.Engine.Scenes;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Play;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Progress;

/// <summary>Stars and best scores as the player sees them: earned on the score card, shown on the level list.</summary>
public sealed class LevelRecordsTests
{
    [Fact]
    public void A_win_keeps_its_stars_and_its_best_apart_from_other_levels_and_the_level_list_shows_both()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0, Autoplay = true }, prefs: p =>
        {
            // Level 2 was played to a far higher score before; it is no best of level 1's.
            p.SetInt("Level_2Score", 99_999);
            p.SetInt("Level_2", 1);
            p.SetInt("Game_PlayScore", 99_999);
        });
        Assert.True(run.Until(() => Koro.GameWon, 60f));
        Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.NextButtonName), 8f));
        int score = Koro.GameScore;

        // The built-in player wins level 1 quickly and without a miss: three stars, lit on the card.
        Assert.Equal(0, Koro.missedShots);
        Assert.Equal(3, run.Prefs.GetInt("Level_1"));
        Assert.Equal([true, true, true], StarsLit(run, "ScoreCard"));
        Assert.Equal("Win the level", run.TextOf("StarGoal1"));
        Assert.True(run.IsShown("newSticker"));
        Assert.Equal(PrefKeys.Number(score), run.TextOf("bestScore"));
        // The whole card is drawn, not left see-through by the fade it came in with.
        Assert.All(new[] { "CardTitle", "bestScore", "StarGoal1", "StickerText" },
            name => Assert.True(run.Object(name).GetComponent<Engine.UI.Text>()!.DrawColor.A > 0.99f, name));
        Assert.True(run.Object("ScoreCard").GetComponent<Engine.UI.Image>()!.DrawColor.A > 0.99f);
        Assert.Equal(score, run.Prefs.GetInt("Level_1Score"));
        Assert.Equal(99_999, run.Prefs.GetInt("Level_2Score"));
        Assert.Equal(99_999, run.Prefs.GetInt("Game_PlayScore"));
        Assert.Equal(1, run.Prefs.GetInt("Level_2"));
        var stats = new Dictionary<string, object?>();
        GameSetup.ReportStats(stats);
        Assert.Equal(3, stats["stars"]);

        run.Press(ScoreCardPanel.MenuButton);
        Assert.True(run.Until(() => run.Scene.Name == GameSetup.MenuScene, 3f));
        run.Seconds(0.6f);
        run.Press(MenuButtons.Play);
        run.Seconds(0.6f);
        run.Press(MenuButtons.Select);
        run.Seconds(0.6f);

        Assert.Equal("BEST " + PrefKeys.Number(score), TileBest(run, 0));
        Assert.Equal("BEST 99999", TileBest(run, 1));
        Assert.Equal("", TileBest(run, 2));
        Assert.Equal([true, true, true], StarsLit(run, MenuButtons.Level(0)));
        Assert.Equal([true, false, false], StarsLit(run, MenuButtons.Level(1)));
        Assert.Equal([false, false, false], StarsLit(run, MenuButtons.Level(2)));
    }

    [Fact]
    public void A_level_won_after_a_continue_earns_one_star_and_the_card_says_why()
    {
        var run = GameRun.Playing(0, ads: true);
        run.Until(() => run.Runtime.Ads.Video.IsReady("rewardedVideo"), 5f);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        run.Press(ContinuePanel.WatchButton);
        Assert.True(run.Until(() => !run.Runtime.Ads.Overlay.IsShowing, 10f));
        run.Frames();

        // The continue's three bullets break the three bottles: a win without a further miss.
        foreach (var bottle in SceneObject.FindObjectsOfType<Target>().ToList())
        {
            run.AimAt(bottle.Transform.Position);
            run.Fire();
        }
        Assert.Equal(Koro.TotalTargets, Koro.TargetDestroyed);
        Assert.True(run.Until(() => run.IsShown(ScoreCardPanel.NextButtonName), 8f));

        Assert.Equal(1, Koro.ContinuesTaken);
        Assert.Equal(1, run.Prefs.GetInt("Level_1"));
        Assert.Equal([true, false, false], StarsLit(run, "ScoreCard"));
        Assert.True(run.IsShown("ContinueNote"));
    }

    static string TileBest(GameRun run, int level) =>
        run.Object(MenuButtons.Level(level)).FindDescendant("Best")!.GetComponent<Engine.UI.Text>()!.Value;

    static bool[] StarsLit(GameRun run, string holder) =>
        Enumerable.Range(1, 3).Select(i => run.Object(holder).FindDescendant("Star" + i)!.FindDescendant("Gold")!.ActiveSelf).ToArray();
}
