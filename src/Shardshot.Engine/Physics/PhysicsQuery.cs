/*
 * Forwards ray casts, sphere casts, overlap tests and gravity to the physics world of the current
 * runtime, and keeps no state of its own. The overloads differ only in how the path is given and
 * whether the hit is handed back; the search itself, its ordering and its edge cases belong to
 * PhysicsWorld. Directions need not be unit length, and a zero direction hits nothing.
 */
using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Physics;

/// <summary>Casts and overlap tests against the running game's colliders (<see cref="Runtime.Physics"/>).</summary>
public static class PhysicsQuery
{
    /// <summary>
    /// Looked up on each use, so a call reaches the world of whichever runtime is current at that
    /// moment.
    /// </summary>
    static PhysicsWorld World => Runtime.Current.Physics;

    /// <summary>
    /// A new value is picked up by the next physics step. Sleeping bodies skip integration, so they
    /// feel it only once woken.
    /// </summary>
    public static Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.Raycast(ray, out hit, maxDistance, layerMask);

    /// <summary>
    /// Ray scales the direction to unit length, so distances are in world units: direction (0, 0,
    /// 5) with maxDistance 10 reaches 10 units, not 50.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask);

    /// <summary>
    /// Still searches for the nearest hit and then discards it, so it costs as much as the overload
    /// that returns one.
    /// </summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.Raycast(ray, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.Raycast(new Ray(origin, direction), out _, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.RaycastAll(ray, maxDistance, layerMask);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.SphereCastAll(origin, radius, direction, maxDistance, layerMask);

    public static RaycastHit[] SphereCastAll(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.SphereCastAll(ray.Origin, radius, ray.Direction, maxDistance, layerMask);

    /// <summary>
    /// Slots of results past the returned count keep their old contents.
    /// </summary>
    public static int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.SphereCastNonAlloc(origin, radius, direction, results, maxDistance, layerMask);

    public static int SphereCastNonAlloc(Ray ray, float radius, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        World.SphereCastNonAlloc(ray.Origin, radius, ray.Direction, results, maxDistance, layerMask);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All) =>
        World.OverlapSphere(center, radius, layerMask);

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.All) =>
        World.OverlapSphereNonAlloc(center, radius, results, layerMask);
}
