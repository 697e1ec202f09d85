/*
 * Matches each event kind to one handler interface and climbs the parents to find the object that
 * receives it. FindHandler only searches, Send only calls, and Deliver does both and returns the
 * receiver. UiSystem stores that object on a press, so the later pointer up goes to it without a
 * new search. Nothing is kept here between calls.
 */
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// Delivers UI events: to every active, enabled component of one object that handles the event, the
/// nearest such object from the hit upwards. A faulty handler is reported and the others still run.
/// </summary>
internal static class UiEvents
{
    /// <summary>Sends to the nearest handling object at or above <paramref name="start"/>; returns that object.</summary>
    public static SceneObject? Deliver(SceneObject? start, UiEventKind kind, PointerEventData data)
    {
        var target = FindHandler(start, kind);
        Send(target, kind, data);
        return target;
    }

    /// <summary>
    /// Disabled components don't count, so the search climbs past them. An enabled control that is
    /// not interactable still stops it: it receives the event and decides itself to ignore it.
    /// </summary>
    public static SceneObject? FindHandler(SceneObject? start, UiEventKind kind)
    {
        for (var o = start; o is not null; o = o.Parent)
            if (HasHandler(o, kind))
                return o;
        return null;
    }

    public static void Send(SceneObject? target, UiEventKind kind, PointerEventData data)
    {
        // Null means no handler was found; a stored target may also have been destroyed since the
        // press.
        if (target is null || target.IsDestroyed)
            return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            // Checked just before each call, because an earlier handler in this loop may have
            // disabled this component.
            if (!c.IsActiveAndEnabled || !Handles(c, kind))
                continue;
            try { Call(c, kind, data); }
            catch (Exception e) { Runtime.Report(c, e); }
        }
    }

    static bool HasHandler(SceneObject o, UiEventKind kind)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i].IsActiveAndEnabled && Handles(components[i], kind))
                return true;
        return false;
    }

    /// <summary>
    /// Must stay in step with Call: a kind missing here finds no handler and is dropped silently.
    /// </summary>
    static bool Handles(Component c, UiEventKind kind) => kind switch
    {
        UiEventKind.PointerDown => c is IPointerDownHandler,
        UiEventKind.PointerUp => c is IPointerUpHandler,
        UiEventKind.PointerClick => c is IPointerClickHandler,
        UiEventKind.BeginDrag => c is IBeginDragHandler,
        UiEventKind.Drag => c is IDragHandler,
        UiEventKind.EndDrag => c is IEndDragHandler,
        UiEventKind.Submit => c is ISubmitHandler,
        UiEventKind.PointerEnter => c is IPointerEnterHandler,
        UiEventKind.PointerExit => c is IPointerExitHandler,
        _ => false,
    };

    /// <summary>
    /// The casts rely on Handles having returned true for the same component and kind, as Send
    /// ensures.
    /// </summary>
    static void Call(Component c, UiEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case UiEventKind.PointerDown: ((IPointerDownHandler)c).OnPointerDown(data); break;
            case UiEventKind.PointerUp: ((IPointerUpHandler)c).OnPointerUp(data); break;
            case UiEventKind.PointerClick: ((IPointerClickHandler)c).OnPointerClick(data); break;
            case UiEventKind.BeginDrag: ((IBeginDragHandler)c).OnBeginDrag(data); break;
            case UiEventKind.Drag: ((IDragHandler)c).OnDrag(data); break;
            case UiEventKind.EndDrag: ((IEndDragHandler)c).OnEndDrag(data); break;
            case UiEventKind.Submit: ((ISubmitHandler)c).OnSubmit(data); break;
            case UiEventKind.PointerEnter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
            case UiEventKind.PointerExit: ((IPointerExitHandler)c).OnPointerExit(data); break;
        }
    }
}
