using Shardshot.Engine;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.UI;

namespace Shardshot.Game.LevelList;

/// <summary>
/// Shows the level file problems where the level list has room for them: the panel beside the page as
/// designed, or, once the list is grown into its compact layout, the PROBLEMS button that opens them as a
/// dialog. Nothing shows while all is well, and an open dialog closes once there is nothing left to show.
/// </summary>
public sealed class LevelProblemsSwitch : Component
{
    /// <summary>The most problem lines shown (room for them all, wrapped, in a long file name); the log has them all.</summary>
    public const int ShownProblems = 8;

    public SceneObject? Panel;
    public Text? PanelLines;
    public UiButton? Opener;

    SceneObject? dialog;
    Text? dialogLines;
    int count;
    string lines = "";
    bool wasOpen;

    /// <summary>Whether the problems dialog is up.</summary>
    public bool IsOpen => dialog is { ActiveSelf: true };

    public void Attach(SceneObject problemsDialog, Text problemsLines)
    {
        dialog = problemsDialog;
        dialogLines = problemsLines;
        dialogLines.Value = lines;
    }

    /// <summary>Names the problems, the first few of them, and how many more the log has.</summary>
    public void Show(IReadOnlyList<string> problems)
    {
        count = problems.Count;
        var shown = problems.Take(ShownProblems).ToList();
        if (problems.Count > ShownProblems)
            shown.Add($"... and {problems.Count - ShownProblems} more in the log");
        lines = string.Join("\n", shown);
        if (PanelLines is not null)
            PanelLines.Value = lines;
        if (dialogLines is not null)
            dialogLines.Value = lines;
        if (Opener?.Caption is { } caption)
            caption.Value = "PROBLEMS\n(" + count + ")";
        Follow();
    }

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        bool compact = GetComponent<UiRoom>() is { IsCompact: true };
        Set(Panel, count > 0 && !compact);
        Set(Opener?.Object, count > 0 && compact);
        if (dialog is { ActiveSelf: true } && count == 0)
            dialog.SetActive(false);
        bool open = IsOpen;
        // Back from the dialog, the keys go on from the button that opened it.
        if (wasOpen && !open && Opener is { Object.ActiveInHierarchy: true } opener && Runtime.CurrentOrNull is { } runtime)
            runtime.Ui.Select(opener.Button);
        wasOpen = open;
    }

    static void Set(SceneObject? item, bool shown)
    {
        if (item is not null && item.ActiveSelf != shown)
            item.SetActive(shown);
    }
}
