using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Menu;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// A small panel at the side of the level list that names each level file, level and field that could not
/// be used, so a player making levels sees what to mend without opening the log. Hidden while all is well.
/// Grown, the list has no room beside its page: a PROBLEMS button there opens the same lines as a dialog
/// over the list instead.
/// </summary>
public static class LevelProblemsPanel
{
    public const string Name = "LevelProblems";
    public const string OpenButton = "LevelProblemsOpen";
    public const string DialogName = "LevelProblemsDialog";
    public const string CloseButton = "LevelProblemsClose";

    /// <summary>The dialog's card: wide enough for most lines on one row, tall enough for all it shows wrapped.</summary>
    const float DialogWidth = 760f, DialogHeight = 420f;

    /// <summary>
    /// Builds the panel and the button, both hidden, and what shows the one or the other. The button stands in
    /// the grown list's right margin beside the page, its top level with the page's.
    /// </summary>
    public static LevelProblemsSwitch Build(SceneObject screen)
    {
        // Level with the page's top, below PRACTICE, and as tall as the room down to the video offer's row beside it.
        var panel = UiKit.Panel(screen, Name, 1f, 0.5f, -14f, -90f, 236f, 420f, UiTheme.Panel, catchesPointer: false).SceneObject;
        UiKit.Label(panel, "LevelProblemsTitle", "LEVEL FILE PROBLEMS", 0.5f, 1f, 0f, -10f, 216f, 26f, UiTheme.SmallSize - 3f,
            UiTheme.Bad, bold: true);
        var lines = UiKit.Label(UiKit.Inset(panel, "LevelProblemsLines", 12f, 12f, 42f, 12f), "", UiTheme.SmallSize - 6f,
            UiTheme.Text, TextAnchor.UpperLeft);
        lines.Shadow = false;
        panel.SetActive(false);

        var open = MenuKit.QuietButton(screen, OpenButton, "PROBLEMS", 0.5f, 0.5f, 378f, 30f, 64f, 96f, UiTheme.SmallSize - 6f);
        open.CaptionText.Color = UiTheme.Bad;
        open.Object.SetActive(false);

        var shown = screen.AddComponent<LevelProblemsSwitch>();
        shown.Panel = panel;
        shown.PanelLines = lines;
        shown.Opener = open;
        return shown;
    }

    /// <summary>
    /// The problems as a dialog over the grown list, built over the wallet with the other dialogs; it grows by
    /// its own room, and the back key or its BACK closes it.
    /// </summary>
    public static SceneObject BuildDialog(MenuParts parts, LevelProblemsSwitch shown)
    {
        var dialog = MenuKit.Dialog(parts.Canvas, DialogName, DialogWidth, DialogHeight, blocking: true, out var box);
        dialog.SetActive(false);
        MenuKit.DialogRoom(dialog, DialogWidth, DialogHeight);
        UiKit.Label(box, "LevelProblemsDialogTitle", "LEVEL FILE PROBLEMS", 0.5f, 1f, 0f, -30f, 600f, 44f, UiTheme.HeadingSize - 6f,
            UiTheme.Bad, bold: true);
        var lines = UiKit.Label(UiKit.Inset(box, "LevelProblemsDialogLines", 30f, 30f, 82f, 92f), "", UiTheme.SmallSize - 3f,
            UiTheme.Text, TextAnchor.UpperLeft);
        lines.Shadow = false;
        var close = MenuKit.QuietButton(box, CloseButton, "BACK", 0.5f, 0f, 0f, 24f, 220f, 56f, UiTheme.SmallSize + 2f);
        var focus = dialog.AddComponent<PanelFocus>();
        focus.Priority = PanelFocus.DialogPriority;
        focus.Preferred = [close.Button];
        dialog.AddComponent<ModalGuard>().BackButtonName = CloseButton;
        shown.Opener!.Dispatcher.SelectedButtonType = ButtonType.TargetActiveOnly;
        shown.Opener.Dispatcher.ObjectToActivate = dialog;
        shown.Attach(dialog, lines);
        return dialog;
    }
}
