using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>Closest points and casts against one solid, in world space.</summary>
internal static class Geometry
{
    /// <summary>Below this a surface point counts as touching: the normal then comes from the face.</summary>
    const float TouchEpsilon = 1e-4f;

    public static Vector3 ClosestPointOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float dd = Vector3.Dot(ab, ab);
        if (dd < 1e-12f)
            return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / dd, 0f, 1f);
        return a + ab * t;
    }

    public static Vector3 ClosestPointOnBox(in WorldShape box, Vector3 p)
    {
        var local = Vector3.Clamp(box.ToLocal(p), -box.HalfExtents, box.HalfExtents);
        return box.ToWorld(local);
    }

    /// <summary>The nearest point of the solid; the point itself when it lies inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
            return ClosestPointOnBox(in shape, p);
        var c = ClosestPointOnSegment(p, shape.A, shape.B);
        var d = p - c;
        float length = d.Length();
        return length <= shape.Radius ? p : c + d * (shape.Radius / length);
    }

    /// <summary>Distance from the point to the solid, 0 inside.</summary>
    public static float Distance(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
            return Vector3.Distance(ClosestPointOnBox(in shape, p), p);
        return MathF.Max(0f, Vector3.Distance(ClosestPointOnSegment(p, shape.A, shape.B), p) - shape.Radius);
    }

    /// <summary>The outward face normal of the box face nearest to a point on or in it.</summary>
    public static Vector3 BoxFaceNormal(in WorldShape box, Vector3 p)
    {
        var local = box.ToLocal(p);
        int best = 0;
        float bestRatio = float.NegativeInfinity;
        for (int i = 0; i < 3; i++)
        {
            float h = MathF.Max(Component(box.HalfExtents, i), 1e-6f);
            float ratio = MathF.Abs(Component(local, i)) / h;
            if (ratio > bestRatio)
            {
                bestRatio = ratio;
                best = i;
            }
        }
        return box.Axis(best) * (Component(local, best) < 0f ? -1f : 1f);
    }

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> (0 for a ray) from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/>. A solid that already holds the start counts as a hit at distance 0 only
    /// when <paramref name="startInsideHits"/>: a ray ignores what it starts in.
    /// </summary>
    public static bool Cast(Collider collider, in WorldShape shape, Vector3 origin, Vector3 direction, float radius,
        float maxDistance, bool startInsideHits, out RaycastHit hit)
    {
        hit = default;
        if (direction == Vector3.Zero)
            return false;
        float startDistance = Distance(in shape, origin);
        if (startDistance <= radius)
        {
            if (!startInsideHits)
                return false;
            hit = new RaycastHit(ClosestPoint(in shape, origin), -direction, 0f, collider);
            return true;
        }
        float t;
        bool found = shape.Kind == ShapeKind.Box
            ? CastBox(in shape, origin, direction, radius, out t)
            : RayCapsule(origin, direction, shape.A, shape.B, shape.Radius + radius, out t);
        if (!found || t > maxDistance)
            return false;
        var center = origin + direction * t;
        Vector3 point, normal;
        if (shape.Kind == ShapeKind.Box)
        {
            point = ClosestPointOnBox(in shape, center);
            var gap = center - point;
            float length = gap.Length();
            normal = length > TouchEpsilon ? gap / length : BoxFaceNormal(in shape, center);
        }
        else
        {
            var axisPoint = ClosestPointOnSegment(center, shape.A, shape.B);
            var gap = center - axisPoint;
            float length = gap.Length();
            normal = length > 1e-9f ? gap / length : -direction;
            point = axisPoint + normal * shape.Radius;
        }
        hit = new RaycastHit(point, normal, t, collider);
        return true;
    }

    /// <summary>Whether the swept sphere's path (as a fat segment) can reach the box at all: a cheap reject.</summary>
    public static bool PathTouchesBounds(Vector3 origin, Vector3 direction, float radius, float maxDistance, Vector3 min, Vector3 max)
    {
        var pad = new Vector3(radius);
        return RayAabb(origin, direction, min - pad, max + pad, out float enter, out _, allowInside: true) && enter <= maxDistance;
    }

    static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float radius, out float t)
    {
        var o = box.ToLocal(origin);
        var d = new Vector3(Vector3.Dot(direction, box.AxisX), Vector3.Dot(direction, box.AxisY), Vector3.Dot(direction, box.AxisZ));
        var h = box.HalfExtents;
        if (radius <= 0f)
            return RayAabb(o, d, -h, h, out t, out _, allowInside: false);

        // The swept sphere meets the box where its centre meets the box grown by the radius: three boxes each
        // grown along one axis, plus a capsule around every edge.
        t = float.PositiveInfinity;
        bool found = false;
        for (int axis = 0; axis < 3; axis++)
        {
            var grown = h + AxisUnit(axis) * radius;
            if (RayAabb(o, d, -grown, grown, out float te, out _, allowInside: false) && te < t)
            {
                t = te;
                found = true;
            }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            int u = (axis + 1) % 3, v = (axis + 2) % 3;
            for (int su = -1; su <= 1; su += 2)
            {
                for (int sv = -1; sv <= 1; sv += 2)
                {
                    var corner = AxisUnit(u) * (su * Component(h, u)) + AxisUnit(v) * (sv * Component(h, v));
                    var along = AxisUnit(axis) * Component(h, axis);
                    if (RayCapsule(o, d, corner - along, corner + along, radius, out float te) && te < t)
                    {
                        t = te;
                        found = true;
                    }
                }
            }
        }
        return found;
    }

    /// <summary>Slab test: entry distance of a ray into an axis-aligned box; false if it misses or lies behind.</summary>
    static bool RayAabb(Vector3 o, Vector3 d, Vector3 min, Vector3 max, out float enter, out int enterAxis, bool allowInside)
    {
        enter = float.NegativeInfinity;
        enterAxis = -1;
        float exit = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float oi = Component(o, i), di = Component(d, i), lo = Component(min, i), hi = Component(max, i);
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < lo || oi > hi)
                    return false;
                continue;
            }
            float t1 = (lo - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
                return false;
        }
        if (exit < 0f)
            return false;
        if (enter < 0f)
        {
            if (!allowInside)
                return false;
            enter = 0f;
        }
        return true;
    }

    static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        t = 0f;
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = Vector3.Dot(m, m) - r * r;
        if (cc > 0f && b > 0f)
            return false;
        float disc = b * b - cc;
        if (disc < 0f)
            return false;
        t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>First entry of a ray into a capsule: its two end spheres or the side of its cylinder.</summary>
    static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t)
    {
        bool found = RaySphere(o, d, a, r, out t);
        if (RaySphere(o, d, b, r, out float tb) && (!found || tb < t))
        {
            t = tb;
            found = true;
        }
        var ab = b - a;
        float dd = Vector3.Dot(ab, ab);
        if (dd < 1e-12f)
            return found;
        var ao = o - a;
        var u = ao - ab * (Vector3.Dot(ao, ab) / dd);
        var v = d - ab * (Vector3.Dot(d, ab) / dd);
        float qa = Vector3.Dot(v, v);
        if (qa < 1e-12f)
            return found;
        float qb = Vector3.Dot(u, v);
        float qc = Vector3.Dot(u, u) - r * r;
        float disc = qb * qb - qa * qc;
        if (disc < 0f || qc < 0f)
            return found;
        float ts = (-qb - MathF.Sqrt(disc)) / qa;
        if (ts < 0f)
            return found;
        float s = Vector3.Dot(ao + d * ts, ab) / dd;
        if (s >= 0f && s <= 1f && (!found || ts < t))
        {
            t = ts;
            found = true;
        }
        return found;
    }

    /// <summary>The direction at unit length, or zero for no direction at all.</summary>
    public static Vector3 Unit(Vector3 direction)
    {
        float length = direction.Length();
        return length > 1e-12f && float.IsFinite(length) ? direction / length : Vector3.Zero;
    }

    public static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    static Vector3 AxisUnit(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };
}
