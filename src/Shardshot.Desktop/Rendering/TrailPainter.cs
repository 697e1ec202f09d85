/*
 * Draws the trails of RenderWorld as strips of quads, one quad between two neighbouring points.
 * Draw copies a trail's points into a buffer kept between calls, Side gives the direction in which
 * to widen the ribbon at a point, and Corner emits a coloured vertex, so it belongs between
 * Rlgl.Begin and Rlgl.End.
 */
using System.Numerics;
using Raylib_cs;
using Shardshot.Engine.Rendering;

namespace Shardshot.Desktop.Rendering;

/// <summary>Trails as ribbons through their recorded points, turned towards the camera, narrowing and fading with age.</summary>
sealed class TrailPainter
{
    TrailPoint[] points = new TrailPoint[64];

    public void Draw(Camera camera)
    {
        var eye = camera.Transform.Position;
        foreach (var trail in RenderWorld.Trails)
        {
            int count = trail.PointCount;
            if (count < 2)
                continue;
            // At least doubles on growth: 65 points take the buffer from 64 to 128.
            if (points.Length < count)
                points = new TrailPoint[Math.Max(count, points.Length * 2)];
            count = trail.CopyPoints(points);

            // Flushes geometry batched earlier, so that it is drawn before the blend mode changes.
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginBlendMode(trail.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(0);
            Rlgl.Begin(DrawMode.Quads);
            var previousSide = Side(points, 0, count, eye) * (trail.WidthAt(points[0].Age) * 0.5f);
            for (int i = 1; i < count; i++)
            {
                var side = Side(points, i, count, eye) * (trail.WidthAt(points[i].Age) * 0.5f);
                var a = points[i - 1];
                var b = points[i];
                var ca = RaylibMath.ToBytes(trail.ColorAt(a.Age));
                var cb = RaylibMath.ToBytes(trail.ColorAt(b.Age));
                Corner(a.Position - previousSide, ca);
                Corner(a.Position + previousSide, ca);
                Corner(b.Position + side, cb);
                Corner(b.Position - side, cb);
                // This quad's far edge is the next one's near edge, so the ribbon has no gaps.
                previousSide = side;
            }
            Rlgl.End();
            Raylib.EndBlendMode();
        }
    }

    /// <summary>Across the ribbon at a point: square to both the trail and the line of sight.</summary>
    static Vector3 Side(TrailPoint[] points, int i, int count, Vector3 eye)
    {
        // Clamped at the ends: point 0 uses points 0 and 1.
        var along = points[Math.Min(i + 1, count - 1)].Position - points[Math.Max(i - 1, 0)].Position;
        var side = Vector3.Cross(along, eye - points[i].Position);
        float length = side.Length();
        // Coincident points or a view straight along the trail give no direction; dividing would
        // yield NaN.
        return length > 1e-6f ? side / length : Vector3.UnitY;
    }

    static void Corner(Vector3 v, Raylib_cs.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
    }
}
