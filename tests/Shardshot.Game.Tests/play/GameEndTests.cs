using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Play;
using Shardshot.Game.Progress;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Play;

public sealed class GameEndTests
{
    [Theory]
    [InlineData(10, 1000, 8, 70f, 40f, 2, 0, 2668)] // 10 × 1000 × 8 ÷ 30 = 2666, plus a coin per miss
    [InlineData(5, 500, 3, 35f, 25f, 0, 0, 750)]
    [InlineData(1, 5, 1, 70f, 40f, 3, 0, 3)] // a product below the seconds taken earns only the misses
    [InlineData(30, 1_000_000, 100, 70f, 70f, 0, 0, int.MaxValue)] // no time taken counts as one second; no wrap
    [InlineData(10, 1000, 8, 70f, 40f, 2, int.MaxValue - 100, int.MaxValue)] // a full wallet stays full
    public void Coins_earned_are_credited_at_once(int bottles, int score, int bullets, float maxTime, float timeLeft,
        int misses, int balance, int expectedBalance)
    {
        var world = new GameWorld(Panel, Level.SceneName);
        Koro.TargetDestroyed = bottles;
        Koro.GameScore = score;
        Koro.CurrentBullets = bullets;
        Koro.MaxGameTime = maxTime;
        Koro.gameTime = timeLeft;
        Koro.missedShots = misses;
        Prefs.SetInt(PrefKeys.TotalCurrency, balance);

        world.Frames(1);

        Assert.Equal(expectedBalance, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.True(Level.Get<GameEnd>("GameEndMenu").Timetaken >= 1);
    }

    [Theory]
    [InlineData(500, 0, 600, true, 600, 600)] // beats the level's own best
    [InlineData(500, 500, 500, false, 500, 500)] // an equal score is no new best
    [InlineData(0, 0, 0, false, 0, 0)] // a score of 0 never is
    [InlineData(0, 9000, 600, true, 600, 9000)] // another level's higher best neither hides this one nor is lowered
    [InlineData(800, 300, 600, false, 800, 600)] // the scene's key still rises to the highest score of all
    public void The_score_card_compares_with_the_level_s_own_best_and_shows_the_sticker_only_when_beaten(
        int levelBest, int otherBest, int score, bool sticker, int shownBest, int sceneAfter)
    {
        var world = new GameWorld(Panel, Level.SceneName);
        Prefs.SetInt(PrefKeys.Selected_Level, 2);
        Prefs.SetInt("Level_3Score", levelBest);
        Prefs.SetInt("Level_1Score", otherBest);
        Prefs.SetInt("Game_PlayScore", otherBest);
        Koro.GameScore = score;
        Koro.TargetDestroyed = 4;
        Koro.MaxGameTime = 28f;
        Koro.gameTime = 1f;
        world.Frames(1);
        Assert.False(Level.IsShown("Container"));

        world.Seconds(2.1f);
        Assert.Equal(PrefKeys.Number(score), Level.TextOf("FinalScore"));
        Assert.Equal(PrefKeys.Number(shownBest), Level.TextOf("BestScore"));
        world.Seconds(2.1f);

        Assert.Equal("27s", Level.TextOf("LevelTime"));
        Assert.Equal("4", Level.TextOf("TargetHit"));
        Assert.Equal(shownBest, Prefs.GetInt("Level_3Score"));
        Assert.Equal(otherBest, Prefs.GetInt("Level_1Score"));
        Assert.Equal(sceneAfter, Prefs.GetInt("Game_PlayScore"));
        Assert.Equal(sticker, Level.IsShown("NewBest"));
        Assert.True(Level.IsShown("EndButtons"));
        Assert.True(Level.IsShown(INGameUI.NextLevelButton));
        Assert.Equal(scorecardstates.None, Level.Get<GameEnd>("GameEndMenu").presentstate);
    }

    [Theory]
    // bottles, misses, seconds left of allowed, continues, stars stored before -> earned, stored after
    [InlineData(8, 0, 28f, 56f, 0, 0, 3, 3)] // no miss, exactly half the time left
    [InlineData(8, 0, 27.9f, 56f, 0, 0, 2, 2)] // no miss, just under half: two
    [InlineData(8, 2, 50f, 56f, 0, 0, 2, 2)] // misses at a quarter of the bottles
    [InlineData(8, 3, 50f, 56f, 0, 0, 1, 1)] // one miss past a quarter
    [InlineData(3, 1, 20f, 21f, 0, 0, 1, 1)] // a quarter of 3 bottles allows no miss
    [InlineData(4, 1, 1f, 28f, 0, 0, 2, 2)] // two stars ask nothing of the clock
    [InlineData(8, 0, 50f, 56f, 1, 0, 1, 1)] // a continued level earns one at most
    [InlineData(8, 0, 50f, 56f, 0, 0, 3, 3)]
    [InlineData(8, 5, 10f, 56f, 0, 3, 1, 3)] // never lowered
    [InlineData(8, 2, 10f, 56f, 2, 2, 1, 2)]
    public void A_win_earns_stars_by_how_it_was_played_and_keeps_the_most_ever_earned(int bottles, int misses, float left,
        float allowed, int continues, int storedBefore, int earned, int storedAfter)
    {
        var world = new GameWorld(Panel, Level.SceneName);
        Prefs.SetInt(PrefKeys.Selected_Level, 6);
        Prefs.SetInt("Level_7", storedBefore);
        Koro.TotalTargets = Koro.TargetDestroyed = bottles;
        Koro.missedShots = misses;
        Koro.MaxGameTime = allowed;
        Koro.gameTime = left;
        Koro.ContinuesTaken = continues;

        world.Frames(1);
        var card = Level.Get<GameEnd>("GameEndMenu");
        Assert.Equal(earned, card.starsEarned);
        Assert.Equal(storedAfter, Prefs.GetInt("Level_7"));
        Assert.Equal(continues > 0, Level.Object("ContinueNote").ActiveSelf);
        Assert.Equal(["Win the level", StarRating.Goal(2, bottles), "No miss and half the time left"], card.StarGoals.Select(g => g!.Value));

        world.Seconds(2.4f);
        Assert.All(card.EarnedStars, s => Assert.False(s!.ActiveSelf));
        world.Seconds(0.3f);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i < earned), card.EarnedStars.Select(s => s!.ActiveSelf));
    }

    static void Panel(Scene scene)
    {
        var end = Level.ScoreCard(scene.CreateObject("GameEndMenu"));
        end.buttonGroup!.SetActive(false);
    }
}
