/*
 * Covers the button that pays coins for a short video, at two levels. The first tests build a
 * small menu with Build and hand results straight to HandleShowResult, checking the stored coins,
 * the video count and the prompt. The later ones open the real free coins screen through FreeCoins
 * and play or skip videos with presses and timed steps. Coins are read back from the preferences,
 * so payment is checked where it is kept and not just on the label.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Menu;
using Shardshot.Game.Progress;
using Shardshot.Game.Sponsors;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Ads;

public class VideoAdsRewardedButtonTests
{
    /// <summary>
    /// Stores the balance before the button is added, so button, label and preferences start from
    /// the same number.
    /// </summary>
    static (MenuWorld Menu, VideoAdsRewardedButton Button, Text Coins) Build(int coins)
    {
        VideoAdsRewardedButton button = null!;
        Text text = null!;
        var menu = new MenuWorld(ui =>
        {
            Prefs.SetInt(PrefKeys.TotalCurrency, coins);
            text = ui.Text("Coins", PrefKeys.Number(coins));
            button = ui.Add<VideoAdsRewardedButton>("CoinVideo");
            button.watch_Video_text = ui.Panel("WatchPrompt");
            button.CoinsText = text.SceneObject;
        });
        return (menu, button, text);
    }

    [Fact]
    public void Two_finished_videos_add_a_thousand_coins_and_count_two_videos()
    {
        var (_, button, coins) = Build(coins: 40);
        // Stops the clock beforehand, so the final check proves that a finished video sets it
        // running again.
        Time.TimeScale = 0f;

        button.HandleShowResult(ShowResult.Finished);
        button.HandleShowResult(ShowResult.Finished);

        // Each finished video pays 500: 40 + 500 + 500 = 1040. The UnlockLevel preference goes up
        // by one per video, hence 2.
        Assert.Equal(1040, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal("1040", coins.Value);
        Assert.True(button.watch_Video_text!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_skipped_video_gives_nothing_and_a_failed_one_brings_the_prompt_back_shortly()
    {
        var (menu, button, _) = Build(coins: 40);
        // Hidden by hand, so its return can be put down to the failed video.
        button.watch_Video_text!.SetActive(false);

        button.HandleShowResult(ShowResult.Skipped);
        // No video can be had here, so this request fails; the prompt is still hidden straight
        // after it and returns within 0.2 s.
        button.AdVidShow();
        Assert.False(button.watch_Video_text.ActiveSelf);
        menu.World.Seconds(0.2f);

        Assert.True(button.watch_Video_text.ActiveSelf);
        Assert.Equal(40, Prefs.GetInt(PrefKeys.TotalCurrency));
        // The key must be absent, not merely zero: neither a skip nor a failure may write the
        // video count.
        Assert.False(Prefs.HasKey(PrefKeys.UnlockLevel));
        Assert.True(Engine.Diagnostics.Log.Contains("Video failed! No Internet Connection"));
    }

    [Fact]
    public void A_video_that_ends_after_the_button_left_the_scene_still_pays()
    {
        var (menu, button, _) = Build(coins: 0);
        SceneObject.Destroy(button.SceneObject);
        // Steps a frame so the destruction has taken effect before the result arrives.
        menu.World.Frames(1);

        // The result reaches a component whose scene object is gone, so payment must not depend on
        // that object still being there.
        button.HandleShowResult(ShowResult.Finished);

        Assert.Equal(500, Prefs.GetInt(PrefKeys.TotalCurrency));
    }

    const string Prompt = "WatchVideoText";
    const string ReadyWords = "Or try the quick video for 500 coins";

    /// <summary>
    /// Opens the free coins screen with ads working and 50 coins, the balance the tests below count
    /// from.
    /// </summary>
    static MenuRun FreeCoins() =>
        new MenuRun(p => p.SetInt(PrefKeys.TotalCurrency, 50), ads: true).Go(MenuButtons.FreeCoins);

    [Fact]
    public void On_free_coins_the_quick_video_lasts_three_seconds_pays_500_and_its_prompt_stays_and_counts_to_the_next()
    {
        var run = FreeCoins().Run;
        var overlay = run.Runtime.Ads.Overlay;
        Assert.Equal(ReadyWords, run.TextOf(Prompt));

        run.Press(MenuButtons.RewardedVideo);
        Assert.True(overlay.IsShowing);
        // The checks at 2.9 s and 3.1 s pin the video's length to three seconds from both sides.
        run.Seconds(2.9f);
        Assert.True(overlay.IsShowing, "the quick video ended before its three seconds");
        run.Seconds(0.2f);
        Assert.False(overlay.IsShowing, "the quick video runs on past three seconds");
        run.Frames();

        Assert.Equal(550, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.True(run.IsShown(Prompt));
        // At most 0.6 s of the wait is left here, since the ready words are back after that; the
        // prompt still reads 1 s and does not drop to 0.
        Assert.Equal("Ready in 1 s", run.TextOf(Prompt));
        run.Seconds(0.6f);
        Assert.Equal(ReadyWords, run.TextOf(Prompt));
    }

    [Fact]
    public void Offline_the_quick_video_s_prompt_says_there_is_none()
    {
        // Without ads the prompt stays up but changes its words, so the player is told why no
        // video is offered.
        var run = new MenuRun(ads: false).Go(MenuButtons.FreeCoins).Run;

        Assert.True(run.IsShown(Prompt));
        Assert.Equal("No quick video right now", run.TextOf(Prompt));
    }

    /// <summary>The texts the free coins card shows now.</summary>
    internal static IReadOnlyList<string> CardWords(GameRun run) =>
        run.Object("FreeCoinsCard").GetComponentsInChildren<Text>().Select(t => t.Value).ToList();

    /// <summary>
    /// Both coin videos are skipped both by Escape and by a tap, as each pairing must pay nothing
    /// and explain itself.
    /// </summary>
    [Theory]
    [InlineData(MenuButtons.RewardedVideo, false)]
    [InlineData(MenuButtons.RewardedVideo, true)]
    [InlineData(MenuButtons.Watch, false)]
    [InlineData(MenuButtons.Watch, true)]
    public void A_skipped_coin_video_pays_nothing_and_says_for_a_moment_to_watch_to_the_end(string video, bool byEscape)
    {
        var menu = FreeCoins();
        var run = menu.Run;
        const string skipWords = "Watch to the end to earn coins";

        run.Press(video);
        // Far enough in for the skip to work, yet short of the quick video's three seconds, so the
        // video cannot have finished and paid.
        run.Seconds(2.1f);
        if (byEscape)
            run.TapKey(Engine.Input.Key.Escape);
        else
            run.Tap();
        Assert.False(run.Runtime.Ads.Overlay.IsShowing, "the skip control did not skip");
        run.Frames();
        // The key that skipped the video is the video's: the screen behind it stays.
        run.Seconds(0.6f);
        Assert.True(menu.IsOnScreen(MenuSlides.FreeCurrency));

        Assert.Equal(50, run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Contains(skipWords, CardWords(run));
        // The words are checked about 0.6 s and 1.5 s after the skip and must be gone by about 3.5
        // s, when the usual prompt is back.
        run.Seconds(0.9f);
        Assert.Contains(skipWords, CardWords(run));
        run.Seconds(2f);
        Assert.DoesNotContain(skipWords, CardWords(run));
        Assert.Contains(ReadyWords, CardWords(run));
    }
}
