using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Editor;

/// <summary>
/// Builds the editor's screen on the 1280 x 720 reference: the toolbar along the top, the palette on the
/// left, the selection's panel on the right, the problems and the status line along the bottom, the lines
/// that mark problems at their objects, and the panels over everything (see <see cref="EditorDialogs"/>).
/// </summary>
public static class EditorScreen
{
    public const string ProblemsName = "EditorProblems";
    public const string StatusName = "EditorStatus";
    public const string SelectionName = "EditorSelection";
    public const string TitleName = "EditorTitle";
    public const string MarkerPrefix = "ProblemMarker_";

    /// <summary>How far down from the top the toolbar reaches, in reference pixels.</summary>
    public const float ToolbarBottom = 56f;

    /// <summary>How many problems can be marked at their objects at once; the list has them all.</summary>
    public const int Markers = 24;

    static readonly (string Name, string Caption)[] toolbar =
    [
        (EditorButtons.Undo, "UNDO"), (EditorButtons.Redo, "REDO"), (EditorButtons.Snap, "GRID"), (EditorButtons.GridStep, "STEP"),
        (EditorButtons.PlayerView, "PLAYER VIEW"), (EditorButtons.Scenery, "SCENERY"), (EditorButtons.TestPlay, "TEST  F5"),
        (EditorButtons.AutoTest, "AUTO TEST"), (EditorButtons.Save, "SAVE"), (EditorButtons.Help, "HELP  F1"), (EditorButtons.Leave, "EXIT"),
    ];

    static readonly (string Name, string Caption)[] selectionButtons =
    [
        (EditorButtons.Left, "LEFT"), (EditorButtons.Right, "RIGHT"), (EditorButtons.Nearer, "NEARER"), (EditorButtons.Farther, "FARTHER"),
        (EditorButtons.Up, "UP"), (EditorButtons.Down, "DOWN"), (EditorButtons.RotateLeft, "TURN -15°"), (EditorButtons.RotateRight, "TURN +15°"),
        (EditorButtons.Smaller, "SMALLER"), (EditorButtons.Bigger, "BIGGER"), (EditorButtons.Duplicate, "DUPLICATE"), (EditorButtons.Delete, "DELETE"),
        (EditorButtons.Motion, "MOTION"), (EditorButtons.Preview, "PREVIEW"), (EditorButtons.ReachLess, "REACH -"), (EditorButtons.ReachMore, "REACH +"),
    ];

    /// <summary>The screen under <paramref name="canvas"/>; the returned object carries the panels and the problem markers.</summary>
    public static SceneObject Build(SceneObject canvas, EditorFolder folder)
    {
        var root = UiKit.Fill(canvas, "EditorScreen");
        var panels = root.AddComponent<EditorPanels>();
        panels.Folder = folder;
        var markers = root.AddComponent<ProblemMarkers>();

        var marks = UiKit.Fill(root, "ProblemMarkers");
        markers.Labels = new Text[Markers];
        for (int i = 0; i < Markers; i++)
        {
            var label = UiKit.Label(marks, MarkerPrefix + i, "", 0.5f, 0.5f, 0f, 0f, 360f, 26f, UiTheme.SmallSize, UiTheme.Bad, bold: true);
            label.SceneObject.SetActive(false);
            markers.Labels[i] = label;
        }

        var bar = UiKit.Panel(root, "EditorToolbar", 0.5f, 1f, 0f, -6f, 1268f, ToolbarBottom - 6f).SceneObject;
        float width = (1268f - 12f) / toolbar.Length;
        for (int i = 0; i < toolbar.Length; i++)
        {
            var (name, caption) = toolbar[i];
            var button = MenuKit.QuietButton(bar, name, caption, 0f, 0.5f, 6f + i * width + 2f, 0f, width - 4f, 38f, UiTheme.SmallSize - 2f);
            if (name == EditorButtons.Snap)
                panels.SnapCaption = button.CaptionText;
            if (name is EditorButtons.TestPlay or EditorButtons.Save)
                UiKit.Repaint(button.Face, UiTheme.AccentDark);
        }
        panels.Title = UiKit.Label(root, TitleName, "", 0.5f, 1f, 0f, -60f, 1000f, 24f, UiTheme.SmallSize - 2f, UiTheme.Text);

        BuildPalette(root, folder);
        BuildSelection(root, panels);

        markers.List = UiKit.Label(UiKit.Panel(root, "EditorProblemsPanel", 0.5f, 0f, 0f, 40f, 760f, 96f, UiTheme.PanelSoft, catchesPointer: false).SceneObject,
            ProblemsName, "", 0.5f, 0.5f, 0f, 0f, 740f, 88f, UiTheme.SmallSize - 2f, UiTheme.Bad, TextAnchor.MiddleLeft);
        panels.Status = UiKit.Label(root, StatusName, "", 0.5f, 0f, 0f, 8f, 1100f, 28f, UiTheme.SmallSize, UiTheme.Accent);

        // The working screen keeps its size whatever the UI scale: grown, its bars would cover the level it
        // shows. The panels over it lie on the canvas beside it, so that each grows by its own room.
        EditorDialogs.Build(canvas, panels, folder);
        return root;
    }

    /// <summary>The recovery offer's words for the draft the file holds.</summary>
    public static void DescribeRecovery(EditorPanels panels, LevelDraft draft)
    {
        if (panels.Recovery?.FindDescendant(EditorDialogs.RecoveryText)?.GetComponent<Text>() is { } text)
            text.Value = $"\"{draft.Name}\" ({draft.FileName}) was not saved when the editor last closed.\n" +
                $"{Plural.Count(draft.Bottles.Count, "bottle")} and {Plural.Count(draft.Props.Count, "prop")} were kept. Restore it?";
    }

    static void BuildPalette(SceneObject root, EditorFolder folder)
    {
        var all = Enum.GetValues<LevelEnvironment>().SelectMany(PaletteEntry.For).Distinct().ToList();
        int rows = (all.Count + 1) / 2;
        float height = 40f + rows * 30f;
        var panel = UiKit.Panel(root, "EditorPalette", 0f, 0.5f, 6f, 10f, 252f, height).SceneObject;
        UiKit.Label(panel, "PaletteTitle", "PLACE  (Esc lets go)", 0.5f, 1f, 0f, -4f, 240f, 28f, UiTheme.SmallSize - 2f, UiTheme.Accent, bold: true);
        var palette = panel.AddComponent<EditorPalette>();
        foreach (var entry in all)
        {
            var button = MenuKit.QuietButton(panel, entry.ButtonName, entry.Caption, 0f, 1f, 0f, 0f, 118f, 27f, UiTheme.SmallSize - 4f);
            palette.Buttons.Add((entry, button.Rect, button.Face));
        }
    }

    static void BuildSelection(SceneObject root, EditorPanels panels)
    {
        var panel = UiKit.Panel(root, "EditorSelectionPanel", 1f, 0.5f, -6f, 10f, 236f, 470f).SceneObject;
        panels.Selection = UiKit.Label(panel, SelectionName, "", 0.5f, 1f, 0f, -6f, 224f, 150f, UiTheme.SmallSize - 4f, UiTheme.Text, TextAnchor.UpperLeft);
        for (int i = 0; i < selectionButtons.Length; i++)
        {
            var (name, caption) = selectionButtons[i];
            MenuKit.Quiet(panel, name, caption, 0f, 1f, 6f + (i % 2) * 114f, -164f - (i / 2) * 37f, 110f, 33f, UiTheme.SmallSize - 4f);
        }
    }
}
