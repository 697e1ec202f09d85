using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// Routes the pointer and the keyboard selection to the UI of the loaded scenes, and keeps the registries
/// of enabled canvases, graphics and selectables the host draws from. The pointer hits the topmost raycast
/// target under it: the canvas with the highest sort order first, then later in the hierarchy on top.
/// </summary>
public sealed class UiSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<Graphic> graphics = new();
    readonly List<Selectable> selectables = new();
    readonly List<Canvas> rootOrder = new();
    readonly List<Graphic> drawOrder = new();
    readonly List<Graphic> fadingOut = new();
    readonly PointerEventData pointer = new();
    readonly PointerEventData scripted = new();
    int screenWidth = 1280, screenHeight = 720;
    SceneObject? hovered, downTarget, clickTarget, dragTarget;
    bool pressed, clickEligible;

    /// <summary>Window width in pixels; the frame loop copies it from the screen service each frame.</summary>
    public int ScreenWidth
    {
        get => screenWidth;
        set => screenWidth = Math.Max(1, value);
    }

    /// <summary>Window height in pixels; the frame loop copies it from the screen service each frame.</summary>
    public int ScreenHeight
    {
        get => screenHeight;
        set => screenHeight = Math.Max(1, value);
    }

    /// <summary>How far (pixels) the pointer must move from where it went down before a drag begins.</summary>
    public float DragThreshold { get; set; } = 5f;

    public IReadOnlyList<Canvas> Canvases => canvases;

    public IReadOnlyList<Graphic> Graphics => graphics;

    public IReadOnlyList<Selectable> Selectables => selectables;

    public Selectable? Selected { get; private set; }

    /// <summary>The object under the pointer at this frame's routing (owner of the topmost raycast target).</summary>
    public SceneObject? Hovered => hovered;

    /// <summary>Whether the pointer was over a raycast target at this frame's routing.</summary>
    public bool IsPointerOverUi => hovered is not null;

    /// <summary>
    /// The enabled graphics of active objects under root canvases, in drawing order (back to front): canvases
    /// by sort order, then depth-first hierarchy order. The returned list is reused.
    /// </summary>
    public IReadOnlyList<Graphic> GetDrawOrder()
    {
        rootOrder.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsRoot)
                continue;
            int at = rootOrder.Count;
            while (at > 0 && rootOrder[at - 1].SortOrder > canvas.SortOrder)
                at--;
            rootOrder.Insert(at, canvas);
        }
        drawOrder.Clear();
        foreach (var canvas in rootOrder)
            CollectGraphics(canvas.SceneObject);
        return drawOrder;
    }

    /// <summary>Graphics of hidden panels still fading out (<see cref="FadeOutOnHide"/>); they are in the draw order too.</summary>
    public IReadOnlyList<Graphic> FadingOut => fadingOut;

    /// <summary>The topmost graphic under a window point that catches the pointer, or null; a panel fading out on its way away never does.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var order = GetDrawOrder();
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var g = order[i];
            if (g.RaycastTarget && g.IsActiveAndEnabled && g.EffectiveAlpha > 0f && g.IsRaycastHit(screenPoint))
                return g;
        }
        return null;
    }

    /// <summary>Moves the keyboard selection; null clears it. A control that is not interactable cannot be selected.</summary>
    public void Select(Selectable? selectable)
    {
        if (selectable is not null && !selectable.IsInteractable())
            selectable = null;
        if (Selected == selectable)
            return;
        var previous = Selected;
        Selected = selectable;
        previous?.ApplyTint();
        selectable?.ApplyTint();
    }

    /// <summary>
    /// Presses the active interactable button with this scene-object name as a click at its centre would:
    /// pointer down, up and click, each to its handlers. False when there is no such button.
    /// </summary>
    public bool PressByName(string objectName)
    {
        Button? button = null;
        foreach (var s in selectables)
        {
            if (s is Button b && b.Name == objectName && b.IsInteractable())
            {
                button = b;
                break;
            }
        }
        if (button is null)
            return false;
        var target = button.SceneObject;
        var center = button.RectTransform.GetScreenRect().Center;
        scripted.Position = scripted.PressPosition = center;
        scripted.Delta = Vector2.Zero;
        scripted.Button = 0;
        scripted.Hovered = target;
        scripted.Dragging = false;
        scripted.PointerDrag = null;
        var down = UiEvents.Deliver(target, UiEventKind.PointerDown, scripted);
        var click = UiEvents.FindHandler(target, UiEventKind.PointerClick);
        scripted.PointerPress = down ?? click;
        UiEvents.Send(down, UiEventKind.PointerUp, scripted);
        UiEvents.Send(click, UiEventKind.PointerClick, scripted);
        return true;
    }

    /// <summary>Delivers this frame's pointer down, up, click and drag, then arrow navigation and submit.</summary>
    internal void Route(InputState input)
    {
        if (input.CursorCaptured)
        {
            // A captured cursor points at nothing: a press in flight ends without a click.
            if (pressed)
                Release(null);
            UpdateHover(null);
            Navigate(input);
            return;
        }
        var position = input.PointerPosition;
        var hit = Raycast(position)?.SceneObject;
        pointer.Position = position;
        pointer.Delta = input.PointerDelta;
        pointer.Button = 0;
        UpdateHover(hit);
        if (input.GetPointerButtonDown(0))
            Press(hit, position);
        if (pressed && input.GetPointerButton(0))
            DragStep(position);
        if (pressed && input.GetPointerButtonUp(0))
            Release(hit);
        Navigate(input);
    }

    void UpdateHover(SceneObject? hit)
    {
        pointer.Hovered = hit;
        if (hit == hovered)
            return;
        var left = hovered;
        hovered = hit;
        if (left is not null)
            UiEvents.Deliver(left, UiEventKind.PointerExit, pointer);
        if (hit is not null)
            UiEvents.Deliver(hit, UiEventKind.PointerEnter, pointer);
    }

    void Press(SceneObject? hit, Vector2 position)
    {
        pressed = true;
        clickEligible = true;
        pointer.PressPosition = position;
        pointer.Dragging = false;
        clickTarget = UiEvents.FindHandler(hit, UiEventKind.PointerClick);
        dragTarget = UiEvents.FindHandler(hit, UiEventKind.Drag);
        pointer.PointerDrag = dragTarget;
        downTarget = UiEvents.Deliver(hit, UiEventKind.PointerDown, pointer);
        pointer.PointerPress = downTarget ?? clickTarget;
        if (hit is null)
            Select(null);
    }

    void DragStep(Vector2 position)
    {
        if (dragTarget is null)
            return;
        if (!pointer.Dragging)
        {
            if (Vector2.Distance(position, pointer.PressPosition) < DragThreshold)
                return;
            pointer.Dragging = true;
            UiEvents.Send(dragTarget, UiEventKind.BeginDrag, pointer);
            // A drag taken by another object than the pressed one ends that press without a click.
            if (downTarget is not null && downTarget != dragTarget)
            {
                UiEvents.Send(downTarget, UiEventKind.PointerUp, pointer);
                downTarget = null;
                clickEligible = false;
            }
        }
        if (pointer.Delta != Vector2.Zero)
            UiEvents.Send(dragTarget, UiEventKind.Drag, pointer);
    }

    void Release(SceneObject? hit)
    {
        UiEvents.Send(downTarget, UiEventKind.PointerUp, pointer);
        // A click needs the release over the same control that took the press.
        if (clickEligible && clickTarget is not null && UiEvents.FindHandler(hit, UiEventKind.PointerClick) == clickTarget)
            UiEvents.Send(clickTarget, UiEventKind.PointerClick, pointer);
        if (pointer.Dragging)
            UiEvents.Send(dragTarget, UiEventKind.EndDrag, pointer);
        pressed = clickEligible = pointer.Dragging = false;
        downTarget = clickTarget = dragTarget = null;
        pointer.PointerPress = pointer.PointerDrag = null;
    }

    void Navigate(InputState input)
    {
        if (Selected is not null && !Selected.IsInteractable())
            Select(null);
        if (ReadMove(input) is { } direction)
        {
            if (Selected is null)
                Select(UiNavigation.First(selectables));
            else if (!Selected.OnMove(direction))
                Select(UiNavigation.Next(Selected, direction, selectables) ?? Selected);
        }
        if (Selected is { } selected && (input.GetKeyDown(Key.Enter) || input.GetGamepadButtonDown(GamepadButton.Confirm)))
        {
            scripted.Position = scripted.PressPosition = selected.RectTransform.GetScreenRect().Center;
            scripted.Delta = Vector2.Zero;
            scripted.Button = 0;
            scripted.Hovered = selected.SceneObject;
            scripted.PointerPress = selected.SceneObject;
            UiEvents.Deliver(selected.SceneObject, UiEventKind.Submit, scripted);
        }
    }

    static MoveDirection? ReadMove(InputState input)
    {
        if (input.GetKeyDown(Key.Left) || input.GetGamepadButtonDown(GamepadButton.DPadLeft))
            return MoveDirection.Left;
        if (input.GetKeyDown(Key.Right) || input.GetGamepadButtonDown(GamepadButton.DPadRight))
            return MoveDirection.Right;
        if (input.GetKeyDown(Key.Up) || input.GetGamepadButtonDown(GamepadButton.DPadUp))
            return MoveDirection.Up;
        if (input.GetKeyDown(Key.Down) || input.GetGamepadButtonDown(GamepadButton.DPadDown))
            return MoveDirection.Down;
        return null;
    }

    void CollectGraphics(SceneObject obj)
    {
        // Hidden panels are looked into only while one of them is still fading out.
        bool active = obj.ActiveInHierarchy;
        if (!active && fadingOut.Count == 0)
            return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic g && (active ? g.IsActiveAndEnabled : g.IsFadingOutHidden))
                drawOrder.Add(g);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
            CollectGraphics(children[i]);
    }

    internal static Vector2 ScreenOf(Component component) =>
        Runtime.CurrentOrNull?.Ui is { } ui ? new Vector2(ui.screenWidth, ui.screenHeight) : new Vector2(1280f, 720f);

    internal void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    internal void RemoveCanvas(Canvas canvas) => canvases.Remove(canvas);

    internal void AddGraphic(Graphic graphic) => graphics.Add(graphic);

    internal void RemoveGraphic(Graphic graphic) => graphics.Remove(graphic);

    internal void BeginHideFade(Graphic graphic, float seconds)
    {
        if (!graphic.IsFadingOutHidden)
            fadingOut.Add(graphic);
        graphic.StartHideFade(seconds);
    }

    internal void EndHideFade(Graphic graphic)
    {
        graphic.StopHideFade();
        fadingOut.Remove(graphic);
    }

    /// <summary>Advances the fades of hidden panels on real time; the frame loop calls it once a frame.</summary>
    internal void AdvanceHideFades(float realDelta)
    {
        for (int i = fadingOut.Count - 1; i >= 0; i--)
        {
            var g = fadingOut[i];
            if (g.IsDestroyed)
                g.StopHideFade();
            if (!g.IsFadingOutHidden || !g.AdvanceHideFade(realDelta))
                fadingOut.RemoveAt(i);
        }
    }

    internal void AddSelectable(Selectable selectable) => selectables.Add(selectable);

    internal void RemoveSelectable(Selectable selectable)
    {
        selectables.Remove(selectable);
        if (Selected == selectable)
            Selected = null;
        if (hovered == selectable.SceneObject && !selectable.SceneObject.ActiveInHierarchy)
            hovered = null;
    }
}
