/*
 * Drives the level editor through EditorRun with keys, pointer moves and button presses, and
 * checks what is kept on each way out of it: saving, test-play, a kill, closing and leaving. A
 * typical test builds a draft, acts, steps the run until the expected scene is loaded, and then
 * compares the draft, the files on disk, the preferences or the level list. Two runs given the
 * same data folder stand for two starts of the game. LevelLibrary.Active, EditorTestPlay.IsOn and
 * LevelOutcome.Last are static, so a test-play has to put back what it replaced.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Editor;
using Shardshot.Game.Levels;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Levels;

namespace Shardshot.Game.Tests.Editor;

/// <summary>Saving, reopening, test-play and back, the recovery file after a kill, and the ways in and out of the editor.</summary>
public sealed class EditorFlowTests
{
    const string Bottle = "Palette_Bottle";
    /// <summary>
    /// Height at which a click meets a bottle standing on the ground.
    /// </summary>
    const float Resting = LevelRules.GroundY + 0.27f;

    /// <summary>
    /// Gives three bottles and one prop, as the table brings a bottle of its own. The order of
    /// placing sets the indices: the bottle at (2, 11) is number 1, which the selection check in
    /// the F5 test depends on.
    /// </summary>
    static void BuildThree(EditorRun editor)
    {
        editor.Place(Bottle, (0f, 10f), (2f, 11f));
        editor.Place("Palette_Stand_Table", (-2f, 12f));
        editor.Place("Palette_Prop_Rock", (6f, 14f));
    }

    [Fact]
    public void Ctrl_s_saves_a_file_the_level_check_accepts_that_reopens_as_what_was_built()
    {
        using var editor = new EditorRun();
        BuildThree(editor);
        // Taken before the save, so the later comparisons would also show a save that altered the
        // draft itself.
        var built = editor.Draft;

        editor.Key(Key.S, ctrl: true);

        string file = Path.Combine(editor.Levels, "my-level-1.json");
        Assert.Equal("Saved as my-level-1.json: \"My level 1\" is on the level list", editor.Status);
        Assert.False(editor.Session.History.HasUnsavedChanges);
        // As --check-levels reads the folder: no problem, one good level.
        var library = LevelLibrary.With(PlayerLevelFolder.Read(editor.Levels).Select(f => f.Reading));
        Assert.Empty(library.Problems);
        // Player levels follow the shipped ones, so the saved level is the last. The file name is
        // set by hand here, which leaves the comparison to the rest of the draft.
        Assert.Equal(built, LevelDraft.From(library.Levels[^1]) with { FileName = "my-level-1.json" });
        Assert.True(LevelSchemaTests.Valid(File.ReadAllText(file)));
        // The run's level list has it at once, on the Forest's player page.
        Assert.Contains(LevelLibrary.Active.Pages, p => p.Title == "FOREST 2" && p.Levels.Contains(LevelLibrary.Active.Levels.Count - 1));

        // A second run on the same data folder opens the file from disk. Its history must be free
        // of unsaved changes, so loading may not count as an edit.
        using var again = new EditorRun(editor.Data, editFile: file);
        Assert.Equal(built, again.Draft);
        Assert.False(again.Session.History.HasUnsavedChanges);
    }

    [Fact]
    public void F5_plays_the_draft_unsaved_and_escape_comes_back_with_the_camera_and_selection_as_they_were()
    {
        using var editor = new EditorRun();
        BuildThree(editor);
        editor.Click(new Vector3(2f, Resting, 11f));
        // With button 1 held, the pointer moves from (700, 400) to (760, 380). The frame between
        // the two moves lets the editor see the first position, so that the second reads as a drag
        // that turns the camera.
        editor.Run.Host.Input.SetPointerButton(1, true);
        editor.Run.Host.MovePointer(new Vector2(700f, 400f));
        editor.Run.Frames();
        editor.Run.Host.MovePointer(new Vector2(760f, 380f));
        editor.Run.Frames();
        editor.Run.Host.Input.SetPointerButton(1, false);
        editor.Key(Key.W);
        var session = editor.Session;
        var (position, yaw) = (session.CameraPosition, session.CameraYaw);
        // A yaw still at 0 would let the check after the return pass even if the camera had been
        // reset.
        Assert.NotEqual(0f, yaw);

        editor.Key(Key.F5);
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.LevelScene, 2f));
        editor.Run.Frames(30);

        Assert.Equal(GameSetup.LevelScene, editor.Run.Scene.Name);
        // The draft is played as a level after the game's thirty, with its three bottles.
        Assert.True(editor.Run.IsShown("Level_30"));
        Assert.Equal(3, editor.Run.Object("Level_30").GetComponentsInChildren<Target>().Count());
        // Playing the draft must not write it to the player's folder.
        Assert.Empty(Directory.GetFiles(editor.Levels));
        Assert.NotNull(editor.Run.Find(EditorTestPlay.ObjectName));
        editor.Run.TapKey(Key.Escape);
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.EditorScene, 2f));
        editor.Run.Frames(5);

        Assert.Equal(GameSetup.EditorScene, editor.Run.Scene.Name);
        // The same session object has to outlive both scene changes, as it holds the selection,
        // the camera pose and the undo history.
        Assert.Same(session, editor.Session);
        Assert.Equal(EditorItem.Bottle(1), editor.Session.Selected);
        // The position is read from the camera in the reloaded scene, which shows that the pose
        // kept in the session was applied to it.
        Assert.Equal(position, editor.Editor.Camera!.Transform.Position);
        Assert.Equal(yaw, editor.Session.CameraYaw);
        Assert.True(editor.Session.History.HasUnsavedChanges);
        // The run's own level list is back.
        Assert.Equal(LevelLibrary.Shipped.Levels.Count, LevelLibrary.Active.Levels.Count);
    }

    [Fact]
    public void The_built_in_player_tests_the_draft_and_the_editor_gives_its_verdict()
    {
        using var editor = new EditorRun();
        BuildThree(editor);
        // Read before the test so that a reward paid for the win would show as a difference.
        int coins = editor.Run.Prefs.GetInt(PrefKeys.TotalCurrency);

        editor.Press(EditorButtons.AutoTest);
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.LevelScene, 3f));
        // Until returns false when the time runs out, so a player that gets stuck fails here with
        // the message instead of hanging the test.
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.EditorScene, 120f), "the built-in player never came back");
        editor.Run.Frames(5);

        var outcome = LevelOutcome.Last!;
        Assert.True(outcome.Won);
        // Shots and seconds are taken from the recorded outcome, so the test fixes the wording and
        // the bottle count but not how well the built-in player shoots.
        Assert.Equal($"won by the built-in player: 3 of 3 bottles, {outcome.ShotsFired} shots, {outcome.Seconds} s", editor.Status);
        Assert.Equal(editor.Status, editor.Run.TextOf(EditorScreen.StatusName));
        // A test pays nothing and keeps no record of a level not yet saved.
        Assert.Equal(coins, editor.Run.Prefs.GetInt(PrefKeys.TotalCurrency));
        Assert.False(editor.Run.Prefs.HasKey("Custom_my-level-1"));
        // The preferences used during the test-play must have been swapped out again by now.
        Assert.IsNotType<TestPlayPrefs>(editor.Run.Prefs);
    }

    [Fact]
    public void After_a_kill_the_next_start_offers_the_autosaved_draft_and_restores_it()
    {
        using var data = LevelFixtures.NewFolder();
        // Not disposed, so no orderly end of this run comes before the second one starts on the
        // same folder.
        var first = new EditorRun(data);
        BuildThree(first);
        var built = first.Draft;
        string recovery = Path.Combine(data.Path, EditorFolder.RecoveryFileName);
        Assert.False(File.Exists(recovery));
        // No recovery file exists right after building, and one does after 61 seconds without
        // further input, so it is elapsed time that brings the autosave.
        first.Run.Seconds(61f);
        Assert.True(File.Exists(recovery));
        // The game is killed here: nothing more of the first run happens.

        var second = new EditorRun(data, start: false);
        Assert.True(second.Run.IsShown(EditorDialogs.RecoveryName));
        Assert.Contains("\"My level 1\" (my-level-1.json) was not saved", second.Run.TextOf(EditorDialogs.RecoveryText));
        // Two bottles on the ground, one on its table; the rock is the one prop: counts read as words.
        Assert.Contains("3 bottles and 1 prop were kept", second.Run.TextOf(EditorDialogs.RecoveryText));
        second.Press(EditorButtons.RecoveryRestore);

        Assert.Equal(built, second.Draft);
        // A restored draft is still not in any level file, so it counts as unsaved; the save below
        // then writes the level and removes the recovery file.
        Assert.True(second.Session.History.HasUnsavedChanges);
        Assert.False(second.Run.IsShown(EditorDialogs.StartName));
        second.Key(Key.S, ctrl: true);
        Assert.False(File.Exists(recovery));
        Assert.True(File.Exists(Path.Combine(second.Levels, "my-level-1.json")));
    }

    [Fact]
    public void Closing_the_game_with_unsaved_changes_keeps_them_for_the_next_start_at_once()
    {
        using var data = LevelFixtures.NewFolder();
        var first = new EditorRun(data);
        BuildThree(first);
        var built = first.Draft;

        // Called straight after building, with no time stepped, so the timed autosave cannot be
        // what keeps the draft.
        GameSetup.Closing();

        var second = new EditorRun(data, start: false);
        Assert.True(second.Run.IsShown(EditorDialogs.RecoveryName));
        second.Press(EditorButtons.RecoveryRestore);
        Assert.Equal(built, second.Draft);
    }

    [Fact]
    public void Leaving_with_unsaved_changes_asks_first_and_the_main_menu_s_editor_button_opens_the_start_panel()
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 10f));

        editor.Press(EditorButtons.Leave);
        Assert.True(editor.Run.IsShown(EditorDialogs.LeaveName));
        editor.Press(EditorButtons.LeaveStay);
        Assert.False(editor.Run.IsShown(EditorDialogs.LeaveName));
        // Escape has to lead to the same question as the Leave button; it is pressed twice before
        // the dialog is expected.
        editor.Key(Key.Escape);
        editor.Key(Key.Escape);
        Assert.True(editor.Run.IsShown(EditorDialogs.LeaveName));
        editor.Press(EditorButtons.LeaveDiscard);
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.MenuScene, 3f));
        editor.Run.Seconds(1f);

        Assert.Equal(GameSetup.MenuScene, editor.Run.Scene.Name);
        editor.Press(EditorMenuButton.ButtonName);
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.EditorScene, 3f));
        editor.Run.Frames(5);
        Assert.Equal(GameSetup.EditorScene, editor.Run.Scene.Name);
        Assert.True(editor.Run.IsShown(EditorDialogs.StartName));
        // The bottle placed at the start was discarded, so it must not turn up in the draft of the
        // reopened editor.
        Assert.Empty(editor.Draft.Bottles);
    }

    [Fact]
    public void A_copy_of_a_shipped_level_saves_under_an_id_of_its_own_without_the_game_s_numbering()
    {
        using var editor = new EditorRun(start: false);
        editor.Press(EditorButtons.CopyPrefix + "street-04");
        editor.Press(EditorButtons.Save);

        string file = Path.Combine(editor.Levels, "street-04-copy.json");
        string text = File.ReadAllText(file);
        // The copy must not claim a place in the shipped numbering, so the field has to be missing
        // from the text, not just ignored by the reader.
        Assert.DoesNotContain("\"index\"", text);
        var reading = LevelFileLoader.LoadPlayer("street-04-copy.json", text);
        Assert.Empty(reading.Problems);
        var level = Assert.Single(reading.Levels);
        // Shipped levels are fetched by position here, so 13 has to stay the place of street-04 if
        // the list is ever reordered.
        Assert.Equal(LevelLibrary.Shipped[13].Bottles, level.Bottles);
        Assert.Equal(("street-04-copy", LevelPage.Street), (level.Id, LevelPages.PageOf(level)));
    }

    [Fact]
    public void Leaving_a_test_play_for_the_main_menu_gives_the_player_s_own_preferences_and_levels_back()
    {
        using var editor = new EditorRun();
        BuildThree(editor);
        editor.Run.Prefs.SetInt(PrefKeys.Controller, (int)AimMode.Drag);
        // Keeps the reference itself, because the check at the end asks for the same object and
        // not just equal values.
        var own = editor.Run.Prefs;

        editor.Key(Key.F5);
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.LevelScene, 2f));
        editor.Run.Seconds(2f);
        editor.Run.Tap();
        editor.Press("Pause");
        // This way out leads to the menu scene instead of back to the editor, so the end of the
        // test-play cannot depend on the editor being opened again.
        editor.Press(Shardshot.Game.Play.PausePanel.MenuButton);
        Assert.True(editor.Run.Until(() => editor.Run.Scene.Name == GameSetup.MenuScene, 5f));

        Assert.Same(own, editor.Run.Prefs);
        Assert.False(EditorTestPlay.IsOn);
        Assert.Equal(LevelLibrary.Shipped.Levels.Count, LevelLibrary.Active.Levels.Count);
    }

    [Fact]
    public void The_start_panel_opens_a_level_of_the_player_s_folder_and_saving_writes_it_back_in_its_file()
    {
        using var data = LevelFixtures.NewFolder();
        Directory.CreateDirectory(Path.Combine(data.Path, "levels"));
        string file = Path.Combine(data.Path, "levels", "forest-extra.json");
        // The file has to be in place before the run is created, for the start panel to list it.
        // As the only one in the folder it gets the button numbered 0.
        File.Copy(LevelFixtures.Good("forest-extra.json"), file);
        var level = Assert.Single(LevelFileLoader.LoadPlayer("forest-extra.json", File.ReadAllText(file)).Levels);
        using var editor = new EditorRun(data, start: false);

        editor.Press(EditorButtons.OpenPrefix + "0");

        Assert.Equal(LevelDraft.From(level), editor.Draft);
        Assert.Equal("forest-extra.json", editor.Draft.FileName);
        // Its id is its own, not one another level already has.
        Assert.Empty(editor.Run.Component<ProblemMarkers>().Problems);
        // The click selects bottle 1 and the button moves it 0.5 m along z, which is the
        // difference expected in the saved file below.
        editor.Click(editor.Draft.Bottles[1].Position);
        editor.Press(EditorButtons.Farther);
        editor.Key(Key.S, ctrl: true);
        var saved = Assert.Single(LevelFileLoader.LoadPlayer("forest-extra.json", File.ReadAllText(file)).Levels);
        Assert.Equal(level.Bottles[1].Position + new Vector3(0f, 0f, 0.5f), saved.Bottles[1].Position);
        Assert.Equal(level.Id, saved.Id);
        // A single file shows that the save replaced forest-extra.json and did not add a second
        // level next to it.
        Assert.Single(Directory.GetFiles(editor.Levels));
    }
}
