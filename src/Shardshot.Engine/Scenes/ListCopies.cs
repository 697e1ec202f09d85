using System.Collections;
using System.Collections.Concurrent;
using Shardshot.Engine.Audio;
using Shardshot.Engine.Physics;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// The kinds of list instantiation can copy when a component or record holds one. A list is copied by code
/// made for its element type, so the ahead-of-time build needs no reflection to make it; the engine's own
/// lists are known, and a game registers the lists of its own types that its components hold.
/// </summary>
public static class ListCopies
{
    static readonly ConcurrentDictionary<Type, Func<IList, IList>> copiers = new();

    static ListCopies()
    {
        Register<Action>();
        Register<SceneObject>();
        Register<Transform>();
        Register<Component>();
        Register<AudioSource>();
        Register<Rigidbody>();
        Register<Image>();
        Register<Text>();
        Register<UiVertex>();
    }

    /// <summary>Lets instantiation copy a <c>List&lt;T&gt;</c> held by a component or a record.</summary>
    public static void Register<T>() => copiers.TryAdd(typeof(List<T>), static list => new List<T>((List<T>)list));

    internal static IList Copy(IList list) =>
        copiers.TryGetValue(list.GetType(), out var copy)
            ? copy(list)
            : throw new NotSupportedException(
                $"instantiation cannot copy a {list.GetType()}: register its element type with ListCopies.Register");
}
