using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;
using Shardshot.Game.UI;

namespace Shardshot.Game.Editor;

/// <summary>
/// The draft's problems where they are: a red line over each bottle or prop a rule concerns ("out of
/// reach", "hidden"), following it on screen as the camera moves; problems of the whole level (too few
/// bottles, the id) in the list at the bottom. The labels are made once; a frame only moves them.
/// </summary>
public sealed class ProblemMarkers : Component
{
    public EditorSession? Session;
    public EditorCamera? Camera;

    /// <summary>The labels, made by the scene builder; more problems than labels go to the list only.</summary>
    public Text[] Labels = [];

    /// <summary>The list of every problem, under the toolbar.</summary>
    public Text? List;

    public IReadOnlyList<DraftProblem> Problems { get; private set; } = [];

    LevelDraft? checkedDraft;
    IReadOnlyDictionary<string, string> otherIds = new Dictionary<string, string>();

    /// <summary>Checks the session's draft from now on, against the ids of every level outside its own file.</summary>
    public void Use(EditorSession session)
    {
        Session = session;
        otherIds = session.Folder.IdsOutside(session.Draft.FileName);
        Recheck(session.Draft);
    }

    protected override void LateUpdate()
    {
        if (Session is not { } s)
            return;
        if (!ReferenceEquals(checkedDraft, s.Draft))
            Recheck(s.Draft);
        Place(s.Draft);
    }

    /// <summary>The problems of a draft now, the same as the level list will find.</summary>
    public void Recheck(LevelDraft draft)
    {
        checkedDraft = draft;
        Problems = DraftProblems.Of(draft, otherIds);
        for (int i = 0; i < Labels.Length; i++)
        {
            bool shown = i < Problems.Count && Problems[i].Item is not null;
            Labels[i].SceneObject.SetActive(shown);
            if (shown)
                Labels[i].Value = "! " + Problems[i].Text;
        }
        if (List is not null)
        {
            var lines = Problems.Take(4).Select(p => p.Line).ToList();
            if (Problems.Count > 4)
                lines.Add($"... and {Problems.Count - 4} more");
            List.Value = Problems.Count == 0 ? "No problems: the level can be saved and played" : string.Join("\n", lines);
            List.Color = Problems.Count == 0 ? UiTheme.Good : UiTheme.Bad;
        }
    }

    /// <summary>The problems that concern one bottle or prop.</summary>
    public IEnumerable<DraftProblem> At(EditorItem item) => DraftProblems.At(Problems, item);

    void Place(LevelDraft draft)
    {
        var view = Camera?.View;
        for (int i = 0; i < Labels.Length && i < Problems.Count; i++)
        {
            if (Problems[i].Item is not { } item || view is null)
                continue;
            var label = Labels[i];
            var parent = label.RectTransform.SceneObject.Parent?.GetComponent<RectTransform>();
            var at = AnchorOf(draft, item) + LayoutBuilder.SpawnPosition;
            var screen = view.WorldToScreenPoint(at);
            bool seen = screen.Z > 0f && parent is not null && parent.ScreenToLocal(new Vector2(screen.X, screen.Y), out _);
            label.SceneObject.SetActive(seen);
            if (seen && parent!.ScreenToLocal(new Vector2(screen.X, screen.Y), out var local))
                label.RectTransform.LocalPosition = local + new Vector2(0f, 26f);
        }
    }

    /// <summary>Where a problem's line hangs: just above the bottle, or above the middle of the prop's footprint.</summary>
    static Vector3 AnchorOf(LevelDraft draft, EditorItem item)
    {
        if (!item.IsIn(draft))
            return draft.Bottles.Count > 0 ? draft.Bottles[^1].Position : Vector3.Zero;
        return item.Kind == ItemKind.Bottle
            ? draft.Bottles[item.Index].Position + new Vector3(0f, LevelGeometry.HalfHeight(draft.Bottles[item.Index]), 0f)
            : draft.Props[item.Index].Position + new Vector3(0f, 1f, 0f);
    }
}
