/*
 * Routes keys and button presses to whichever panel stands over the level, and keeps the editor's
 * text lines current. EditorDialogs.Build fills in the panels and the Openable list; a press then
 * comes to Handle, which shows or hides panels, or starts a new EditorSession and passes it to
 * LevelEditor.Use. HandleKeys and Handle both return whether they took the input, so the caller
 * can tell if it is still free for other use. Show compares the session with what was last
 * displayed and rewrites only the lines that differ.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// The editor's texts and panels: the title, status and selection lines, the grid's caption, and the
/// panels that stand over the level (the start panel, the recovery offer, the leave question, the help).
/// </summary>
public sealed class EditorPanels : Component
{
    public Text? Title, Status, Selection, SnapCaption;
    public SceneObject? Help, StartPanel, Recovery, LeaveQuestion;

    /// <summary>The levels the start panel offers to open, by the number in their button's name.</summary>
    public List<(string Path, int Position)> Openable = [];

    /// <summary>The draft the recovery file holds, when the offer is up.</summary>
    public LevelDraft? Recovered;

    /// <summary>
    /// Must be set before Handle is called, which uses it without a null check.
    /// </summary>
    public EditorFolder? Folder;

    /// <summary>
    /// Help counts as well, although its dialog is built as non-blocking.
    /// </summary>
    public bool IsModal => Shown(Help) || Shown(StartPanel) || Shown(Recovery) || Shown(LeaveQuestion);

    public const string StartBack = "EditorStartBack";

    static bool Shown(SceneObject? panel) => panel is { ActiveSelf: true };

    public void AskToLeave() => LeaveQuestion?.SetActive(true);

    /// <summary>Keys while a panel is up; true when the panel took the key.</summary>
    public bool HandleKeys(LevelEditor editor)
    {
        // Help is tested first because it can be open together with another panel; Escape then
        // closes the help and leaves the other one up. Each branch returns true whatever key was
        // pressed, so no key gets past an open panel.
        if (Shown(Help))
        {
            if (PlayerInput.GetKeyDown(Key.F1) || PlayerInput.GetKeyDown(Key.Escape))
                Help!.SetActive(false);
            return true;
        }
        if (Shown(LeaveQuestion))
        {
            if (PlayerInput.GetKeyDown(Key.Escape))
                LeaveQuestion!.SetActive(false);
            return true;
        }
        if (Shown(Recovery) || Shown(StartPanel))
        {
            // Escape decides nothing about a recovered draft, so the editor is told to keep the
            // recovery.
            if (PlayerInput.GetKeyDown(Key.Escape))
                editor.GoToMenu(keepRecovery: true);
            return true;
        }
        return false;
    }

    /// <summary>The panels' buttons; true when <paramref name="button"/> was one of them.</summary>
    public bool Handle(LevelEditor editor, string button)
    {
        var folder = Folder!;
        switch (button)
        {
            case EditorButtons.Help:
                Help?.SetActive(!Shown(Help));
                return true;
            case EditorButtons.HelpClose:
                Help?.SetActive(false);
                return true;
            case StartBack:
                editor.GoToMenu(keepRecovery: true);
                return true;
            // With no recovered draft this case doesn't match, and the press ends up returning
            // false.
            case EditorButtons.RecoveryRestore when Recovered is { } draft:
                var restored = new EditorSession(new DraftHistory(draft), folder) { Status = $"Restored the unsaved {draft.Name}" };
                // The restored draft has not been saved to the level folder, so its history is
                // marked unsaved although no edit has been made in it.
                restored.History.MarkUnsaved();
                Recovery?.SetActive(false);
                StartPanel?.SetActive(false);
                editor.Use(restored);
                return true;
            case EditorButtons.RecoveryDiscard:
                // Removes the recovery file but leaves the start panel as it was, so the player
                // can go on to choose a level.
                DraftRecovery.Remove(folder.RecoveryFile);
                Recovery?.SetActive(false);
                return true;
            case EditorButtons.LeaveSave:
                LeaveQuestion?.SetActive(false);
                string said = editor.Save();
                if (editor.Session is { } s)
                    s.Status = said;
                // Success is judged by the history, not by the message. If the save fails the
                // changes stay unsaved, so the editor remains open with the reason in its status
                // line; without a session the comparison is also false.
                if (editor.Session?.History.HasUnsavedChanges == false)
                    editor.GoToMenu(keepRecovery: false);
                return true;
            case EditorButtons.LeaveDiscard:
                LeaveQuestion?.SetActive(false);
                editor.GoToMenu(keepRecovery: false);
                return true;
            case EditorButtons.LeaveStay:
                LeaveQuestion?.SetActive(false);
                return true;
        }
        if (StartDraft(button, folder) is { } started)
        {
            StartPanel?.SetActive(false);
            editor.Use(new EditorSession(new DraftHistory(started), folder) { Status = $"Editing {started.Name}: pick from the palette, click the ground to place" });
            return true;
        }
        return false;
    }

    /// <summary>
    /// Reads the choice out of the button's name, and gives null when the start panel is hidden or
    /// nothing matches. Passing null to IdsOutside excludes no file, so the ids handed to a new
    /// level or a copy include every one in use.
    /// </summary>
    LevelDraft? StartDraft(string button, EditorFolder folder)
    {
        if (!Shown(StartPanel))
            return null;
        var ids = new HashSet<string>(folder.IdsOutside(null).Keys);
        var files = folder.FileNames();
        // A page other than Custom is cast straight to the scenery of the same number, so the two
        // enums must stay in step. Custom has no scenery of its own and starts with Forest.
        if (After(button, EditorButtons.NewPrefix) is { } page && Enum.TryParse<LevelPage>(page, out var p))
            return LevelDrafts.New(p, p == LevelPage.Custom ? LevelEnvironment.Forest : (LevelEnvironment)p, ids, files);
        if (After(button, EditorButtons.CopyPrefix) is { } id && LevelLibrary.Shipped.Levels.FirstOrDefault(l => l.Id == id) is { } shipped)
            return LevelDrafts.CopyOf(shipped, ids, files);
        // Text that is not a number, or a number outside the list, falls through to null.
        if (After(button, EditorButtons.OpenPrefix) is { } number && int.TryParse(number, out int n) && n >= 0 && n < Openable.Count)
            return LevelDrafts.Open(Openable[n].Path, Openable[n].Position, files);
        return null;
    }

    /// <summary>
    /// Gives what follows the prefix, case-sensitively: "EditorNew_Forest" gives "Forest". Null
    /// means another prefix; a name equal to the prefix gives an empty string.
    /// </summary>
    static string? After(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal) ? text[prefix.Length..] : null;

    /// <summary>
    /// The shown strings hold the text last written to each line; the described fields hold the
    /// state that text was built from.
    /// </summary>
    string shownTitle = "", shownStatus = "", shownSelection = "", shownSnap = "";
    LevelDraft? describedDraft;
    EditorItem? describedItem;
    bool describedSnapOn;
    float describedStep;

    /// <summary>Brings the lines up to date; each is written only when it changes.</summary>
    public void Show(EditorSession s, ProblemMarkers? markers)
    {
        // Comparing references is enough to notice an edit as long as every edit yields a new
        // draft object; a draft changed in place would leave the old title standing.
        if (!ReferenceEquals(describedDraft, s.Draft) || describedItem != s.Selected)
        {
            describedDraft = s.Draft;
            describedItem = s.Selected;
            var d = s.Draft;
            Set(Title, ref shownTitle, $"{d.Name}  ·  {d.FileName}  ·  listed on {d.Page}, {d.Scenery} scenery  ·  {Plural.Count(d.Bottles.Count, "bottle")}, {Plural.Count(d.Props.Count, "prop")}");
            Set(Selection, ref shownSelection, SelectionLine(s, markers));
        }
        // The empty-text test makes sure the caption is written the first time, even if the grid's
        // state equals the fields' defaults.
        if (describedSnapOn != s.Snap.On || describedStep != s.Snap.Step || shownSnap.Length == 0)
        {
            describedSnapOn = s.Snap.On;
            describedStep = s.Snap.Step;
            Set(SnapCaption, ref shownSnap, s.Snap.On ? $"GRID {s.Snap.Step:0.##} m" : "GRID OFF");
        }
        Set(Status, ref shownStatus, s.Status);
    }

    static string SelectionLine(EditorSession s, ProblemMarkers? markers)
    {
        if (s.Selected is not { } item || !item.IsIn(s.Draft))
            return "Nothing selected.\nClick a bottle or prop to select it; pick from the palette and click the ground to place.";
        var d = s.Draft;
        string what = EditorActions.NameOf(item, d);
        string detail;
        if (item.Kind == ItemKind.Bottle)
        {
            var b = d.Bottles[item.Index];
            var (yaw, pitch, distance) = LevelGeometry.Aim(b.Position);
            // A positive pitch points down, so a pitch of -12 is shown with its sign turned, as
            // "12° up".
            string height = pitch > 0f ? $"{pitch:0}° down" : $"{-pitch:0}° up";
            detail = $"size {b.Scale:0.##}\n{MotionPresets.NameOf(b.Motion)}\n{distance:0.#} m away, {yaw:0}° across, {height}";
        }
        else
        {
            var p = d.Props[item.Index];
            detail = $"size {p.Scale.X:0.##}, turned {p.Rotation.Y:0}°";
        }
        // Without markers the list is empty and no problem lines are added; otherwise each problem
        // of this item gets its own line.
        var problems = markers?.At(item).Select(p => "! " + p.Text).ToList() ?? [];
        return $"{what}\n{detail}" + (problems.Count > 0 ? "\n" + string.Join("\n", problems) : "");
    }

    /// <summary>
    /// With no Text to write to, the remembered value stays as it was, so the line is still written
    /// once a Text is there.
    /// </summary>
    static void Set(Text? text, ref string shown, string value)
    {
        if (text is null || shown == value)
            return;
        shown = value;
        text.Value = value;
    }
}
