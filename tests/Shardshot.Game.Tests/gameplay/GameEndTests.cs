/*
 * Plays the end-of-level score card by itself in a headless world and checks what it pays out and
 * what it shows. Each test sets the shared static Koro figures and the stored preferences first,
 * then lets frames run, because the card turns those figures into coins, texts and a best score.
 * One test needs a single frame, as coins must be credited at once; the other runs the card's
 * timed steps to their end.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Gameplay;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Gameplay;

public sealed class GameEndTests
{
    /// <summary>
    /// Coins are bottles × score × bullets ÷ seconds taken, in whole numbers, plus the misses: 5 ×
    /// 500 × 3 ÷ (35 − 25) = 750.
    /// </summary>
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
        // In the 70 of 70 row the difference is 0, so this floor of one second is what keeps the
        // division possible.
        Assert.True(Level.Get<GameEnd>("GameEndMenu").Timetaken >= 1);
    }

    [Theory]
    [InlineData(500, 600, true, 600)]
    [InlineData(500, 500, false, 500)]
    [InlineData(0, 0, false, 0)]
    public void The_score_card_ends_with_the_buttons_and_a_sticker_only_for_a_new_best(int stored, int score, bool sticker, int best)
    {
        var world = new GameWorld(Panel, Level.SceneName);
        Prefs.SetInt("Game_PlayScore", stored);
        Koro.GameScore = score;
        Koro.TargetDestroyed = 4;
        Koro.MaxGameTime = 28f;
        Koro.gameTime = 1f;
        world.Frames(1);
        // One frame in, the card is still counting, so its container has to be hidden.
        Assert.False(Level.IsShown("Container"));

        world.Seconds(2.1f);
        Assert.Equal(PrefKeys.Number(score), Level.TextOf("FinalScore"));
        Assert.Equal(PrefKeys.Number(best), Level.TextOf("BestScore"));
        world.Seconds(2.1f);

        // 28 s allowed less 1 s left.
        Assert.Equal("27s", Level.TextOf("LevelTime"));
        Assert.Equal("4", Level.TextOf("TargetHit"));
        Assert.Equal(best, Prefs.GetInt("Game_PlayScore"));
        Assert.Equal(sticker, Level.IsShown("NewBest"));
        Assert.True(Level.IsShown("EndButtons"));
        Assert.True(Level.IsShown("NextLevel"));
        Assert.Equal(scorecardstates.None, Level.Get<GameEnd>("GameEndMenu").presentstate);
    }

    static void Panel(Scene scene)
    {
        var end = Level.ScoreCard(scene.CreateObject("GameEndMenu"));
        // Hidden beforehand, so that the buttons seen at the end were switched on by the card.
        end.buttonGroup!.SetActive(false);
    }
}
