/*
 * Answers casts and overlap tests by scanning the world's collider list in order, with Visible
 * filtering by trigger setting and layer. Single-hit casts go through CastFirst, which keeps only
 * the best hit so far; casts that want all hits go through CollectHits, which fills and sorts the
 * shared castHits list for the caller to copy. Both need a unit direction, so the public methods
 * normalise it first, and both try the collider's bounds before the exact shape. Overlap tests use
 * CountOverlaps, which measures distance only and does not sort.
 */
using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // A Comparison delegate made once: sorting with an IComparer would wrap it in a new delegate every cast.
    static readonly Comparison<RaycastHit> ByDistance = HitOrder.Compare;

    /// <summary>
    /// Scratch list reused by the collecting casts to avoid a new list per call. The next such cast
    /// overwrites it, so results are copied out before returning.
    /// </summary>
    readonly List<RaycastHit> castHits = new();

    /// <summary>The nearest collider along the ray; colliders the ray starts inside are not seen.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        CastFirst(ray.Origin, Geometry.Unit(ray.Direction), 0f, maxDistance, layerMask, startInsideHits: false, out hit);

    /// <summary>The first collider a sphere swept along the direction touches (distance 0 when it starts touching).</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All) =>
        CastFirst(origin, Geometry.Unit(direction), MathF.Max(0f, radius), maxDistance, layerMask, startInsideHits: true, out hit);

    /// <summary>Every collider the ray passes through, nearest first.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        CollectHits(ray.Origin, Geometry.Unit(ray.Direction), 0f, maxDistance, layerMask, startInsideHits: false);
        return castHits.ToArray();
    }

    /// <summary>Every collider the swept sphere touches, nearest first; those touching the start sphere come first at distance 0.</summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        CollectHits(origin, Geometry.Unit(direction), MathF.Max(0f, radius), maxDistance, layerMask, startInsideHits: true);
        return castHits.ToArray();
    }

    /// <summary>As <see cref="SphereCastAll"/> into <paramref name="results"/>, the nearest hits that fit; returns how many.</summary>
    public int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.All)
    {
        CollectHits(origin, Geometry.Unit(direction), MathF.Max(0f, radius), maxDistance, layerMask, startInsideHits: true);
        // The list is already sorted, so cutting it drops the farthest hits: five hits into an
        // array of three writes the nearest three and returns 3.
        int count = Math.Min(castHits.Count, results.Length);
        castHits.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>Every collider touching or inside the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMask.All)
    {
        // The first pass only counts, so the array can be made to size; the second repeats the
        // same tests over the same list to fill it.
        int count = CountOverlaps(center, radius, layerMask, null);
        var result = new Collider[count];
        CountOverlaps(center, radius, layerMask, result);
        return result;
    }

    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = LayerMask.All) =>
        CountOverlaps(center, radius, layerMask, results);

    /// <summary>
    /// Expects a unit or zero direction. Leaves hit at its default when nothing is found.
    /// </summary>
    bool CastFirst(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, bool startInsideHits, out RaycastHit hit)
    {
        hit = default;
        bool found = false;
        // Written as a negated comparison so that a NaN distance is refused along with negative
        // ones.
        if (direction == Vector3.Zero || !(maxDistance >= 0f))
            return false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Visible(collider, layerMask))
                continue;
            // Each hit shortens the search: after one at 4 units, later colliders are tested only
            // up to 4. One at exactly 4 still passes, leaving the tie to HitOrder.
            float reach = found ? hit.Distance : maxDistance;
            ref readonly var shape = ref collider.Shape;
            if (!Geometry.PathTouchesBounds(origin, direction, radius, reach, shape.Min, shape.Max))
                continue;
            // Until something is found, hit is a default record with distance 0 and no collider,
            // so it must not be compared against.
            if (Geometry.Cast(collider, in shape, origin, direction, radius, reach, startInsideHits, out var candidate) &&
                (!found || HitOrder.Compare(candidate, hit) < 0))
            {
                hit = candidate;
                found = true;
            }
        }
        return found;
    }

    void CollectHits(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, bool startInsideHits)
    {
        // Cleared before the early return, so a refused cast yields no hits rather than those of
        // the previous one.
        castHits.Clear();
        if (direction == Vector3.Zero || !(maxDistance >= 0f))
            return;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Visible(collider, layerMask))
                continue;
            ref readonly var shape = ref collider.Shape;
            if (!Geometry.PathTouchesBounds(origin, direction, radius, maxDistance, shape.Min, shape.Max))
                continue;
            if (Geometry.Cast(collider, in shape, origin, direction, radius, maxDistance, startInsideHits, out var hit))
                castHits.Add(hit);
        }
        castHits.Sort(ByDistance);
    }

    /// <summary>
    /// Returns how many colliders matched, or how many were written when an array is given.
    /// Distance is 0 inside a solid, so a centre within a collider counts even at radius 0.
    /// </summary>
    int CountOverlaps(Vector3 center, float radius, int layerMask, Collider[]? into)
    {
        int count = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Visible(collider, layerMask) || Geometry.Distance(in collider.Shape, center) > radius)
                continue;
            if (into is not null)
            {
                // Stops at a full array, keeping the first matches in list order, which need not
                // be the nearest.
                if (count >= into.Length)
                    break;
                into[count] = collider;
            }
            count++;
        }
        return count;
    }

    /// <summary>
    /// Overlap tests obey QueriesHitTriggers too, not just casts. A layer outside 0..31 matches
    /// only the All mask.
    /// </summary>
    bool Visible(Collider collider, int layerMask) =>
        (QueriesHitTriggers || !collider.IsTrigger) && LayerMask.Contains(layerMask, collider.SceneObject.Layer);

    /// <summary>Nearest first; equal distances keep the order colliders were enabled in.</summary>
    static class HitOrder
    {
        public static int Compare(RaycastHit x, RaycastHit y)
        {
            // List.Sort does not keep the order of equal items, so the Id decides ties: at equal
            // distance, Id 3 comes before Id 7.
            int byDistance = x.Distance.CompareTo(y.Distance);
            return byDistance != 0 ? byDistance : x.Collider.Id.CompareTo(y.Collider.Id);
        }
    }
}
