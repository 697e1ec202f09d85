using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Game.App;

namespace Shardshot.Game.Play;

/// <summary>
/// What the eye meets along a line. A prop's collider is the box round its mesh, and a bush, a rock, a tree's
/// crown or a log leave air in that box's corners that the eye looks through; so a prop counts only where the
/// line meets its drawn surface. Bottles keep their whole collider, a little wider than the glass, so a near
/// miss still counts.
/// </summary>
public static class SightLine
{
    public const int MaxCrossed = 32;

    // One line is followed at a time, so one buffer of the run serves every caller without allocating.
    static RaycastHit[] crossed => GameState.Current.SightHits;

    /// <summary>The first thing the eye meets along the line, bottle or drawn surface, within the distance.</summary>
    public static bool FirstSeen(Vector3 origin, Vector3 direction, float maxDistance, int mask, out RaycastHit seen)
    {
        seen = default;
        float length = direction.Length();
        if (length < 1e-9f)
            return false;
        var way = direction / length;
        int count = PhysicsQuery.SphereCastNonAlloc(origin, 0f, way, crossed, maxDistance, mask);
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            var hit = crossed[i];
            if (found && hit.Distance >= seen.Distance)
                continue;
            if (Meets(hit.Collider, origin, way, maxDistance, out float distance) && (!found || distance < seen.Distance))
            {
                seen = hit with { Distance = distance, Point = origin + way * distance };
                found = true;
            }
        }
        return found;
    }

    /// <summary>
    /// How far along the line (<paramref name="way"/> of unit length) the eye meets what the collider stands
    /// for: a bottle's collider itself, a prop's drawn surface; false when the line only crosses air.
    /// </summary>
    public static bool Meets(Collider collider, Vector3 origin, Vector3 way, float maxDistance, out float distance)
    {
        // A line may start inside a prop's box, in the air beside its mesh, and still meet the mesh further on.
        bool entered = collider.Raycast(new Ray(origin, way), out var entry, maxDistance);
        distance = entered ? entry.Distance : 0f;
        if (!entered && Vector3.DistanceSquared(collider.ClosestPoint(origin), origin) > 1e-10f)
            return false;
        if (collider.SceneObject.Tag.Contains(Target.TargetTag, StringComparison.Ordinal))
            return true;
        var drawn = collider.SceneObject.GetComponentInChildren<MeshRenderer>();
        if (drawn?.Mesh is not { } mesh || !Matrix4x4.Invert(drawn.Transform.LocalToWorld, out var toMesh))
            return true;
        // The mesh's space is an affine image of the world's, so a point a distance t along the world line is
        // t along the mapped line too, once its way is mapped without being made unit length again.
        var from = Vector3.Transform(origin, toMesh);
        var along = Vector3.Transform(origin + way, toMesh) - from;
        return NearestTriangle(mesh, from, along, maxDistance, out distance);
    }

    static bool NearestTriangle(Mesh mesh, Vector3 from, Vector3 along, float maxDistance, out float nearest)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        nearest = maxDistance;
        bool met = false;
        for (int t = 0; t + 2 < indices.Length; t += 3)
            if (Crosses(vertices[indices[t]], vertices[indices[t + 1]], vertices[indices[t + 2]], from, along, out float at) && at < nearest)
            {
                nearest = at;
                met = true;
            }
        return met;
    }

    // Both faces count: a prop seen from inside its mesh is still in the way.
    static bool Crosses(Vector3 a, Vector3 b, Vector3 c, Vector3 from, Vector3 along, out float at)
    {
        at = 0f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(along, ac);
        float det = Vector3.Dot(ab, p);
        if (MathF.Abs(det) < 1e-12f)
            return false;
        float inv = 1f / det;
        var s = from - a;
        float u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
            return false;
        var q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(along, q) * inv;
        if (v < 0f || u + v > 1f)
            return false;
        at = Vector3.Dot(ac, q) * inv;
        return at >= 0f;
    }
}
