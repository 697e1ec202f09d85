/*
 * Turns each editing command into one entry in the session's DraftHistory. An edit reads
 * History.Current, has DraftEdits build a changed draft, and hands that draft to History.Do with
 * the label that undo and redo later repeat. The selection is only an index into the draft's
 * lists, so methods that add or remove items also set Session.Selected, and undo and redo recheck
 * it. Without a suitable selection an edit records nothing and returns a line saying what to
 * select.
 */
using System.Numerics;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// Every edit the editor offers, on the session's draft, each one undoable step; keys, toolbar buttons and
/// the pointer all come here. Each returns the line the status bar shows.
/// </summary>
public sealed class EditorActions(EditorSession session)
{
    /// <summary>Degrees one press of rotate turns.</summary>
    public const float RotateStep = 15f;

    public EditorSession Session { get; } = session;

    DraftHistory History => Session.History;

    /// <summary>
    /// The point is snapped before the item is placed. A bottle entry may have no PropKind, meaning
    /// no stand, but a prop entry must have one. The new item is named from the returned draft,
    /// because it isn't in the current one yet.
    /// </summary>
    public string Place(PaletteEntry entry, Vector3 ground)
    {
        var at = Session.Snap.SnapFlat(ground);
        var (draft, item) = entry.Kind == ItemKind.Bottle
            ? DraftEdits.PlaceBottle(History.Current, at, entry.PropKind)
            : DraftEdits.PlaceProp(History.Current, entry.PropKind!.Value, at);
        History.Do($"Place {NameOf(item, draft)}", draft);
        Session.Selected = item;
        return $"Placed {NameOf(item, draft)}";
    }

    /// <summary>
    /// Null, or an item whose index lies outside the current draft, clears the selection and gives
    /// an empty line.
    /// </summary>
    public string Select(EditorItem? item)
    {
        Session.Selected = item is { } i && i.IsIn(History.Current) ? i : null;
        return Session.Selected is { } s ? $"Selected {NameOf(s, History.Current)}" : "";
    }

    /// <summary>Moves the selection to a place (a drag's end), as one step.</summary>
    public string MoveTo(Vector3 position)
    {
        if (Session.Selected is not { } item)
            return NothingSelected;
        History.Do($"Move {NameOf(item, History.Current)}", DraftEdits.MoveTo(History.Current, item, position));
        return $"Moved {NameOf(item, History.Current)} to {Describe(position)}";
    }

    /// <summary>Moves the selection by one grid step (or 0.25 m with the grid off) along x, y or z.</summary>
    public string Nudge(Vector3 direction)
    {
        if (Session.Selected is not { } item)
            return NothingSelected;
        float step = Session.Snap.On ? Session.Snap.Step : GridSnap.Steps[0];
        var at = DraftEdits.PositionOf(History.Current, item) + direction * step;
        // Only a downward move is held to the floor. If the lowest height is 0.3 and a bottle at
        // 0.4 goes down by 0.25, the result 0.15 is raised to 0.3. Sideways and upward moves keep
        // the height they work out.
        if (direction.Y < 0f)
            at.Y = MathF.Max(at.Y, LowestOf(item));
        return MoveTo(at);
    }

    public string Rotate(float degrees) => Edit("Turn", item => DraftEdits.Rotate(History.Current, item, degrees));

    public string Scale(float factor) => Edit("Resize", item => DraftEdits.Scale(History.Current, item, factor));

    /// <summary>
    /// The label names the item copied and the returned line names the copy. The copy becomes the
    /// selection, so the next move or turn acts on it and leaves the first item where it is.
    /// </summary>
    public string Duplicate()
    {
        if (Session.Selected is not { } item)
            return NothingSelected;
        var (draft, copy) = DraftEdits.Duplicate(History.Current, item);
        History.Do($"Duplicate {NameOf(item, draft)}", draft);
        Session.Selected = copy;
        return $"Duplicated as {NameOf(copy, draft)}";
    }

    public string Delete()
    {
        if (Session.Selected is not { } item)
            return NothingSelected;
        // The name is taken before the deletion, because afterwards the same index could mean
        // another item or none.
        string name = NameOf(item, History.Current);
        History.Do($"Delete {name}", DraftEdits.Delete(History.Current, item));
        Session.Selected = null;
        return $"Deleted {name}";
    }

    /// <summary>Gives the selected bottle the next motion: still, sliding, bobbing, swinging, turntable.</summary>
    public string NextMotion()
    {
        if (Session.Selected is not { Kind: ItemKind.Bottle } item)
            return "Select a bottle to give it a motion";
        var next = MotionPresets.Next(History.Current.Bottles[item.Index].Motion);
        History.Do("Motion", DraftEdits.SetMotion(History.Current, item.Index, next));
        return $"Bottle {item.Index + 1} is {MotionPresets.NameOf(next)}";
    }

    /// <summary>
    /// A prop, an empty selection and a bottle without motion all end in the same request. A factor
    /// above 1 is reported as farther, any other as less far.
    /// </summary>
    public string Reach(float factor)
    {
        if (Session.Selected is not { Kind: ItemKind.Bottle } item || History.Current.Bottles[item.Index].Motion is not { } motion)
            return "Select a moving bottle to change how far it moves";
        History.Do("Motion reach", DraftEdits.SetMotion(History.Current, item.Index, MotionPresets.Reach(motion, factor)));
        return factor > 1f ? "It moves farther" : "It moves less far";
    }

    public string Undo()
    {
        // The label is read first, since a successful undo changes which step is next.
        string? what = History.NextUndo;
        if (!History.Undo())
            return "Nothing to undo";
        KeepSelection();
        return $"Undone: {what}";
    }

    public string Redo()
    {
        string? what = History.NextRedo;
        if (!History.Redo())
            return "Nothing to redo";
        KeepSelection();
        return $"Redone: {what}";
    }

    public string ToggleSnap()
    {
        Session.Snap.On = !Session.Snap.On;
        return Session.Snap.On ? $"Grid on: {Session.Snap.Step:0.##} m" : "Grid off";
    }

    /// <summary>
    /// Also turns the grid on, so that the newly chosen step takes effect at once.
    /// </summary>
    public string NextGridStep()
    {
        Session.Snap.NextStep();
        Session.Snap.On = true;
        return $"Grid on: {Session.Snap.Step:0.##} m";
    }

    /// <summary>A Custom level's scenery, round the three; a page of an environment keeps that environment's.</summary>
    public string NextScenery()
    {
        var draft = History.Current;
        if (draft.Page != LevelPage.Custom)
            return $"A level listed with {draft.Page} keeps its scenery; start a Custom level for another";
        // Steps through the enum's values 0, 1, 2 and back to 0, so it depends on the three
        // sceneries holding exactly those numbers.
        var next = (LevelEnvironment)(((int)draft.Scenery + 1) % 3);
        History.Do("Scenery", draft with { Scenery = next });
        return $"Scenery: {next}";
    }

    /// <summary>
    /// Numbers shown to the player start at 1, while EditorItem.Field counts from 0: index 2 reads
    /// "bottle 3" here and "bottles[2]" there. An item outside the draft still gets a plain name,
    /// without its kind or stand, instead of an index error.
    /// </summary>
    public static string NameOf(EditorItem item, LevelDraft draft)
    {
        if (!item.IsIn(draft))
            return item.Kind == ItemKind.Bottle ? $"bottle {item.Index + 1}" : $"prop {item.Index + 1}";
        if (item.Kind == ItemKind.Prop)
            return $"{draft.Props[item.Index].Kind} {item.Index + 1}";
        return draft.Bottles[item.Index].Stand is { } stand ? $"bottle {item.Index + 1} on {stand}" : $"bottle {item.Index + 1}";
    }

    public const string NothingSelected = "Select a bottle or prop first (click it)";

    /// <summary>The lowest a bottle may go: resting on the ground; a prop's base on the ground.</summary>
    float LowestOf(EditorItem item) => item.Kind == ItemKind.Bottle
        ? LevelRules.GroundY + LevelGeometry.HalfHeight(History.Current.Bottles[item.Index])
        : LevelRules.GroundY;

    /// <summary>
    /// Shared path for turning and resizing. The label and the edited draft are both worked out
    /// from the current draft before History.Do runs; Describe reads the draft afterwards, so the
    /// line shows the new size and angle.
    /// </summary>
    string Edit(string verb, Func<EditorItem, LevelDraft> edit)
    {
        if (Session.Selected is not { } item)
            return NothingSelected;
        History.Do($"{verb} {NameOf(item, History.Current)}", edit(item));
        return Describe(item);
    }

    string Describe(EditorItem item)
    {
        var draft = History.Current;
        if (item.Kind == ItemKind.Bottle)
        {
            var b = draft.Bottles[item.Index];
            return $"{NameOf(item, draft)}: size {b.Scale:0.##}, stand turned {b.StandYaw:0}°";
        }
        var p = draft.Props[item.Index];
        return $"{NameOf(item, draft)}: size {p.Scale.X:0.##}, turned {p.Rotation.Y:0}°";
    }

    static string Describe(Vector3 p) => $"({p.X:0.##}, {p.Y:0.##}, {p.Z:0.##})";

    /// <summary>
    /// Undoing the placing of a third bottle leaves two, so a selected index 2 is dropped. An index
    /// still in range stays selected.
    /// </summary>
    void KeepSelection()
    {
        if (Session.Selected is { } item && !item.IsIn(History.Current))
            Session.Selected = null;
    }
}
