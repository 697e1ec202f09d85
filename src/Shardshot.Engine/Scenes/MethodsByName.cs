using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// A component's parameterless instance methods found by name (delayed calls, messages sent to an object),
/// its own type first, then its bases. Component types keep their members for this in the ahead-of-time
/// build, so the lookup finds there what it finds in the JIT build.
/// </summary>
public static class MethodsByName
{
    const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Shared by the games of every thread; a type's methods never change.
    static readonly ConcurrentDictionary<(Type, string, bool), MethodInfo?> found = new();

    /// <summary>
    /// The method named <paramref name="name"/> on the component's type; with <paramref name="gameOnly"/>,
    /// only where the component's own classes declare it, not the engine's base class.
    /// </summary>
    public static MethodInfo? Find(Component component, string name, bool gameOnly = false)
    {
        var type = component.GetType();
        if (found.TryGetValue((type, name, gameOnly), out var known))
            return known;
        var method = Search(type, name, gameOnly ? typeof(Component) : null);
        found[(type, name, gameOnly)] = method;
        return method;
    }

    static MethodInfo? Search([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)] Type type, string name, Type? stopAt)
    {
        for (Type? t = type; t is not null && t != stopAt; t = t.BaseType)
            if (t.GetMethod(name, Declared, binder: null, types: Type.EmptyTypes, modifiers: null) is { } method)
                return method;
        return null;
    }
}
