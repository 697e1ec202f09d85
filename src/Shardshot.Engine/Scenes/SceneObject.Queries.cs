using System.Numerics;

namespace Shardshot.Engine.Scenes;

/// <summary>Finding, copying and destroying objects in the running game.</summary>
public sealed partial class SceneObject
{
    /// <summary>The first active object of that name in the loaded scenes, or null.</summary>
    public static SceneObject? Find(string name)
    {
        foreach (var roots in Runtime.Current.LoadedRootLists)
            foreach (var root in roots)
            {
                if (!root.activeInHierarchy)
                    continue;
                if (root.name == name)
                    return root;
                if (root.FindActiveDescendant(name) is { } found)
                    return found;
            }
        return null;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var roots in Runtime.Current.LoadedRootLists)
            foreach (var root in roots)
                if (root.FindActiveWithTag(tag) is { } found)
                    return found;
        return null;
    }

    public static List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var roots in Runtime.Current.LoadedRootLists)
            foreach (var root in roots)
                root.CollectActiveWithTag(tag, list);
        return list;
    }

    /// <summary>The first component of the type in the loaded scenes, active objects only unless asked.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var roots in Runtime.Current.LoadedRootLists)
            foreach (var root in roots)
                if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                    return found;
        return null;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with every such component, without allocating.</summary>
    public static void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        foreach (var roots in Runtime.Current.LoadedRootLists)
            foreach (var root in roots)
                root.CollectInChildren(into, includeInactive);
    }

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var roots in Runtime.Current.LoadedRootLists)
            foreach (var root in roots)
                root.CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// Copies a template or a live object into the active scene (or under <paramref name="parent"/>): a deep
    /// copy named after the original followed by "(Clone)", alive at once when active.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original);
        if (parent is not null)
        {
            copy.SetParent(parent.SceneObject, worldPositionStays: false);
        }
        else
        {
            if (original.Scene is { IsLive: true })
            {
                copy.Transform.LocalPosition = original.Transform.Position;
                copy.Transform.LocalRotation = original.Transform.Rotation;
            }
            Runtime.Current.ActiveScene.Add(copy);
        }
        return copy;
    }

    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = ObjectCloner.Clone(original);
        copy.Transform.LocalPosition = position;
        copy.Transform.LocalRotation = rotation;
        if (parent is not null)
        {
            copy.SetParent(parent.SceneObject, worldPositionStays: true);
        }
        else
        {
            Runtime.Current.ActiveScene.Add(copy);
        }
        return copy;
    }

    /// <summary>Destroys the object at the end of this frame, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
            return;
        Runtime.Current.RequestDestroy(obj, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed)
            return;
        Runtime.Current.RequestDestroy(component);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(SceneObject obj) => Runtime.Current.KeepAcrossLoads(obj);

    SceneObject? FindActiveDescendant(string name)
    {
        foreach (var child in children)
        {
            if (!child.activeInHierarchy)
                continue;
            if (child.name == name)
                return child;
            if (child.FindActiveDescendant(name) is { } found)
                return found;
        }
        return null;
    }

    SceneObject? FindActiveWithTag(string tag)
    {
        if (!activeInHierarchy)
            return null;
        if (Tag == tag)
            return this;
        foreach (var child in children)
            if (child.FindActiveWithTag(tag) is { } found)
                return found;
        return null;
    }

    void CollectActiveWithTag(string tag, List<SceneObject> into)
    {
        if (!activeInHierarchy)
            return;
        if (Tag == tag)
            into.Add(this);
        foreach (var child in children)
            child.CollectActiveWithTag(tag, into);
    }
}
