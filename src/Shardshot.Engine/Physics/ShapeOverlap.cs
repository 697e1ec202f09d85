/*
 * Finds the contact between two world-space solids as one point, a normal and a depth, keeping no
 * state between calls. Test picks a routine by the two kinds. Capsules are treated as inner
 * segments with a radius, so their tests reduce to closest points between segments or between a
 * segment and a box. Two boxes go through a separating-axis search instead. The out values
 * describe a contact only when the result is true; a box pair that fails leaves them half worked
 * out.
 */
using System.Numerics;

namespace Shardshot.Engine.Physics;

/// <summary>Whether two solids touch, and if so where, along which normal and how deep.</summary>
internal static class ShapeOverlap
{
    /// <summary>
    /// Tests <paramref name="a"/> against <paramref name="b"/>; they count as touching while their gap is below
    /// <paramref name="margin"/>, so a body resting exactly on a surface keeps its contact. The normal points
    /// from <paramref name="b"/> towards <paramref name="a"/>; depth is negative inside the margin.
    /// </summary>
    public static bool Test(in WorldShape a, in WorldShape b, float margin, out Vector3 point, out Vector3 normal, out float depth)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
            return CapsuleCapsule(in a, in b, margin, out point, out normal, out depth);
        if (a.Kind == ShapeKind.Capsule)
            return CapsuleBox(in a, in b, margin, out point, out normal, out depth);
        if (b.Kind == ShapeKind.Capsule)
        {
            // CapsuleBox gives a normal from box to capsule. Here the capsule is b, so the sign is
            // flipped to keep the normal pointing from b to a.
            bool touching = CapsuleBox(in b, in a, margin, out point, out normal, out depth);
            normal = -normal;
            return touching;
        }
        return BoxBox(in a, in b, margin, out point, out normal, out depth);
    }

    static bool CapsuleCapsule(in WorldShape a, in WorldShape b, float margin, out Vector3 point, out Vector3 normal, out float depth)
    {
        ClosestPointsOfSegments(a.A, a.B, b.A, b.B, out var ca, out var cb);
        var gap = ca - cb;
        float distance = gap.Length();
        depth = a.Radius + b.Radius - distance;
        // Crossing or coincident axes give no direction to normalise, so straight up stands in and
        // avoids a division by zero.
        normal = distance > 1e-6f ? gap / distance : Vector3.UnitY;
        // Midway between the two surfaces along the normal. Spheres of radius 0.5 at x = 0.8 (a)
        // and x = 0 (b) have surface points 0.3 and 0.5, so the point is 0.4 and the depth 0.2.
        point = (ca - normal * a.Radius + cb + normal * b.Radius) * 0.5f;
        return depth > -margin;
    }

    static bool CapsuleBox(in WorldShape capsule, in WorldShape box, float margin, out Vector3 point, out Vector3 normal, out float depth)
    {
        float distance = SegmentBoxDistance(in box, capsule.A, capsule.B, out var onSegment, out var onBox);
        if (distance > 1e-6f)
        {
            depth = capsule.Radius - distance;
            normal = (onSegment - onBox) / distance;
            point = onBox;
            return depth > -margin;
        }

        // The capsule's axis is inside the box: push out through the nearest face.
        var local = box.ToLocal(onSegment);
        int best = 0;
        float least = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            // Distance from the axis point to the nearer of the two faces on this axis; the
            // smallest gives the shortest way out.
            float room = Geometry.Component(box.HalfExtents, i) - MathF.Abs(Geometry.Component(local, i));
            if (room < least)
            {
                least = room;
                best = i;
            }
        }
        normal = box.Axis(best) * (Geometry.Component(local, best) < 0f ? -1f : 1f);
        // The axis point must first reach the face, then clear it by the radius. With half extents
        // (1, 2, 3), local point (0.8, 0, 0) and radius 0.5, the room is 0.2 along X and the depth
        // 0.7.
        depth = least + capsule.Radius;
        point = onSegment + normal * least;
        return true;
    }

    /// <summary>Separating-axis test of two oriented boxes; the axis of least overlap gives the normal.</summary>
    static bool BoxBox(in WorldShape a, in WorldShape b, float margin, out Vector3 point, out Vector3 normal, out float depth)
    {
        var between = a.Center - b.Center;
        depth = float.PositiveInfinity;
        normal = Vector3.UnitY;
        point = default;
        // The face normals of both boxes come first, so depth already holds the best face overlap
        // when the edge pairs compete with it.
        for (int i = 0; i < 3; i++)
        {
            if (!TryAxis(a.Axis(i), in a, in b, between, margin, 1f, ref depth, ref normal))
                return false;
            if (!TryAxis(b.Axis(i), in a, in b, between, margin, 1f, ref depth, ref normal))
                return false;
        }
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(a.Axis(i), b.Axis(j));
                float length = axis.Length();
                // Nearly parallel edges have a cross product close to zero, which can't be
                // normalised reliably; the face axes already cover that direction.
                if (length < 1e-5f)
                    continue;
                // Edge axes win only when clearly shallower, so resting boxes push out through faces.
                if (!TryAxis(axis / length, in a, in b, between, margin, 1.05f, ref depth, ref normal))
                    return false;
            }
        }
        var onA = Geometry.ClosestPointOnBox(in a, b.Center);
        var onB = Geometry.ClosestPointOnBox(in b, onA);
        point = (onA + onB) * 0.5f;
        return true;
    }

    /// <summary>
    /// Returns false when the axis separates the boxes by the margin or more. The axis must have
    /// unit length, or the overlap would not be a distance. The bias only affects the comparison,
    /// and the true overlap is stored: against a depth of 0.5, an edge overlap of 0.48 loses at
    /// 1.05 (0.504) while 0.47 wins (0.4935).
    /// </summary>
    static bool TryAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 between, float margin, float bias, ref float depth, ref Vector3 normal)
    {
        float reachA = Reach(in a, axis);
        float reachB = Reach(in b, axis);
        float along = Vector3.Dot(between, axis);
        float overlap = reachA + reachB - MathF.Abs(along);
        if (overlap <= -margin)
            return false;
        if (overlap * bias < depth)
        {
            depth = overlap;
            // The vector between centres runs from b to a, so a negative projection means the axis
            // must be reversed.
            normal = along < 0f ? -axis : axis;
        }
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis. A cube of half extent 0.5 turned 45 degrees
    /// about Z reaches about 0.707 along X.
    /// </summary>
    static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>
    /// Distance from a segment to a box. The distance to a convex solid is convex along the segment, so a
    /// golden-section search finds its minimum.
    /// </summary>
    public static float SegmentBoxDistance(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var ab = b - a;
        // A sphere's segment has no length, so it is answered directly without the search.
        if (ab.LengthSquared() < 1e-12f)
        {
            onSegment = a;
            onBox = Geometry.ClosestPointOnBox(in box, a);
            return Vector3.Distance(a, onBox);
        }
        const float Golden = 0.618034f;
        float lo = 0f, hi = 1f;
        // Probes start at about 0.382 and 0.618. Golden spacing lets the surviving probe serve
        // again after each cut, so a step needs only one new distance.
        float x1 = hi - Golden * (hi - lo), x2 = lo + Golden * (hi - lo);
        float f1 = DistanceSquared(in box, a + ab * x1), f2 = DistanceSquared(in box, a + ab * x2);
        // Each step keeps 0.618 of the interval, so 28 leave about 1.4 millionths of the segment.
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - Golden * (hi - lo);
                f1 = DistanceSquared(in box, a + ab * x1);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + Golden * (hi - lo);
                f2 = DistanceSquared(in box, a + ab * x2);
            }
        }
        float t = (lo + hi) * 0.5f;
        float best = DistanceSquared(in box, a + ab * t);
        // The ends are checked too: the search brackets the minimum but may stop short of an end point.
        float fa = DistanceSquared(in box, a), fb = DistanceSquared(in box, b);
        if (fa < best) { best = fa; t = 0f; }
        if (fb < best) { t = 1f; }
        onSegment = a + ab * t;
        onBox = Geometry.ClosestPointOnBox(in box, onSegment);
        return Vector3.Distance(onSegment, onBox);
    }

    static float DistanceSquared(in WorldShape box, Vector3 p) => Vector3.DistanceSquared(Geometry.ClosestPointOnBox(in box, p), p);

    /// <summary>Closest points of two segments (the usual clamped solution).</summary>
    public static void ClosestPointsOfSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= 1e-12f)
        {
            // The first segment is a point, so it is projected onto the second and clamped to its
            // ends.
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments make the denominator vanish; the start of the first is then
                // used, and t is fitted to it below.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                // Best t for the chosen s. If it falls outside 0 to 1 it is clamped, and s must be
                // solved again for that end. From (0,0,0)-(2,0,0) to (3,1,0)-(3,4,0), s is 1 and t
                // is -1/3, so t becomes 0 and s stays 1.
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }
}
