using System.Buffers;
using System.Numerics;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// A named node of a scene: tag, layer, active flag, parent and ordered children, a transform and its
/// components. An object without a scene (or in a scene still being built) is a template: nothing of its
/// lifecycle runs until it becomes part of a live scene.
/// </summary>
public sealed partial class SceneObject
{
    public const string Untagged = "Untagged";

    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    string name;

    /// <summary>Creates a detached object: a template, or a root to add to a scene being built.</summary>
    public SceneObject(string name)
    {
        this.name = name;
        Transform = new Transform(this);
    }

    /// <summary>Creates an object as the last child of <paramref name="parent"/>, at its local origin.</summary>
    public SceneObject(string name, SceneObject parent) : this(name) => SetParent(parent, worldPositionStays: false);

    public string Name
    {
        get => name;
        set => name = value;
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics layer 0..31, tested against layer masks.</summary>
    public int Layer { get; set; }

    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    /// <summary>The children as the list itself, for engine loops that must not allocate an enumerator.</summary>
    internal List<SceneObject> ChildList => children;

    public IReadOnlyList<Component> Components => components;

    public Transform Transform { get; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, every parent active, and part of a live scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool DestroyRequested { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Activates or deactivates the object. Creation and activation steps of the components that come to
    /// life run inside this call, object by object in hierarchy order; deactivation steps run at once too.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        activeSelf = value;
        RefreshActivation();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component; on a live active object its creation and activation run at once.</summary>
    public Component AddComponent(Component component)
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} is already attached to {component.SceneObject.Name}");
        component.Attach(this);
        components.Add(component);
        if (activeInHierarchy)
            component.HandleObjectActivated();
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene is { IsLive: true })
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene is { IsLive: true })
            return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
        foreach (var child in children)
            child.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
            if (o.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Depth-first search below this object (not including it) for a descendant of that name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if (child.name == name)
                return child;
            if (child.FindDescendant(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Moves the object under a new parent (or to the root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"{name} cannot become a child of its own descendant {parent!.name}");
        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        var worldScale = Transform.LossyScale;
        DetachFromParentOrScene();
        if (parent is not null)
        {
            Parent = parent;
            parent.children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else if (Scene is { } scene)
        {
            scene.AddRootInternal(this);
        }
        if (worldPositionStays)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
            var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
            Transform.LocalScale = new Vector3(Div(worldScale.X, parentScale.X), Div(worldScale.Y, parentScale.Y), Div(worldScale.Z, parentScale.Z));
        }
        else
        {
            Transform.Touch();
        }
        RefreshActivation();
    }

    /// <summary>Index among its siblings (or among the scene's roots).</summary>
    public int SiblingIndex => Parent is { } p ? p.children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (Parent is not { } p)
            return;
        p.children.Remove(this);
        p.children.Insert(Math.Clamp(index, 0, p.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public override string ToString() => name;

    internal void JoinScene(Scene scene)
    {
        DetachFromParentOrScene();
        scene.AddRootInternal(this);
        RefreshActivation();
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in children)
            child.SetSceneRecursive(scene);
    }

    void DetachFromParentOrScene()
    {
        if (Parent is { } oldParent)
        {
            oldParent.children.Remove(this);
            Parent = null;
        }
        else
        {
            Scene?.RemoveRootInternal(this);
        }
    }

    /// <summary>
    /// Brings the cached hierarchy state up to date for this object and everything below it, then runs the
    /// creation, activation or deactivation steps of the objects whose state changed, object by object in
    /// hierarchy order. The whole subtree's state is settled first, so a parent's creation step already
    /// sees its children as active (their own steps follow).
    /// </summary>
    internal void RefreshActivation()
    {
        bool shouldBeActive = ComputeActive();
        if (shouldBeActive == activeInHierarchy)
            return;
        var changed = ChangedListPool.Rent();
        try
        {
            SettleState(shouldBeActive, changed);
            foreach (var obj in changed)
                obj.RunActivationSteps(shouldBeActive);
        }
        finally
        {
            ChangedListPool.Return(changed);
        }
    }

    bool ComputeActive() =>
        !IsDestroyed && activeSelf && (Parent is null ? Scene is { IsLive: true } : Parent.activeInHierarchy);

    /// <summary>Sets the new state on this object and on the descendants it changes, collecting them in order.</summary>
    void SettleState(bool active, List<SceneObject> changed)
    {
        activeInHierarchy = active;
        changed.Add(this);
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.ComputeActive() != child.activeInHierarchy)
                child.SettleState(!child.activeInHierarchy, changed);
        }
    }

    /// <summary>
    /// Runs the steps of this object's components. Callbacks may add or remove components, so the list is
    /// walked as a snapshot, rented so that switching pooled bullets and panels allocates nothing; a callback
    /// that switches the object back leaves the rest to that nested change.
    /// </summary>
    void RunActivationSteps(bool active)
    {
        if (activeInHierarchy != active || components.Count == 0)
            return;
        int count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        components.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (activeInHierarchy != active)
                    return;
                if (active)
                    snapshot[i].HandleObjectActivated();
                else
                    snapshot[i].HandleObjectDeactivated();
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(snapshot, clearArray: true);
        }
    }

    /// <summary>Runs deactivation and destruction steps for this subtree and removes it from its scene.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;
        if (activeInHierarchy)
        {
            activeSelf = false;
            RefreshActivation();
        }
        DestroyComponentsRecursive();
        DetachFromParentOrScene();
        SetSceneRecursive(null);
    }

    void DestroyComponentsRecursive()
    {
        IsDestroyed = true;
        ForEachOfSnapshot(components, static c => c.DestroyNow());
        ForEachOfSnapshot(children, static child => child.DestroyComponentsRecursive());
    }

    /// <summary>
    /// Destruction steps may change the list, so it is walked as a rented snapshot (with a cached step), and
    /// removing shards and retired bottles allocates nothing.
    /// </summary>
    static void ForEachOfSnapshot<T>(List<T> list, Action<T> step)
    {
        int count = list.Count;
        var snapshot = ArrayPool<T>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
                step(snapshot[i]);
        }
        finally
        {
            ArrayPool<T>.Shared.Return(snapshot, clearArray: true);
        }
    }

    internal void AddChildForClone(SceneObject child)
    {
        child.Parent = this;
        children.Add(child);
    }

    internal void CopyFlagsFrom(SceneObject other)
    {
        Tag = other.Tag;
        Layer = other.Layer;
        activeSelf = other.activeSelf;
        Transform.CopyLocalFrom(other.Transform);
    }

    internal void AddComponentForClone(Component component)
    {
        component.Attach(this);
        components.Add(component);
    }

    static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
