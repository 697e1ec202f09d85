using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Assets.Scenery;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Editor;

/// <summary>The panels over the editor: the start panel, the recovery offer, the leave question and the help.</summary>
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

    public static void Build(SceneObject root, EditorPanels panels, EditorFolder folder)
    {
        panels.StartPanel = BuildStart(root, panels, folder);
        panels.Recovery = MenuKit.Dialog(root, RecoveryName, 700f, 240f, blocking: true, out var recovery);
        UiKit.Label(recovery, RecoveryText, "", 0.5f, 1f, 0f, -30f, 660f, 110f, UiTheme.BodySize - 4f, UiTheme.Text);
        UiKit.Button(recovery, EditorButtons.RecoveryRestore, "RESTORE", 0.5f, 0f, -120f, 24f, 220f, 56f);
        MenuKit.Quiet(recovery, EditorButtons.RecoveryDiscard, "DISCARD", 0.5f, 0f, 120f, 24f, 220f, 56f);
        panels.Recovery.SetActive(false);

        panels.LeaveQuestion = MenuKit.Dialog(root, LeaveName, 760f, 220f, blocking: true, out var leave);
        UiKit.Label(leave, "EditorLeaveText", "The level has changes that are not saved. Save them before leaving?", 0.5f, 1f, 0f, -30f, 700f, 80f,
            UiTheme.BodySize - 2f, UiTheme.Text);
        UiKit.Button(leave, EditorButtons.LeaveSave, "SAVE AND LEAVE", 0.5f, 0f, -240f, 24f, 220f, 56f);
        MenuKit.Quiet(leave, EditorButtons.LeaveDiscard, "LEAVE UNSAVED", 0.5f, 0f, 0f, 24f, 220f, 56f);
        MenuKit.Quiet(leave, EditorButtons.LeaveStay, "STAY", 0.5f, 0f, 240f, 24f, 220f, 56f);
        panels.LeaveQuestion.SetActive(false);

        panels.Help = MenuKit.Dialog(root, HelpName, 1060f, 470f, blocking: false, out var help);
        UiKit.Label(help, "EditorHelpTitle", "LEVEL EDITOR KEYS", 0.5f, 1f, 0f, -26f, 900f, 40f, UiTheme.HeadingSize - 6f, UiTheme.Accent, bold: true);
        UiKit.Label(help, "EditorHelpText", HelpText, 0.5f, 1f, 0f, -72f, 1020f, 320f, UiTheme.SmallSize - 1f, UiTheme.Text, TextAnchor.UpperLeft);
        MenuKit.Quiet(help, EditorButtons.HelpClose, "CLOSE", 0.5f, 0f, 0f, 18f, 200f, 48f);
        panels.Help.SetActive(false);
    }

    static SceneObject BuildStart(SceneObject root, EditorPanels panels, EditorFolder folder)
    {
        var start = MenuKit.Dialog(root, StartName, 1180f, 620f, blocking: true, out var box);
        UiKit.Label(box, "EditorStartTitle", "LEVEL EDITOR", 0.5f, 1f, 0f, -24f, 900f, 48f, UiTheme.HeadingSize, UiTheme.Accent, bold: true);
        Heading(box, "A NEW LEVEL", -80f);
        var pages = Enum.GetValues<LevelPage>();
        for (int i = 0; i < pages.Length; i++)
        {
            string caption = pages[i] == LevelPage.Custom ? "CUSTOM" : EnvironmentCatalog.Of((LevelEnvironment)pages[i]).Title;
            UiKit.Button(box, EditorButtons.NewPrefix + pages[i], caption, 0f, 1f, 30f + i * 200f, -108f, 188f, 46f, captionSize: UiTheme.SmallSize);
        }
        Heading(box, "ONE OF YOURS", -172f);
        int n = 0;
        foreach (var (name, reading) in folder.Files())
            foreach (var level in reading.Levels)
            {
                if (n == MaxOpenable)
                    break;
                panels.Openable.Add((Path.Combine(folder.Path, name), level.FilePosition));
                MenuKit.Quiet(box, EditorButtons.OpenPrefix + n, Shorten(level.Name), 0f, 1f, 30f + (n % 6) * 188f, -200f - (n / 6) * 40f, 180f, 34f, UiTheme.SmallSize - 4f);
                n++;
            }
        if (n == 0)
            UiKit.Label(box, "EditorNoLevels", $"None yet in {folder.Path}", 0f, 1f, 30f, -200f, 1000f, 30f, UiTheme.SmallSize - 2f, UiTheme.TextDim, TextAnchor.MiddleLeft);
        Heading(box, "A COPY OF ONE OF THE GAME'S", -296f);
        var shipped = LevelLibrary.Shipped.Levels;
        for (int i = 0; i < shipped.Count; i++)
        {
            var level = shipped[i];
            string caption = $"{EnvironmentCatalog.Of(level.Environment).Title[0]}{level.Index % LevelRules.LevelsPerEnvironment + 1}";
            MenuKit.Quiet(box, EditorButtons.CopyPrefix + level.Id, caption, 0f, 1f, 30f + (i % 10) * 112f, -324f - (i / 10) * 42f, 104f, 36f, UiTheme.SmallSize - 2f);
        }
        MenuKit.Quiet(box, EditorPanels.StartBack, "BACK", 0.5f, 0f, 0f, 22f, 200f, 50f);
        return start;
    }

    static void Heading(SceneObject box, string text, float y) =>
        UiKit.Label(box, "Heading_" + text, text, 0f, 1f, 30f, y, 600f, 28f, UiTheme.SmallSize, UiTheme.TextDim, TextAnchor.MiddleLeft, bold: true);

    static string Shorten(string name) => name.Length <= 22 ? name : name[..21] + "…";
}
