namespace Shardshot.Engine.Scenes;

/// <summary>
/// Lists of objects whose active state is changing. An activation step can switch other objects on or off,
/// so changes nest; each level of nesting takes its own list from here and gives it back.
/// </summary>
internal static class ChangedListPool
{
    static readonly Stack<List<SceneObject>> free = new();

    public static List<SceneObject> Rent() => free.Count > 0 ? free.Pop() : new List<SceneObject>(16);

    public static void Return(List<SceneObject> list)
    {
        list.Clear();
        free.Push(list);
    }
}
