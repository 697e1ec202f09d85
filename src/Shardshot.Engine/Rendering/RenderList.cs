using System.Collections;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// A registry of enabled components, in the order they were enabled. `foreach` over it uses the list's
/// own struct enumerator, so the host walks it every frame without allocating.
/// </summary>
public sealed class RenderList<T> : IReadOnlyList<T> where T : class
{
    readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();

    public bool Contains(T item) => items.Contains(item);

    internal bool Add(T item)
    {
        if (items.Contains(item))
            return false;
        items.Add(item);
        return true;
    }

    internal bool Remove(T item) => items.Remove(item);

    internal void Clear() => items.Clear();
}
