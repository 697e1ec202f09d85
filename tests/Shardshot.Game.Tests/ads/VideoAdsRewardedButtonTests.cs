/*
 * Checks what the rewarded-video button does with a video's result: coins paid, videos counted,
 * prompt shown or hidden. Results are mostly handed straight to HandleShowResult, so no video has
 * to play; AdVidShow is used for the failing case. Coins and count are read back from Prefs, which
 * outlive the button.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Storage;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Tests.Menus;

namespace Shardshot.Game.Tests.Ads;

public class VideoAdsRewardedButtonTests
{
    static (MenuWorld Menu, VideoAdsRewardedButton Button, Text Coins) Build(int coins)
    {
        VideoAdsRewardedButton button = null!;
        Text text = null!;
        var menu = new MenuWorld(ui =>
        {
            // The balance is stored before the button is added, so both the button and the coin
            // text start from the same amount.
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
        // Time is stopped as if the game were paused; a finished video must set the scale back to
        // 1.
        Time.TimeScale = 0f;

        button.HandleShowResult(ShowResult.Finished);
        button.HandleShowResult(ShowResult.Finished);

        // Each finished video pays 500, so 40 + 2 x 500 = 1040. The video count is kept under the
        // UnlockLevel key.
        Assert.Equal(1040, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.UnlockLevel));
        Assert.Equal("1040", coins.Value);
        Assert.False(button.watch_Video_text!.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_skipped_video_gives_nothing_and_a_failed_one_brings_the_prompt_back_shortly()
    {
        var (menu, button, _) = Build(coins: 40);
        // The prompt is hidden first so that its return can be seen. It is still hidden right
        // after the failing call and comes back within 0.2 seconds.
        button.watch_Video_text!.SetActive(false);

        button.HandleShowResult(ShowResult.Skipped);
        button.AdVidShow();
        Assert.False(button.watch_Video_text.ActiveSelf);
        menu.World.Seconds(0.2f);

        Assert.True(button.watch_Video_text.ActiveSelf);
        Assert.Equal(40, Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.False(Prefs.HasKey(PrefKeys.UnlockLevel));
        Assert.True(Engine.Diagnostics.Log.Contains("Video failed! No Internet Connection"));
    }

    [Fact]
    public void A_video_that_ends_after_the_button_left_the_scene_still_pays()
    {
        var (menu, button, _) = Build(coins: 0);
        SceneObject.Destroy(button.SceneObject);
        // The frame lets the destruction take effect, so the result arrives at a button that is no
        // longer in the scene.
        menu.World.Frames(1);

        button.HandleShowResult(ShowResult.Finished);

        Assert.Equal(500, Prefs.GetInt(PrefKeys.TotalCurrency));
    }
}
