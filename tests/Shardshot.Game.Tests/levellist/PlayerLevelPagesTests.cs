/*
 * Checks how a player's own level files are read, listed, reported and played beside the shipped
 * ones. Each test makes a temporary folder, passes it or a path below it in
 * GameLaunchOptions.LevelFolders, runs the real menu or level scene, and reads the screen, the
 * preferences and LevelLibrary.Active. That library is static state, and two tests replace it with
 * one that waits on a task, to choose when reading ends. The shipped levels take indexes 0 to 29,
 * so the two in backyard.json become 30 and 31 and the total 32.
 */
using Shardshot.Engine.UI;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.LevelList;
using Shardshot.Game.Levels;
using Shardshot.Game.Menu;
using Shardshot.Game.Tests.Levels;
using Shardshot.Game.Tests.Menu;
using Shardshot.Game.Tests.Play;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.LevelList;

/// <summary>A player's level folder as the real menu and level scene see it.</summary>
public sealed class PlayerLevelPagesTests
{
    /// <summary>
    /// Holds one file for each outcome: a good one, one that parses but breaks a level rule with
    /// its empty bottle list, and one that is not text. The caller disposes the folder and should
    /// keep it for the whole test, because the list looks at the disk while it is on screen.
    /// </summary>
    static LevelFixtures.TempFolder PlayerFolder()
    {
        var folder = LevelFixtures.NewFolder();
        folder.Add("backyard.json", File.ReadAllText(LevelFixtures.Good("backyard.json")));
        folder.Add("broken.json", """{ "environment": "Custom", "levels": [ { "id": "broken", "bottles": [] } ] }""");
        folder.AddBytes("unreadable.json", [0xFF, 0xFF]);
        return folder;
    }

    static GameRun OnTheLevelList(string folder, Action<Engine.Storage.IPreferenceStore>? prefs = null)
    {
        var run = new GameRun(GameSetup.MenuScene, new GameLaunchOptions { LevelFolders = [folder] }, prefs: p =>
        {
            p.SetInt(PrefKeys.IsNext, 1);
            // Runs after IsNext is set, so a test's own preferences add to the default or override
            // it.
            prefs?.Invoke(p);
        });
        run.Seconds(1f);
        return run;
    }

    [Fact]
    public void The_custom_page_lists_the_player_levels_open_and_the_panel_names_each_bad_file_and_field()
    {
        using var folder = PlayerFolder();
        var run = OnTheLevelList(folder.Path);

        // The list opens on the first page, so one step back wraps to the last one, where the
        // custom page sits.
        run.Press(MenuButtons.LevelPrevious);
        run.Seconds(0.5f);

        Assert.True(run.IsShown("CustomPage"));
        Assert.Equal("CUSTOM", MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value);
        var first = run.Object(MenuButtons.Level(30));
        Assert.True(first.GetComponent<Button>()!.Interactable);
        Assert.False(first.FindDescendant("Lock")!.ActiveSelf);
        // The button is named by its library index, 30, but its caption counts from one within the
        // custom page.
        Assert.Equal("1", run.TextOf("Number", under: MenuButtons.Level(30)));
        Assert.Equal("Backyard Warm-up", run.TextOf("Name", under: MenuButtons.Level(30)));
        Assert.True(run.IsShown(LevelProblemsPanel.Name));
        // A level that breaks a rule is reported by file, level id and field, while an unreadable
        // file has only its name and the reason. Neither keeps the good file's levels off the
        // page.
        Assert.Equal("broken.json: level \"broken\": bottles: expected 3 to 20 bottles, found 0\n" +
            "unreadable.json: cannot be read: not UTF-8 text", run.TextOf("LevelProblemsLines"));

        run.Press(MenuButtons.Level(31));
        // The stored selection is the library index, not the number 2 that the level has on its
        // page.
        Assert.Equal(31, run.Prefs.GetInt(PrefKeys.Selected_Level));
    }

    [Fact]
    public void A_first_reading_in_the_background_leaves_the_list_live_and_its_pages_appear_when_done()
    {
        using var folder = PlayerFolder();
        var options = new GameLaunchOptions { LevelFolders = [folder.Path], CheckLevelsInBackground = true };
        // Completing this by hand fixes the moment the reading ends, so the state before it can be
        // checked without a race.
        var reading = new TaskCompletionSource<LevelLibrary>();
        // Between the run's start and its first frame, its own reading gives way to one that ends when the test says.
        var run = new GameRun(GameSetup.MenuScene, options, prefs: p =>
        {
            p.SetInt(PrefKeys.IsNext, 1);
            LevelLibrary.Active = LevelLibrary.Shipped.Until(reading.Task);
        });
        var pages = run.Component<Shardshot.Game.LevelList.PlayerLevelPages>();

        run.Seconds(2f);

        Assert.True(pages.IsReading);
        Assert.Equal(LevelLibrary.Shipped.Levels.Count, LevelLibrary.Active.Levels.Count);
        Assert.Null(run.Find("CustomPage"));
        // Turning a page while the reading is still pending shows that the list does not block on
        // it.
        run.Press(MenuButtons.LevelNext);
        Assert.Equal("STREET", MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value);

        // The folder is read here, on the test's own thread; setting the result only releases the
        // waiting library, and one frame is enough for the list to take it up.
        reading.SetResult(PlayerLevels.Load(options));
        run.Frames(1);

        Assert.False(pages.IsReading);
        Assert.Equal(32, LevelLibrary.Active.Levels.Count);
        Assert.NotNull(run.Find("CustomPage"));
        Assert.True(run.IsShown(LevelProblemsPanel.Name));
    }

    [Fact]
    public void A_run_on_the_menu_reads_the_player_s_folders_in_the_background_and_the_list_shows_them_when_done()
    {
        using var folder = PlayerFolder();
        var run = new GameRun(GameSetup.MenuScene, new GameLaunchOptions { LevelFolders = [folder.Path], CheckLevelsInBackground = true },
            prefs: p => p.SetInt(PrefKeys.IsNext, 1));
        var pages = run.Component<Shardshot.Game.LevelList.PlayerLevelPages>();

        // The end depends on a real background task and not on game time, hence the wide limit.
        // Until returns as soon as the condition holds, so a quick reading does not use it up.
        Assert.True(run.Until(() => !pages.IsReading, maxSeconds: 600f));
        run.Frames(1);

        Assert.Equal(32, LevelLibrary.Active.Levels.Count);
        Assert.NotNull(run.Find("CustomPage"));
    }

    [Fact]
    public void A_level_started_before_the_background_reading_is_done_waits_for_the_player_s_levels()
    {
        using var folder = PlayerFolder();
        var options = new GameLaunchOptions { LevelFolders = [folder.Path], CheckLevelsInBackground = true };
        var reading = new TaskCompletionSource<LevelLibrary>();
        var run = new GameRun(GameSetup.MenuScene, options, prefs: p =>
        {
            p.SetInt(PrefKeys.IsNext, 1);
            // Index 31 does not exist among the shipped levels, so the scene can open the right
            // level only once the player's files are in.
            p.SetInt(PrefKeys.Selected_Level, 31);
            LevelLibrary.Active = LevelLibrary.Shipped.Until(reading.Task);
        });
        // The result comes from another task because this thread is busy with the scene change
        // below. The delay lets the level scene be asked for while the reading is still pending.
        _ = Task.Run(async () =>
        {
            await Task.Delay(200);
            reading.SetResult(PlayerLevels.Load(options));
        });

        Engine.Scenes.SceneManager.LoadScene(GameSetup.LevelScene);
        run.ThroughSceneChange();

        Assert.Equal(32, LevelLibrary.Active.Levels.Count);
        // Checking the id shows that the selection still points at the player's second level and
        // was not swapped for a shipped one.
        Assert.Equal("backyard-swing", LevelLibrary.Active[run.Prefs.GetInt(PrefKeys.Selected_Level)].Id);
        Assert.NotEmpty(run.IntactBottles());
    }

    [Fact]
    public void The_video_offer_to_open_a_level_leaves_the_custom_page_and_comes_back_with_the_game_s_own()
    {
        using var folder = PlayerFolder();
        var run = OnTheLevelList(folder.Path);
        Assert.True(run.IsShown(MenuButtons.UnlockByVideo));

        run.Press(MenuButtons.LevelPrevious);
        run.Seconds(0.5f);
        Assert.True(run.IsShown("CustomPage"));
        Assert.False(run.IsShown(MenuButtons.UnlockByVideo));

        // The custom page is the last, so the next step wraps to the forest page, where the offer
        // must be back.
        run.Press(MenuButtons.LevelNext);
        run.Seconds(0.5f);
        Assert.Equal("FOREST", MenuKit.CaptionOf(run.Object(MenuButtons.LevelType)).Value);
        Assert.True(run.IsShown(MenuButtons.UnlockByVideo));
    }

    [Fact]
    public void A_player_level_plays_and_keeps_its_stars_under_its_id_leaving_the_shipped_progress_as_it_was()
    {
        using var folder = PlayerFolder();
        // The unlock value of 4 is a marker: it has to read the same after the win, although a
        // custom level was completed.
        var run = new GameRun(options: new GameLaunchOptions { LevelFolders = [folder.Path], Level = 30, Autoplay = true }, prefs: p =>
            p.SetInt(PrefKeys.unlock_levels, 4));

        // The score card keeps the stars and the best score at once, as the win is decided.
        Assert.True(run.Until(() => run.Prefs.GetInt("Custom_backyard-warmupScore") > 0, maxSeconds: 120f));

        // Stars are kept under "Custom_" and the level's id, and the best score under the same key
        // with "Score" appended, so progress does not hang on the level's place in the library.
        Assert.InRange(run.Prefs.GetInt("Custom_backyard-warmup"), 1, 3);
        Assert.Equal(4, run.Prefs.GetInt(PrefKeys.unlock_levels));
        // Counted from one, index 30 would be number 31; nothing may be written under the numbered
        // keys used for shipped levels.
        Assert.False(run.Prefs.HasKey(PrefKeys.LevelStars(31)));
        Assert.False(run.Prefs.HasKey(PrefKeys.LevelBestScore(31)));
        Assert.Equal(3, Koro.TotalTargets);
    }

    [Fact]
    public void Shipped_progress_reads_the_same_with_a_custom_level_added()
    {
        using var folder = PlayerFolder();
        // Shared by both runs, so that the folder is the only difference between them.
        void Progress(Engine.Storage.IPreferenceStore p)
        {
            p.SetInt(PrefKeys.unlock_levels, 2);
            p.SetInt(PrefKeys.LevelStars(1), 3);
            p.SetInt(PrefKeys.LevelStars(2), 1);
        }
        // This run is advanced fully before the second one starts. After that both are only read,
        // which matters because the level library is static and the later run changes it.
        var without = new GameRun(GameSetup.MenuScene, prefs: p => { p.SetInt(PrefKeys.IsNext, 1); Progress(p); });
        without.Seconds(1f);
        var with = OnTheLevelList(folder.Path, Progress);

        for (int level = 0; level < 30; level++)
        {
            string name = MenuButtons.Level(level);
            Assert.Equal(without.Object(name).GetComponent<Button>()!.Interactable, with.Object(name).GetComponent<Button>()!.Interactable);
            Assert.Equal(without.TextOf("Number", under: name), with.TextOf("Number", under: name));
            Assert.Equal(without.Object(name).FindDescendant("Lock")!.ActiveSelf, with.Object(name).FindDescendant("Lock")!.ActiveSelf);
        }
        // Comparing the runs alone would pass if both were wrong alike, so these two are fixed: an
        // unlock value of 2 opens indexes 0 to 2 and leaves 3 locked.
        Assert.True(with.Object(MenuButtons.Level(2)).GetComponent<Button>()!.Interactable);
        Assert.False(with.Object(MenuButtons.Level(3)).GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void The_list_shows_a_level_file_saved_while_it_is_on_screen_within_about_a_second()
    {
        using var folder = LevelFixtures.NewFolder();
        var run = OnTheLevelList(folder.Path);
        Assert.Null(run.Find("CustomPage"));

        folder.Add("backyard.json", File.ReadAllText(LevelFixtures.Good("backyard.json")));
        // Slightly over a second, so that one look at the folder must fall within the wait.
        run.Seconds(1.2f);

        Assert.NotNull(run.Find(MenuButtons.Level(30)));
        Assert.Equal(32, LevelLibrary.Active.Levels.Count);
        Assert.False(run.IsShown(LevelProblemsPanel.Name));

        // Replaces the good file under the same name. Its levels have to leave the list rather
        // than linger from the last valid reading.
        folder.Add("backyard.json", "{ not json");
        run.Seconds(1.2f);

        Assert.Null(run.Find(MenuButtons.Level(30)));
        Assert.True(run.IsShown(LevelProblemsPanel.Name));
        Assert.StartsWith("backyard.json: not valid JSON", run.TextOf("LevelProblemsLines"));
    }

    [Fact]
    public void Once_the_list_has_slid_away_the_folder_is_left_alone_until_the_list_comes_back()
    {
        using var folder = LevelFixtures.NewFolder();
        // Opens the list once and goes back, so the run has already looked at the folder before
        // the file is saved.
        var menu = new MenuRun(options: new GameLaunchOptions { LevelFolders = [folder.Path] })
            .Go(MenuButtons.Play, MenuButtons.Select, MenuButtons.LevelSelectionBack);
        Assert.True(menu.IsOnScreen(MenuSlides.PlayerSelection));
        Assert.False(menu.IsOnScreen(MenuSlides.LevelSelection));

        folder.Add("backyard.json", File.ReadAllText(LevelFixtures.Good("backyard.json")));
        // Longer than two of the list's usual looks at the disk, so an unchanged count means the
        // looking has stopped.
        menu.Run.Seconds(2.5f);
        Assert.Equal(LevelLibrary.Shipped.Levels.Count, LevelLibrary.Active.Levels.Count);

        menu.Go(MenuButtons.Select);
        menu.Run.Seconds(1.2f);
        Assert.Equal(32, LevelLibrary.Active.Levels.Count);
    }

    /// <summary>
    /// When the folder appears: while the list is shown, while it is shown but with the folder left
    /// empty for a time, before the list is first opened, or while a level is being played.
    /// </summary>
    public enum FolderMoment { ListOnScreen, FolderSeenEmptyFirst, ListOpenedAfter, BackFromALevel }

    /// <summary>
    /// The player's folder made while the game runs, below a data folder that may not exist either: whenever
    /// the list first looks, it compares the disk with what the run's levels were read from.
    /// </summary>
    [Theory]
    [InlineData(FolderMoment.ListOnScreen, false)]
    [InlineData(FolderMoment.ListOnScreen, true)]
    [InlineData(FolderMoment.FolderSeenEmptyFirst, false)]
    [InlineData(FolderMoment.ListOpenedAfter, false)]
    [InlineData(FolderMoment.ListOpenedAfter, true)]
    [InlineData(FolderMoment.BackFromALevel, false)]
    [InlineData(FolderMoment.BackFromALevel, true)]
    public void A_level_folder_made_while_the_game_runs_gets_its_custom_page(FolderMoment moment, bool dataFolderExists)
    {
        using var root = LevelFixtures.NewFolder();
        string data = System.IO.Path.Combine(root.Path, "data");
        // Several folders below the temporary root, so neither this path nor, in some rows, its
        // data folder exists when the run starts.
        string levels = System.IO.Path.Combine(data, "shardshot", "levels");
        if (dataFolderExists)
            Directory.CreateDirectory(data);
        var options = new GameLaunchOptions { LevelFolders = [levels] };
        void SaveALevel()
        {
            // CreateDirectory makes every missing parent too, so this works with or without the
            // data folder.
            Directory.CreateDirectory(levels);
            File.Copy(LevelFixtures.Good("backyard.json"), System.IO.Path.Combine(levels, "backyard.json"));
        }

        GameRun run;
        switch (moment)
        {
            case FolderMoment.ListOnScreen:
                run = OnTheLevelList(levels);
                SaveALevel();
                break;
            case FolderMoment.FolderSeenEmptyFirst:
                run = OnTheLevelList(levels);
                Directory.CreateDirectory(levels);
                // Gives the list time to notice the empty folder, so the file copied next has to
                // be picked up as a second change.
                run.Seconds(1.2f);
                File.Copy(LevelFixtures.Good("backyard.json"), System.IO.Path.Combine(levels, "backyard.json"));
                break;
            case FolderMoment.ListOpenedAfter:
                // The run starts before the folder is made, so the levels it read at the start
                // lack the new file when the list first opens.
                var menu = new MenuRun(options: options);
                SaveALevel();
                menu.Go(MenuButtons.Play, MenuButtons.Select);
                Assert.True(menu.IsOnScreen(MenuSlides.LevelSelection));
                run = menu.Run;
                break;
            default:
                // Starts outside the menu; with IsNext set, the later load of the menu scene leads
                // to the level list.
                run = new GameRun(options: options, prefs: p => p.SetInt(PrefKeys.IsNext, 1));
                run.Seconds(0.5f);
                SaveALevel();
                Engine.Scenes.SceneManager.LoadScene(GameSetup.MenuScene);
                run.ThroughSceneChange();
                break;
        }
        run.Seconds(1.5f);

        Assert.Equal(32, LevelLibrary.Active.Levels.Count);
        Assert.NotNull(run.Find("CustomPage"));
        Assert.NotNull(run.Find(MenuButtons.Level(30)));
    }

    [Fact]
    public void The_panel_lists_every_problem_of_a_broken_level_at_once()
    {
        using var folder = LevelFixtures.NewFolder();
        folder.Add("rounds.json", LevelFixtures.SixProblems);

        var run = OnTheLevelList(folder.Path);

        Assert.True(run.IsShown(LevelProblemsPanel.Name));
        // All six lines come from one level, so checking goes on past the first problem, and their
        // order counts as well. The shared file and level prefix is cut from each line; a line
        // with any other prefix would keep it and fail.
        Assert.Equal(
        [
            "nmae: unknown field",
            "bottles[0].position: yaw 50.2, outside -40..40 degrees",
            "bottles[1].scale: expected 0.5 to 3, found 9",
            "bottles[1].position: below the ground",
            "bottles[2].stand: a bottle cannot stand on a Tree",
            "props[0].position: stands on the spawn point",
        ], run.TextOf("LevelProblemsLines").Split('\n').Select(line => line.Replace("rounds.json: level \"rounds\": ", "")));
    }
}
