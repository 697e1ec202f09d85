using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// Deep copies of object trees for instantiation. Every component field that refers to an object, a
/// transform or a component inside the copied tree is pointed at its copy; references outside the tree are
/// kept. Arrays, lists (see <see cref="ListCopies"/>) and <see cref="SceneRecord"/>s are copied along the
/// way, as scene data would be; a component's own delegate fields (cached handlers, event subscriptions)
/// are not carried over. Fields are read through the members that components and records keep for it.
/// </summary>
internal sealed class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>
    /// Compares by identity, because two distinct records that override Equals and happen to be
    /// equal must still get a copy each.
    /// </summary>
    readonly Dictionary<object, object> map = new(ReferenceEqualityComparer.Instance);
    readonly List<Component> copies = new();

    public static SceneObject Clone(SceneObject original)
    {
        var cloner = new ObjectCloner();
        var root = cloner.CopyTree(original, null);
        root.Name = original.Name + "(Clone)";
        // Must wait until the whole tree is copied: a component on the root may refer to one on a
        // later child, which is only in the map by now. Component's own fields are left out, as
        // CloneForInstantiate has already reset them.
        foreach (var component in cloner.copies)
            cloner.RemapFields(component, component.GetType(), typeof(Component));
        return root;
    }

    SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = new SceneObject(source.Name);
        copy.CopyFlagsFrom(source);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        parent?.AddChildForClone(copy);
        foreach (var component in source.Components)
        {
            // A skipped component gets no map entry, so a field that refers to it keeps the
            // original reference.
            if (component.IsDestroyed)
                continue;
            var c = component.CloneForInstantiate(copy);
            map[component] = c;
            copies.Add(c);
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed)
                CopyTree(child, copy);
        return copy;
    }

    void RemapFields(object target, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, Type stopAt)
    {
        foreach (var field in FieldsOf(type, stopAt))
        {
            var value = field.GetValue(target);
            if (value is Delegate && target is Component)
            {
                // A component's own delegates (cached handlers, event subscriptions) are bound to the
                // original; the copy starts without them. Listener lists of records are copied as data.
                field.SetValue(target, null);
                continue;
            }
            var remapped = Remap(value, field.FieldType);
            if (!ReferenceEquals(value, remapped))
                field.SetValue(target, remapped);
        }
    }

    object? Remap(object? value, Type declared)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case SceneObject or Transform or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                return RemapArray(array);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                return RemapList(list);
            case SceneRecord record:
                if (map.TryGetValue(record, out var done))
                    return done;
                var copy = record.CopyForInstantiate();
                map[record] = copy;
                RemapFields(copy, copy.GetType(), typeof(SceneRecord));
                return copy;
        }
        return value;
    }

    Array RemapArray(Array array)
    {
        if (map.TryGetValue(array, out var done))
            return (Array)done;
        var copy = (Array)array.Clone();
        map[array] = copy;
        var elementType = array.GetType().GetElementType()!;
        // Primitive and enum elements hold no references, so the array's shallow clone is already
        // complete.
        if (!elementType.IsPrimitive && !elementType.IsEnum)
            for (int i = 0; i < copy.Length; i++)
            {
                var element = copy.GetValue(i);
                var remapped = Remap(element, elementType);
                if (!ReferenceEquals(element, remapped))
                    copy.SetValue(remapped, i);
            }
        return copy;
    }

    IList RemapList(IList list)
    {
        if (map.TryGetValue(list, out var done))
            return (IList)done;
        var copy = ListCopies.Copy(list);
        map[list] = copy;
        var elementType = list.GetType().GetGenericArguments()[0];
        if (!elementType.IsValueType)
            for (int i = 0; i < copy.Count; i++)
            {
                var element = copy[i];
                var remapped = Remap(element, elementType);
                if (!ReferenceEquals(element, remapped))
                    copy[i] = remapped;
            }
        return copy;
    }

    static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, Type stopAt)
    {
        if (fieldCache.TryGetValue(type, out var cached))
            return cached;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && t != stopAt && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !f.IsDefined(typeof(NonSerializedAttribute)))
                    fields.Add(f);
        var result = fields.ToArray();
        fieldCache[type] = result;
        return result;
    }
}
