/*
 * Checks the popup that offers a locked level in return for a video. Build stores the offered
 * level if a test names one, then sets up the popup, its texts, a hidden level list and three
 * buttons. The tests finish a video by calling OnVideoWatched, or press buttons and listen on the
 * showVideo event.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Storage;
using Shardshot.Engine.UI;
using Shardshot.Game.Ads;
using Shardshot.Game.Core;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Ads;

public class videoUnlockLevelTests
{
    static (MenuWorld Menu, videoUnlockLevel Popup) Build(string? next = null)
    {
        videoUnlockLevel popup = null!;
        var menu = new MenuWorld(ui =>
        {
            // Written before the popup is added, so it can be read on opening. With null the key
            // stays unset, and the popup is expected to offer Level_2.
            if (next is not null)
                Prefs.SetString(PrefKeys.nextLevel, next);
            popup = ui.Add<videoUnlockLevel>("UnlockPopup");
            popup.infoText = ui.Text("Info", "Watch a video to open ##### now", popup.SceneObject);
            popup.buttonText = ui.Text("Label", "", popup.SceneObject);
            // Starts hidden, so finding it active later proves that the popup opened it.
            popup.LevelSelMenu = ui.Panel("LevelList", false);
            ui.Buttons("watchVideo_Unlock", "WatchVideo", "backToLevelSelection");
        });
        return (menu, popup);
    }

    [Theory]
    [InlineData(null, "Level_2", "level 2", "Level_3")]
    [InlineData("Level_7", "Level_7", "level 7", "Level_8")]
    public void An_unlock_gives_the_offered_level_three_stars_and_offers_the_next(string? stored, string opened, string shown,
        string offered)
    {
        var (_, popup) = Build(stored);
        Assert.Equal("Watch a video to open " + shown + " now", popup.infoText!.Value);
        Assert.Equal("Not Available NOW", popup.buttonText!.Value);

        popup.OnVideoWatched();

        Assert.Equal(3, Prefs.GetInt(opened));
        Assert.Equal(offered, Prefs.GetString(PrefKeys.nextLevel));
        Assert.True(popup.LevelSelMenu!.ActiveSelf);
        Assert.False(popup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_popup_opened_twice_names_the_level_once_each_time()
    {
        var (_, popup) = Build();

        popup.SceneObject.SetActive(false);
        // Showing the popup again must give the same sentence, with the level named once and no
        // ##### left.
        popup.SceneObject.SetActive(true);

        Assert.Equal("Watch a video to open level 2 now", popup.infoText!.Value);
    }

    [Fact]
    public void Only_the_lower_case_watch_name_asks_for_a_video_and_back_returns_to_the_list()
    {
        var (menu, popup) = Build();
        var requests = new List<string>();
        KoroEvents.showVideo.Join((s, _) => requests.Add(KoroEvent.TextOf(s)));

        menu.Press("WatchVideo");
        Assert.Empty(requests);
        menu.Press("watchVideo_Unlock");
        // The event's sender reads as the name of the popup's object, not of the pressed button.
        Assert.Equal(["UnlockPopup"], requests);

        menu.Press("backToLevelSelection");
        Assert.True(popup.LevelSelMenu!.ActiveSelf);
        Assert.False(popup.SceneObject.ActiveSelf);
    }
}
