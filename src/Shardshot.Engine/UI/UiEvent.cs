using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// A list of listeners bound to a UI control (a button's click). Listeners added or removed while it is
/// being invoked take effect from the next invocation. A copied control gets a copy of the listener list.
/// </summary>
public sealed class UiEvent : SceneRecord
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool dirty;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes the last occurrence of the listener, so one added twice needs two removals.</summary>
    public void RemoveListener(Action listener)
    {
        int index = listeners.LastIndexOf(listener);
        if (index < 0)
            return;
        listeners.RemoveAt(index);
        dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke()
    {
        if (dirty)
        {
            snapshot = listeners.ToArray();
            dirty = false;
        }
        foreach (var listener in snapshot)
            listener();
    }
}
