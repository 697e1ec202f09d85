using System.Collections.Concurrent;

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
    All = Update | LateUpdate | FixedUpdate,
}

/// <summary>
/// What is known of each component type's steps. A type starts with every step; the first call that lands
/// in the base class's empty step tells that the type does not write it, for its later components too.
/// </summary>
internal static class StepOverridesOf
{
    // Shared by the games of every thread; a type's answer only ever loses steps it never had.
    static readonly ConcurrentDictionary<Type, StepOverrides> known = new();

    public static StepOverrides For(Type type) => known.TryGetValue(type, out var steps) ? steps : StepOverrides.All;

    public static StepOverrides Skip(Type type, StepOverrides step) =>
        known.AddOrUpdate(type, static (_, s) => StepOverrides.All & ~s, static (_, old, s) => old & ~s, step);
}
