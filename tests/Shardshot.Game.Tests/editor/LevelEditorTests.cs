/*
 * Drives the level editor the way a player does, through EditorRun, and checks what each action
 * leaves in the draft. Points are given in level coordinates, which EditorRun turns into screen
 * positions, so a click or drag passes through the camera before it reaches the session. Each test
 * opens its own editor on its own temporary folder, so no draft or undo history passes from one
 * test to the next. Results are read from the current draft, the session's selection and status,
 * and the undo count, all of which change with every edit.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Game.Editor;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Editor;

/// <summary>Building a level in the real editor scene: placing, moving, turning, resizing, deleting, the grid and undo.</summary>
public sealed class LevelEditorTests
{
    const string Bottle = "Palette_Bottle";
    const string OnCrate = "Palette_Stand_Crate";
    const float Ground = LevelRules.GroundY;

    /// <summary>A bottle of scale 1.5 resting on the ground has its centre 0.27 m up (half of 0.36 m x 1.5).</summary>
    const float Resting = Ground + 0.27f;

    /// <summary>
    /// One centimetre of slack, because a clicked position goes from level to screen and back
    /// before it is compared. Tests whose result is not rounded to the grid use a wider tolerance.
    /// </summary>
    static readonly Vec3Near near = new(0.01f);

    /// <summary>
    /// Places three bottles on the default 0.5 m grid, two on the ground and one on a crate. Order
    /// matters: bottles are listed as they were placed, so index 2 is the one on the crate.
    /// </summary>
    [Fact]
    public void Clicks_on_the_ground_place_the_palette_entry_where_they_land_on_the_grid()
    {
        using var editor = new EditorRun();

        editor.Place(Bottle, (0f, 10f), (2.1f, 11.8f));
        editor.Place(OnCrate, (-3f, 14f));

        var bottles = editor.Draft.Bottles;
        Assert.Equal(3, bottles.Count);
        Assert.Equal(new Vector3(0f, Resting, 10f), bottles[0].Position, near);
        // The 0.5 m grid takes 2.1 to 2 and 11.8 to 12.
        Assert.Equal(new Vector3(2f, Resting, 12f), bottles[1].Position, near);
        // On a crate 0.8 m tall.
        Assert.Equal(PropKind.Crate, bottles[2].Stand);
        // Heights add up from the ground at -1.6: 0.8 for the crate and 0.27 for half the bottle
        // give -0.53.
        Assert.Equal(new Vector3(-3f, Ground + 0.8f + 0.27f, 14f), bottles[2].Position, near);
        // The last bottle placed stays selected even though Place ends with Escape. Each placement
        // is a single undo step, and arming a palette entry adds none.
        Assert.Equal(EditorItem.Bottle(2), editor.Session.Selected);
        Assert.Equal(3, editor.Session.History.UndoCount);
    }

    /// <summary>
    /// Both rows drag to (2.3, 11.15). On the 0.5 m grid that becomes (2.5, 11); with Shift held
    /// the grid is ignored and the point is kept as it is, to within the 0.06 m that screen
    /// positions allow.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, 11f)]
    [InlineData(true, 2.3f, 11.15f)]
    public void Dragging_a_bottle_moves_it_on_the_ground_to_the_grid_unless_shift_is_held(bool shift, float x, float z)
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 10f));

        editor.Drag(new Vector3(0f, Resting, 10f), new Vector3(2.3f, Resting, 11.15f), shift);

        Assert.Equal(new Vector3(x, Resting, z), editor.Draft.Bottles[0].Position, new Vec3Near(0.06f));
        // The whole drag is one step.
        Assert.Equal(2, editor.Session.History.UndoCount);
        // Releasing the pointer must end the drag, or later pointer moves would still carry the
        // bottle.
        Assert.Null(editor.Session.Dragging);
    }

    [Fact]
    public void The_handle_above_the_selection_lifts_it_and_page_down_lowers_it_a_step()
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 10f));
        editor.Click(new Vector3(0f, Resting, 10f));
        // The handle's transform is in world space, while Drag takes level points and adds the
        // spawn position itself. Without the subtraction the offset would count twice and the drag
        // would miss the handle.
        var handle = editor.Run.Object(EditorView.HandleName).Transform.Position - Shardshot.Game.Layout.LayoutBuilder.SpawnPosition;

        editor.Drag(handle, handle + new Vector3(0f, 1f, 0f));

        // -1.33 + 1 = -0.33, on the 0.5 m grid -0.5.
        Assert.Equal(-0.5f, editor.Draft.Bottles[0].Position.Y, 0.01f);
        editor.Key(Key.PageDown);
        // One step of the 0.5 m grid down from -0.5. A further step would reach -1.5, which is
        // below the resting height of -1.33, so the next two presses must both end at -1.33.
        Assert.Equal(-1f, editor.Draft.Bottles[0].Position.Y, 0.01f);
        // Never below resting on the ground.
        editor.Key(Key.PageDown);
        editor.Key(Key.PageDown);
        Assert.Equal(Resting, editor.Draft.Bottles[0].Position.Y, 0.01f);
    }

    [Fact]
    public void Turning_resizing_duplicating_and_deleting_work_by_button_and_by_key_within_the_format_s_limits()
    {
        using var editor = new EditorRun();
        editor.Place(OnCrate, (0f, 10f));
        editor.Click(new Vector3(0f, Ground + 0.8f + 0.27f, 10f));

        // Each turn is 15 degrees: the button and R add 15 each, and Shift+R takes 15 away,
        // leaving 15.
        editor.Press(EditorButtons.RotateRight);
        editor.Key(Key.R);
        editor.Key(Key.R, shift: true);
        Assert.Equal(15f, editor.Draft.Bottles[0].StandYaw, 0.01f);

        // The presses only have to be enough to reach the limit; the scale must then equal it
        // exactly, not pass it. The same goes for the twelve presses down.
        for (int i = 0; i < 8; i++)
            editor.Key(Key.Equal);
        Assert.Equal(LevelRules.MaxScale, editor.Draft.Bottles[0].Scale);
        for (int i = 0; i < 12; i++)
            editor.Press(EditorButtons.Smaller);
        Assert.Equal(LevelRules.MinScale, editor.Draft.Bottles[0].Scale);
        // Resizing keeps the bottle's base on its crate: its centre is half a 0.5-size bottle (0.09 m) above the crate's top.
        Assert.Equal(Ground + 0.8f + 0.09f, editor.Draft.Bottles[0].Position.Y, 0.01f);

        editor.Key(Key.D, ctrl: true);
        Assert.Equal(2, editor.Draft.Bottles.Count);
        // The copy appears 1 m along x from its source and becomes the selection, so the Delete
        // button below removes the copy and leaves the first bottle.
        Assert.Equal(editor.Draft.Bottles[0].Position + new Vector3(1f, 0f, 0f), editor.Draft.Bottles[1].Position);
        Assert.Equal(EditorItem.Bottle(1), editor.Session.Selected);

        editor.Press(EditorButtons.Delete);
        Assert.Single(editor.Draft.Bottles);
        Assert.Null(editor.Session.Selected);
        // The bottle is now at its smallest, so its centre is 0.8 + 0.09 = 0.89 m above the
        // ground. The click has to aim there, since deleting cleared the selection and the Delete
        // key needs one.
        editor.Click(new Vector3(0f, Ground + 0.89f, 10f));
        editor.Key(Key.Delete);
        Assert.Empty(editor.Draft.Bottles);
    }

    [Fact]
    public void Undo_and_redo_take_back_and_give_again_a_long_chain_of_edits()
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 10f));
        var placed = editor.Draft;
        editor.Click(new Vector3(0f, Resting, 10f));
        // Even presses move the bottle half a metre and odd ones turn it: 110 moves x 0.5 m = 55 m
        // along x.
        for (int i = 0; i < 220; i++)
            editor.Press(i % 2 == 0 ? EditorButtons.Right : EditorButtons.RotateRight);
        var last = editor.Draft;
        Assert.Equal(new Vector3(55f, Resting, 10f), last.Bottles[0].Position, near);

        // As many undos as there were presses must lead exactly to the placed draft. If a press
        // made no step of its own, the surplus undo would take away the placement too.
        for (int i = 0; i < 220; i++)
            editor.Key(Key.Z, ctrl: true);
        Assert.Equal(placed, editor.Draft);
        // The first edit, a move, is the last to be undone. The status counts bottles from 1, so
        // index 0 reads as bottle 1.
        Assert.Equal("Undone: Move bottle 1", editor.Status);

        // Half of the 220 steps are redone by key and half by button, so both must work on the
        // same history.
        for (int i = 0; i < 110; i++)
            editor.Key(Key.Y, ctrl: true);
        for (int i = 0; i < 110; i++)
            editor.Press(EditorButtons.Redo);
        Assert.Equal(last, editor.Draft);

        // An edit after undoing drops what was undone.
        editor.Key(Key.Z, ctrl: true, shift: false);
        editor.Press(EditorButtons.Delete);
        // Ctrl+Shift+Z is a second chord for redo. It finds nothing because the deletion came
        // after the undo, so the bottle stays deleted.
        editor.Key(Key.Z, ctrl: true, shift: true);
        Assert.Equal("Nothing to redo", editor.Status);
        Assert.Empty(editor.Draft.Bottles);
    }

    [Fact]
    public void G_turns_the_grid_off_and_on_and_shift_g_steps_it_through_a_quarter_half_and_whole_metre()
    {
        using var editor = new EditorRun();
        editor.Key(Key.G);
        editor.Place(Bottle, (0.3f, 10.1f));
        // Turning the grid back on returns to 0.5 m, so the first Shift+G goes to 1 m and the next
        // wraps round to 0.25 m.
        editor.Key(Key.G);
        editor.Key(Key.G, shift: true);
        Assert.Equal("GRID 1 m", editor.Run.TextOf("Caption", EditorButtons.Snap));
        editor.Place(Bottle, (1.4f, 12.4f));
        editor.Key(Key.G, shift: true);
        editor.Place(Bottle, (-1.4f, 12.4f));

        var bottles = editor.Draft.Bottles;
        Assert.Equal(new Vector3(0.3f, Resting, 10.1f), bottles[0].Position, new Vec3Near(0.03f));
        Assert.Equal(new Vector3(1f, Resting, 12f), bottles[1].Position, near);
        // The nearest quarter metres to -1.4 and 12.4 are -1.5 and 12.5. A 1 m grid would have
        // given -1 and 12.
        Assert.Equal(new Vector3(-1.5f, Resting, 12.5f), bottles[2].Position, near);
        Assert.Equal("GRID 0.25 m", editor.Run.TextOf("Caption", EditorButtons.Snap));
    }

    [Fact]
    public void A_bottle_given_a_motion_shows_its_path_and_moves_in_the_preview()
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 10f));
        editor.Click(new Vector3(0f, Resting, 10f));

        editor.Key(Key.M);
        var motion = editor.Draft.Bottles[0].Motion!;
        Assert.Equal((MotionKind.TrignometricMovement, 1.5f), (motion.Kind, motion.Distance.X));
        Assert.True(editor.Run.IsShown("Path_0"));
        editor.Key(Key.RightBracket);
        // One press of the right bracket widens the swing by about a quarter, from 1.5 to 1.88.
        Assert.Equal(1.88f, editor.Draft.Bottles[0].Motion!.Distance.X, 0.01f);

        // The preview hides the path and sets the bottle's mount moving, so its x is read twice,
        // half a second apart, and must differ.
        editor.Key(Key.P);
        Assert.False(editor.Run.IsShown("Path_0"));
        var mount = editor.Run.Object("Bottle_0_Mount");
        float x0 = mount.Transform.Position.X;
        editor.Run.Seconds(0.5f);
        Assert.NotEqual(x0, mount.Transform.Position.X);
    }

    [Fact]
    public void F1_or_the_help_button_shows_the_keys_and_the_level_takes_no_keys_meanwhile()
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 10f));

        editor.Key(Key.F1);
        Assert.True(editor.Run.IsShown(EditorDialogs.HelpName));
        Assert.Contains("Ctrl+Z: undo", editor.Run.TextOf("EditorHelpText"));
        editor.Key(Key.Z, ctrl: true);
        Assert.Single(editor.Draft.Bottles);
        editor.Key(Key.F1);
        Assert.False(editor.Run.IsShown(EditorDialogs.HelpName));

        editor.Press(EditorButtons.Help);
        editor.Press(EditorButtons.HelpClose);
        Assert.False(editor.Run.IsShown(EditorDialogs.HelpName));
        // The same chord that did nothing under the help now removes the bottle, which shows that
        // it was the open dialog that held it back.
        editor.Key(Key.Z, ctrl: true);
        Assert.Empty(editor.Draft.Bottles);
    }

    [Fact]
    public void A_quick_chord_whose_ctrl_comes_and_goes_within_one_frame_still_undoes()
    {
        using var editor = new EditorRun();
        editor.Place(Bottle, (0f, 10f));
        var input = editor.Run.Host.Input;

        // The keys are set straight on the input with no frame run between them. By the next frame
        // both are up again, so the editor can only see the chord from the order of the presses,
        // not from what is held.
        input.SetKey(Key.LeftControl, true);
        input.SetKey(Key.Z, true);
        input.SetKey(Key.LeftControl, false);
        input.SetKey(Key.Z, false);
        editor.Run.Frames(2);

        Assert.Empty(editor.Draft.Bottles);
    }

    [Fact]
    public void A_prop_is_selected_by_a_click_on_it_turned_resized_within_the_editor_s_limits_and_dragged()
    {
        using var editor = new EditorRun();
        editor.Place("Palette_Prop_Crate", (3f, 12f));
        // Place has already pressed Escape once, which leaves the new prop selected. The second
        // press clears the selection, so the click below has to select it again.
        editor.Key(Key.Escape);
        Assert.Null(editor.Session.Selected);

        // The middle of the crate's front face, 0.4 m up and 0.4 m nearer than its base's middle.
        editor.Click(new Vector3(3f, Ground + 0.4f, 11.6f));
        Assert.Equal(EditorItem.Prop(0), editor.Session.Selected);
        editor.Key(Key.R, shift: true);
        for (int i = 0; i < 10; i++)
            editor.Key(Key.Equal);
        var prop = editor.Draft.Props[0];
        Assert.Equal(-15f, prop.Rotation.Y, 0.01f);
        Assert.Equal(new Vector3(DraftEdits.MaxPropScale), prop.Scale);

        // A prop's position is the middle of its base, not its centre as for a bottle, so both
        // ends of the drag lie at ground height.
        editor.Drag(new Vector3(3f, Ground, 12f), new Vector3(-2f, Ground, 15f));
        Assert.Equal(new Vector3(-2f, Ground, 15f), editor.Draft.Props[0].Position, near);
    }
}
