using Shardshot.Engine.Scenes;

namespace Shardshot.Game.UI;

/// <summary>Calls a parameterless method by name on the components of objects, as configured actions ask.</summary>
internal static class MessageDispatch
{
    /// <summary>Every component of the object that has the method runs it; nobody having it is no error.</summary>
    public static void Send(SceneObject target, string methodName)
    {
        if (string.IsNullOrEmpty(methodName))
            return;
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed)
                continue;
            if (MethodsByName.Find(component, methodName, gameOnly: true) is { } method)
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
}
