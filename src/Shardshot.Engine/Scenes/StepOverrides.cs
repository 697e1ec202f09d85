using System.Collections.Concurrent;
using System.Reflection;

namespace Shardshot.Engine.Scenes;

/// <summary>
/// Which per-frame steps a component type writes itself. Most components of a level (renderers, colliders,
/// lights) have none, so the frame loop skips their empty steps instead of calling each of them every frame.
/// </summary>
[Flags]
internal enum StepOverrides
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class StepOverridesOf
{
    // Shared by the games of every thread; a type's answer never changes.
    static readonly ConcurrentDictionary<Type, StepOverrides> cache = new();

    public static StepOverrides For(Type type)
    {
        if (cache.TryGetValue(type, out var known))
            return known;
        var found = StepOverrides.None;
        if (Overrides(type, "Update")) found |= StepOverrides.Update;
        if (Overrides(type, "LateUpdate")) found |= StepOverrides.LateUpdate;
        if (Overrides(type, "FixedUpdate")) found |= StepOverrides.FixedUpdate;
        cache[type] = found;
        return found;
    }

    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
