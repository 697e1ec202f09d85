using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Assets.Scenery;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Editor;

/// <summary>
/// The panels over the editor: the start panel, the recovery offer, the leave question and the help. Each
/// grows with the UI scale by its own room over the editor's screen, which keeps its size.
/// </summary>
public static class EditorDialogs
{
    public const string HelpName = "EditorHelpPanel";
    public const string StartName = "EditorStartPanel";
    public const string RecoveryName = "EditorRecoveryPanel";
    public const string LeaveName = "EditorLeavePanel";
    public const string RecoveryText = "EditorRecoveryText";

    /// <summary>The most of the player's levels the start panel offers to open.</summary>
    public const int MaxOpenable = 12;

    public const string HelpText =
        "Left click the ground: place what the palette holds  ·  Left click an object: select it\n" +
        "Drag an object: move it on the ground  ·  Drag the handle above it: move it up or down\n" +
        "Shift while dragging: off the grid  ·  G: grid on or off  ·  Shift+G: grid step 0.25 / 0.5 / 1 m\n" +
        "Right drag: look around  ·  W A S D or the arrows: move  ·  Wheel: fly nearer or farther\n" +
        "Home: back to the player's spot\n" +
        "R / Shift+R: turn 15°  ·  = / -: bigger / smaller  ·  Page Up / Page Down: up / down a step\n" +
        "Ctrl+D: duplicate  ·  Delete or Backspace: delete  ·  every key has its button too\n" +
        "M: next motion (still, sliding, bobbing, swinging, turntable)  ·  [ / ]: shorter / longer reach\n" +
        "P: preview the motions  ·  Ctrl+Z: undo  ·  Ctrl+Y or Ctrl+Shift+Z: redo\n" +
        "Ctrl+S: save to your level folder  ·  F5: play it now  ·  F6: the built-in player tests it\n" +
        "Esc: let go of the palette, then the selection, then leave  ·  F1: this help";

    /// <summary>
    /// The start panel grown: 800 x 428, the player's levels four to a row, the game's narrower, and BACK beside
    /// the title, 152 % in a 16:9 window.
    /// </summary>
    public const float StartCompactWidth = 800f;
    public const float StartCompactHeight = 428f;

    /// <summary>
    /// The help grown: a card no wider than its lines and no taller than its eleven lines, 700 x 360. It stands
    /// over the working screen without a backdrop, so its room holds the toolbar's height besides, clear of it
    /// whatever it grows to and HELP pressed again closes it: 165 % in a 16:9 window.
    /// </summary>
    public const float HelpCompactWidth = 700f;
    public const float HelpCompactHeight = 360f;

    public static void Build(SceneObject canvas, EditorPanels panels, EditorFolder folder)
    {
        panels.StartPanel = BuildStart(canvas, panels, folder);
        panels.Recovery = MenuKit.Dialog(canvas, RecoveryName, 700f, 240f, blocking: true, out var recovery);
        MenuKit.DialogRoom(panels.Recovery, 700f, 240f);
        UiKit.Label(recovery, RecoveryText, "", 0.5f, 1f, 0f, -30f, 660f, 110f, UiTheme.BodySize - 4f, UiTheme.Text);
        UiKit.Button(recovery, EditorButtons.RecoveryRestore, "RESTORE", 0.5f, 0f, -120f, 24f, 220f, 56f);
        MenuKit.Quiet(recovery, EditorButtons.RecoveryDiscard, "DISCARD", 0.5f, 0f, 120f, 24f, 220f, 56f);
        panels.Recovery.SetActive(false);

        panels.LeaveQuestion = MenuKit.Dialog(canvas, LeaveName, 760f, 220f, blocking: true, out var leave);
        MenuKit.DialogRoom(panels.LeaveQuestion, 760f, 220f);
        UiKit.Label(leave, "EditorLeaveText", "The level has changes that are not saved. Save them before leaving?", 0.5f, 1f, 0f, -30f, 700f, 80f,
            UiTheme.BodySize - 2f, UiTheme.Text);
        UiKit.Button(leave, EditorButtons.LeaveSave, "SAVE AND LEAVE", 0.5f, 0f, -240f, 24f, 220f, 56f);
        MenuKit.Quiet(leave, EditorButtons.LeaveDiscard, "LEAVE UNSAVED", 0.5f, 0f, 0f, 24f, 220f, 56f);
        MenuKit.Quiet(leave, EditorButtons.LeaveStay, "STAY", 0.5f, 0f, 240f, 24f, 220f, 56f);
        panels.LeaveQuestion.SetActive(false);

        panels.Help = MenuKit.Dialog(canvas, HelpName, 1060f, 470f, blocking: false, out var help);
        var helpTitle = UiKit.Label(help, "EditorHelpTitle", "LEVEL EDITOR KEYS", 0.5f, 1f, 0f, -26f, 900f, 40f, UiTheme.HeadingSize - 6f, UiTheme.Accent, bold: true);
        var helpText = UiKit.Label(help, "EditorHelpText", HelpText, 0.5f, 1f, 0f, -72f, 1020f, 320f, UiTheme.SmallSize - 1f, UiTheme.Text, TextAnchor.UpperLeft);
        var helpClose = MenuKit.Quiet(help, EditorButtons.HelpClose, "CLOSE", 0.5f, 0f, 0f, 18f, 200f, 48f);
        MenuKit.DialogRoom(panels.Help, HelpCompactWidth, HelpCompactHeight + EditorScreen.ToolbarBottom - MenuKit.DialogMargin)
            .Compact(help, UiRoomPlace.At(0.5f, 0.5f, 0f, 0f, HelpCompactWidth, HelpCompactHeight))
            .Compact(help.FindDescendant("Rule")!, UiRoomPlace.At(0.5f, 1f, 0f, -12f, HelpCompactWidth - 4f * UiTheme.Radius, 4f))
            .Compact(helpTitle.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -20f, 600f, 36f))
            // The lines start a little further in than the card's edge, as far in as the longest ends.
            .Compact(helpText.SceneObject, UiRoomPlace.At(0.5f, 1f, 10f, -60f, HelpCompactWidth - 40f, 232f))
            .Compact(helpClose, UiRoomPlace.At(0.5f, 0f, 0f, 14f, 180f, 44f));
        panels.Help.SetActive(false);
    }

    static SceneObject BuildStart(SceneObject canvas, EditorPanels panels, EditorFolder folder)
    {
        var start = MenuKit.Dialog(canvas, StartName, 1180f, 620f, blocking: true, out var box);
        var room = MenuKit.DialogRoom(start, StartCompactWidth, StartCompactHeight)
            .Compact(box, UiRoomPlace.At(0.5f, 0.5f, 0f, 0f, StartCompactWidth, StartCompactHeight))
            .Compact(box.FindDescendant("Rule")!, UiRoomPlace.At(0.5f, 1f, 0f, -12f, StartCompactWidth - 4f * UiTheme.Radius, 4f));
        var title = UiKit.Label(box, "EditorStartTitle", "LEVEL EDITOR", 0.5f, 1f, 0f, -24f, 900f, 48f, UiTheme.HeadingSize, UiTheme.Accent, bold: true);
        room.Compact(title.SceneObject, UiRoomPlace.At(0.5f, 1f, 0f, -16f, 600f, 44f)).Compact(title, UiTheme.HeadingSize - 4f);
        Heading(box, room, "A NEW LEVEL", -80f, -60f);
        var pages = Enum.GetValues<LevelPage>();
        for (int i = 0; i < pages.Length; i++)
        {
            string caption = pages[i] == LevelPage.Custom ? "CUSTOM" : EnvironmentCatalog.Of((LevelEnvironment)pages[i]).Title;
            var page = UiKit.Button(box, EditorButtons.NewPrefix + pages[i], caption, 0f, 1f, 30f + i * 200f, -108f, 188f, 46f, captionSize: UiTheme.SmallSize);
            room.Compact(page, UiRoomPlace.At(0f, 1f, CompactLeft + i * 190f, -86f, 180f, 42f));
        }
        Heading(box, room, "ONE OF YOURS", -172f, -136f);
        int n = 0;
        foreach (var (name, reading) in folder.Files())
            foreach (var level in reading.Levels)
            {
                if (n == MaxOpenable)
                    break;
                panels.Openable.Add((Path.Combine(folder.Path, name), level.FilePosition));
                var open = MenuKit.QuietButton(box, EditorButtons.OpenPrefix + n, Shorten(level.Name), 0f, 1f, 30f + (n % 6) * 188f, -200f - (n / 6) * 40f, 180f, 34f, UiTheme.SmallSize - 4f);
                // Four to a row, so that a name shortened to fit a button still fits one.
                room.Compact(open.Object, UiRoomPlace.At(0f, 1f, CompactLeft + (n % 4) * 190f, -162f - (n / 4) * 36f, 184f, 32f));
                n++;
            }
        if (n == 0)
        {
            var none = UiKit.Label(box, "EditorNoLevels", $"None yet in {folder.Path}", 0f, 1f, 30f, -200f, 1000f, 30f, UiTheme.SmallSize - 2f, UiTheme.TextDim, TextAnchor.MiddleLeft);
            room.Compact(none.SceneObject, UiRoomPlace.At(0f, 1f, CompactLeft, -162f, StartCompactWidth - 2f * CompactLeft, 60f));
        }
        Heading(box, room, "A COPY OF ONE OF THE GAME'S", -296f, -274f);
        var shipped = LevelLibrary.Shipped.Levels;
        for (int i = 0; i < shipped.Count; i++)
        {
            var level = shipped[i];
            string caption = $"{EnvironmentCatalog.Of(level.Environment).Title[0]}{level.Index % LevelRules.LevelsPerEnvironment + 1}";
            var copy = MenuKit.Quiet(box, EditorButtons.CopyPrefix + level.Id, caption, 0f, 1f, 30f + (i % 10) * 112f, -324f - (i / 10) * 42f, 104f, 36f, UiTheme.SmallSize - 2f);
            room.Compact(copy, UiRoomPlace.At(0f, 1f, CompactLeft + (i % 10) * 76f, -302f - (i / 10) * 38f, 72f, 34f));
        }
        var back = MenuKit.Quiet(box, EditorPanels.StartBack, "BACK", 0.5f, 0f, 0f, 22f, 200f, 50f);
        // Beside the title, below the rule.
        room.Compact(back, UiRoomPlace.At(1f, 1f, -16f, -20f, 130f, 40f));
        return start;
    }

    /// <summary>How far in from the start panel's left the grown layout starts its rows.</summary>
    const float CompactLeft = 20f;

    static void Heading(SceneObject box, UiRoom room, string text, float y, float compactY)
    {
        var heading = UiKit.Label(box, "Heading_" + text, text, 0f, 1f, 30f, y, 600f, 28f, UiTheme.SmallSize, UiTheme.TextDim, TextAnchor.MiddleLeft, bold: true);
        room.Compact(heading.SceneObject, UiRoomPlace.At(0f, 1f, CompactLeft, compactY, 600f, 24f));
    }

    static string Shorten(string name) => name.Length <= 22 ? name : name[..21] + "…";
}
