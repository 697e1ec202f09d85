using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Editor;

/// <summary>
/// The left button in the level: a click on a bottle or prop selects it, and a drag moves it across the
/// ground; a drag of the handle above the selection lifts or lowers it; a click on the ground places what the
/// palette holds (or lets go of the selection). The grid snaps the move unless Shift is held. A whole drag is
/// one step to undo.
/// </summary>
public sealed class EditorPointer : Component
{
    /// <summary>Pixels the pointer must travel before a press on an object becomes a drag.</summary>
    public const float DragPixels = 4f;

    public LevelEditor? Editor;

    enum Drag { None, Ground, Lift }

    Drag drag;
    EditorItem dragged;
    Vector3 grabOffset;
    Vector2 pressedAt;
    bool moved;

    protected override void Update()
    {
        if (Editor is not { Session: { } s, Actions: { } actions, Camera.View: { } camera, View: { } view } editor)
            return;
        var input = Engine.Runtime.Current.Input;
        if (input.GetPointerButtonDown(0) && !editor.Busy && !Engine.Runtime.Current.Ui.IsPointerOverUi)
            Press(s, actions, view, camera.ScreenPointToRay(input.PointerPosition), input.PointerPosition);
        if (drag == Drag.None)
            return;
        if (input.GetPointerButton(0))
            Follow(s, camera.ScreenPointToRay(input.PointerPosition), input.PointerPosition);
        else
            Release(s, actions);
    }

    void Press(EditorSession s, EditorActions actions, EditorView view, Engine.Rendering.Ray ray, Vector2 pointer)
    {
        var (item, handle, ground) = view.Pick(ray);
        pressedAt = pointer;
        moved = false;
        if (handle && s.Selected is { } selected && selected.IsIn(s.History.Current))
        {
            (drag, dragged) = (Drag.Lift, selected);
            var from = DraftEdits.PositionOf(s.History.Current, selected);
            grabOffset = new Vector3(0f, from.Y - EditorView.HeightAlong(ray, from), 0f);
            return;
        }
        if (item is { } found)
        {
            s.Status = actions.Select(found);
            (drag, dragged) = (Drag.Ground, found);
            // The object slides in the level at its own height, under the point it was taken by.
            var at = DraftEdits.PositionOf(s.History.Current, found);
            grabOffset = EditorView.OnLevel(ray, at.Y) is { } g ? new Vector3(at.X - g.X, 0f, at.Z - g.Z) : Vector3.Zero;
            return;
        }
        if (s.Armed is { } entry && ground is { } spot)
            s.Status = actions.Place(entry, spot);
        else
            s.Status = actions.Select(null);
    }

    void Follow(EditorSession s, Engine.Rendering.Ray ray, Vector2 pointer)
    {
        if (!moved && Vector2.Distance(pointer, pressedAt) < DragPixels)
            return;
        moved = true;
        var draft = s.History.Current;
        if (!dragged.IsIn(draft))
            return;
        bool free = PlayerInput.GetKey(Key.LeftShift) || PlayerInput.GetKey(Key.RightShift);
        var at = DraftEdits.PositionOf(draft, dragged);
        if (drag == Drag.Ground)
        {
            if (EditorView.OnLevel(ray, at.Y) is not { } ground)
                return;
            var flat = s.Snap.SnapFlat(ground + grabOffset, free);
            at = new Vector3(flat.X, at.Y, flat.Z);
        }
        else
        {
            float lowest = dragged.Kind == ItemKind.Bottle
                ? LevelRules.GroundY + LevelGeometry.HalfHeight(draft.Bottles[dragged.Index])
                : LevelRules.GroundY;
            at.Y = MathF.Max(lowest, s.Snap.Snap(EditorView.HeightAlong(ray, at) + grabOffset.Y, free));
        }
        s.Dragging = DraftEdits.MoveTo(draft, dragged, at);
    }

    void Release(EditorSession s, EditorActions actions)
    {
        if (s.Dragging is { } dropped && dragged.IsIn(dropped))
        {
            var at = DraftEdits.PositionOf(dropped, dragged);
            s.Dragging = null;
            s.Selected = dragged;
            s.Status = actions.MoveTo(at);
        }
        s.Dragging = null;
        drag = Drag.None;
    }
}
