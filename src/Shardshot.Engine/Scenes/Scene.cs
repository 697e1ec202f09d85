using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// A loaded scene: its root objects in order and its look (sky, fog, light). A scene is built by code,
/// objects first, then brought to life in one go so that every object's creation and activation run in
/// hierarchy order once the whole scene exists.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Position in the build list; -1 for the scene that holds objects kept across loads.</summary>
    public int BuildIndex { get; }

    public bool IsLive { get; private set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    internal List<SceneObject> Roots => roots;

    public RenderSettings RenderSettings { get; } = new();

    /// <summary>Creates a root object in this scene (alive at once if the scene is live).</summary>
    public SceneObject CreateObject(string name)
    {
        var obj = new SceneObject(name);
        Add(obj);
        return obj;
    }

    /// <summary>Adds a detached object tree as a root of this scene.</summary>
    public SceneObject Add(SceneObject root)
    {
        root.JoinScene(this);
        return root;
    }

    internal int IndexOfRoot(SceneObject root) => roots.IndexOf(root);

    internal void AddRootInternal(SceneObject root)
    {
        roots.Add(root);
        root.SetSceneRecursive(this);
    }

    internal void RemoveRootInternal(SceneObject root) => roots.Remove(root);

    internal void GoLive()
    {
        IsLive = true;
        foreach (var root in roots.ToArray())
            if (root.Scene == this && root.Parent is null)
                root.RefreshActivation();
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray())
            root.DestroyNow();
        IsLive = false;
        roots.Clear();
    }

    public override string ToString() => Name;
}
