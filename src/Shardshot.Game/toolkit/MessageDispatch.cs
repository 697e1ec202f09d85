using System.Reflection;
using Shardshot.Engine.Scenes;

namespace Shardshot.Game.Toolkit;

/// <summary>Calls a parameterless method by name on the components of objects, as configured actions ask.</summary>
internal static class MessageDispatch
{
    const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Every component of the object that has the method runs it; nobody having it is no error.</summary>
    public static void Send(SceneObject target, string methodName)
    {
        if (string.IsNullOrEmpty(methodName))
            return;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            if (Find(component.GetType(), methodName) is { } method)
                method.Invoke(component, null);
        }
    }

    /// <summary>The same on the object and every active object below it.</summary>
    public static void Broadcast(SceneObject target, string methodName)
    {
        Send(target, methodName);
        foreach (var child in target.Children.ToArray())
            if (child.ActiveInHierarchy)
                Broadcast(child, methodName);
    }

    static MethodInfo? Find(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, Instance, binder: null, types: Type.EmptyTypes, modifiers: null);
            if (method is not null)
                return method;
        }
        return null;
    }
}
