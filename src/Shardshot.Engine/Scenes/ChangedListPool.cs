namespace Shardshot.Engine.Scenes;

/// <summary>
/// Lists of objects whose active state is changing. An activation step can switch other objects on or off,
/// so changes nest; each level of nesting takes its own list from here and gives it back.
/// </summary>
internal static class ChangedListPool
{
    // Each thread runs its own game, so each keeps its own lists.
    [ThreadStatic]
    static Stack<List<SceneObject>>? free;

    static Stack<List<SceneObject>> Free => free ??= new Stack<List<SceneObject>>();

    public static List<SceneObject> Rent() => Free.Count > 0 ? Free.Pop() : new List<SceneObject>(16);

    public static void Return(List<SceneObject> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
