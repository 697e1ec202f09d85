using System.Globalization;

namespace Shardshot.Game.Core;

/// <summary>
/// A game event: the handlers that joined it, called in joining order. A raise calls the handlers present
/// when it began, so a panel that switches itself off in its handler does not stop the others from hearing
/// the same raise. The list is copied into a snapshot only when it changes, so raising allocates nothing.
/// </summary>
public sealed class KoroEvent
{
    static readonly KoroEventHandler[] None = [];

    readonly List<KoroEventHandler> handlers = new();
    KoroEventHandler[] snapshot = None;

    public bool IsEmpty => handlers.Count == 0;

    public int Count => handlers.Count;

    /// <summary>Appends the handler; a handler that joins twice is called twice.</summary>
    public void Join(KoroEventHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
        snapshot = handlers.ToArray();
    }

    /// <summary>Removes the last occurrence of an equal handler (same receiver, same method), if any.</summary>
    public void Leave(KoroEventHandler handler)
    {
        int index = handlers.LastIndexOf(handler);
        if (index < 0)
            return;
        handlers.RemoveAt(index);
        snapshot = handlers.Count == 0 ? None : handlers.ToArray();
    }

    public void Raise(object? sender, EventArgs? args)
    {
        var current = snapshot;
        for (int i = 0; i < current.Length; i++)
            current[i](sender, args);
    }

    /// <summary>The text form of a sender, the address handlers compare.</summary>
    public static string TextOf(object? sender) => sender switch
    {
        null => string.Empty,
        string text => text,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => sender.ToString() ?? string.Empty,
    };
}
