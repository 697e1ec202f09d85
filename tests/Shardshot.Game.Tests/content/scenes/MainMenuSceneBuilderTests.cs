/*
 * Drives the main menu through button presses and key taps and checks what follows: panels shown,
 * preferences written, the level scene loaded or a quit requested. Each test starts its own
 * GameRun in the menu scene, with any saved progress put into the preferences beforehand, since
 * what the menu shows on opening depends on it.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.Content.Scenes;
using Shardshot.Game.Core;

namespace Shardshot.Game.Tests.Content.Scenes;

public sealed class MainMenuSceneBuilderTests
{
    [Fact]
    public void Play_opens_the_highest_unlocked_level()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PrefKeys.unlock_levels, 4));

        run.Press(SimpleMainMenu.PlayButton);
        // The scene change gets three frames to finish before the scene is looked at.
        run.Frames(3);

        Assert.Equal(GameSetup.LevelScene, run.Scene.Name);
        Assert.Equal(4, run.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.True(run.Object("Level_4").ActiveSelf);
    }

    [Fact]
    public void The_level_grid_opens_up_to_the_unlocked_level_and_plays_the_chosen_one()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PrefKeys.unlock_levels, 2));
        run.Press(SimpleMainMenu.LevelsButton);

        var open = Enumerable.Range(0, LevelCatalog.LevelCount)
            .Select(i => run.Object(SimpleMainMenu.LevelButtonName(i)).GetComponent<Button>()!.Interactable).ToArray();
        // The saved value is the highest open level counted from 0, so 2 opens levels 0, 1 and 2.
        Assert.Equal([true, true, true], open[..3]);
        Assert.All(open[3..], Assert.False);
        // A locked button must refuse the press, not just report itself disabled.
        Assert.False(run.Runtime.Ui.PressByName(SimpleMainMenu.LevelButtonName(5)));

        run.Press(SimpleMainMenu.LevelButtonName(1));
        run.Frames(3);
        Assert.Equal(1, run.Prefs.GetInt(PrefKeys.Selected_Level));
        Assert.Equal(GameSetup.LevelScene, run.Scene.Name);
    }

    [Fact]
    public void Coming_back_for_the_next_level_opens_the_grid_once()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PrefKeys.IsNext, 1));

        Assert.True(run.IsShown("LevelSelection"));
        Assert.False(run.IsShown("MainPanel"));
        // The flag is used up on opening; left at 1, it would open the grid on the next visit too.
        Assert.Equal(0, run.Prefs.GetInt(PrefKeys.IsNext));
    }

    [Fact]
    public void The_back_key_asks_before_quitting()
    {
        var run = new GameRun(GameSetup.MenuScene);

        run.TapKey(Key.Escape);
        Assert.True(run.IsShown("ExitMenu"));
        run.Press(SimpleMainMenu.QuitNoButton);
        Assert.False(run.IsShown("ExitMenu"));
        Assert.False(run.Runtime.App.QuitRequested);

        // Saying no closed the question, so it takes a second Escape to reach the yes button.
        run.TapKey(Key.Escape);
        run.Press(SimpleMainMenu.QuitYesButton);
        Assert.True(run.Runtime.App.QuitRequested);
    }

    [Fact]
    public void The_menu_shows_the_balance_and_plays_its_music()
    {
        var run = new GameRun(GameSetup.MenuScene, prefs: p => p.SetInt(PrefKeys.TotalCurrency, 1234));

        Assert.Equal("1234", run.TextOf("TotalCurrency"));
        Assert.Contains("MainMenuBG", run.Played);
    }
}
