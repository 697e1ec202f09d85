using System.Globalization;
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Tests.Levels;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Progress;

/// <summary>
/// Which levels are open, on the real menu: what the level list's tiles show, what the video offer counts as
/// "the first locked level", and which tile a press can play are one and the same.
/// </summary>
public sealed class LevelLocksTests
{
    [Theory]
    // stored progress ("key=value;..."), then a video watched on the list, a player's level folder, and the
    // shipped levels the tiles must show open
    [InlineData("fresh install", "", false, false, "0")]
    [InlineData("wins up to level 4", "unlock_levels=3;Level_1=3;Level_2=2;Level_3=1", false, false, "0-3")]
    [InlineData("a video opens the next locked level and only that one", "unlock_levels=2;Level_1=1;Level_2=1", true, false, "0-3")]
    [InlineData("a second video after a first", "Level_2=3", true, false, "0-2")]
    [InlineData("stars of a level past the wins", "unlock_levels=1;Level_6=2", false, false, "0-1,5")]
    [InlineData("the level before has stars, this one none", "unlock_levels=0;Level_1=3;Level_4=3", false, false, "0,3")]
    [InlineData("every level won", "unlock_levels=30", false, false, "0-29")]
    [InlineData("no level open in the stored progress", "unlock_levels=-1", false, false, "")]
    [InlineData("a player's levels beside a fresh install", "", false, true, "0")]
    public void The_tiles_the_offer_and_the_level_choice_agree_on_what_is_open(string situation, string progress, bool video,
        bool playerLevels, string expected)
    {
        using var folder = LevelFixtures.NewFolder();
        if (playerLevels)
            folder.Add("backyard.json", File.ReadAllText(LevelFixtures.Good("backyard.json")));
        var menu = new MenuRun(p => Store(p, progress), ads: true,
            options: new GameLaunchOptions { LevelFolders = playerLevels ? [folder.Path] : [] });
        menu.Go(MenuButtons.Play, MenuButtons.Select);
        if (video)
        {
            menu.Go(MenuButtons.UnlockByVideo, MenuButtons.WatchUnlockVideo);
            menu.Run.Seconds(6f);
        }

        var library = LevelLibrary.Active;
        var shown = Enumerable.Range(0, library.Levels.Count).Select(i => ShownOpen(menu, i)).ToArray();
        Assert.True(Open(expected).SequenceEqual(Enumerable.Range(0, library.ShippedCount).Where(i => shown[i])), situation);
        Assert.All(shown[library.ShippedCount..], Assert.True);
        Assert.Equal(playerLevels, shown.Length > library.ShippedCount);

        // The offer names the first tile shown locked, and is not there when none is.
        int firstLocked = Array.IndexOf(shown, false);
        Assert.Equal(firstLocked >= 0, menu.Run.IsShown(MenuButtons.UnlockByVideo));
        if (firstLocked >= 0)
        {
            menu.Go(MenuButtons.UnlockByVideo);
            Assert.Contains($"open level {firstLocked + 1} with", menu.Run.TextOf("UnlockWords"), StringComparison.Ordinal);
            menu.Go(MenuButtons.BackToLevelSelection);
        }

        // On the first page a locked tile cannot be pressed, and the last open one is the level played.
        if (firstLocked is >= 0 and < 10)
            Assert.False(menu.Run.Runtime.Ui.PressByName(MenuButtons.Level(firstLocked)));
        int lastOpen = Array.LastIndexOf(shown[..10], true);
        if (lastOpen >= 0)
        {
            menu.Go(MenuButtons.Level(lastOpen));
            Assert.Equal(lastOpen, menu.Prefs.GetInt(PrefKeys.Selected_Level));
        }
    }

    /// <summary>A tile shows a level open when its lock is off and it can be pressed and selected.</summary>
    static bool ShownOpen(MenuRun menu, int level)
    {
        var tile = menu.Run.Object(MenuButtons.Level(level));
        bool pressable = tile.GetComponent<Button>()!.Interactable;
        bool unlocked = !tile.FindDescendant("Lock")!.ActiveSelf;
        Assert.True(pressable == unlocked, $"level {level + 1}'s lock and button disagree");
        return pressable;
    }

    static void Store(Engine.Storage.IPreferenceStore prefs, string progress)
    {
        foreach (var pair in progress.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            prefs.SetInt(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
        }
    }

    /// <summary>"0-1,5" as 0, 1, 5.</summary>
    static IEnumerable<int> Open(string ranges) =>
        ranges.Split(',', StringSplitOptions.RemoveEmptyEntries).SelectMany(range =>
        {
            var ends = range.Split('-').Select(e => int.Parse(e, CultureInfo.InvariantCulture)).ToArray();
            return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
        });
}
