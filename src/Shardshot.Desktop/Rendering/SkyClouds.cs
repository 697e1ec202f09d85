using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// Where the sky's clouds show on screen. Each cloud keeps a fixed bearing and height in the sky (the same
/// every run), turned about the vertical axis by the sky's rotation, so a turning sky carries its clouds
/// across the view and turning the gun moves them as the world moves.
/// </summary>
static class SkyClouds
{
    /// <summary>One puff of a cloud: its centre in window pixels and its radius.</summary>
    public readonly record struct Puff(float X, float Y, float Radius);

    const int PuffsPerCloud = 4;

    /// <summary>The cloud's bearing (degrees), height above the horizon (degrees) and width (degrees).</summary>
    public static (float Bearing, float Elevation, float Width) Cloud(int index)
    {
        // A fixed scatter: golden-angle bearings, heights and widths from a small hash.
        float bearing = index * 137.508f % 360f;
        float h = Hash(index);
        return (bearing, 4f + 16f * h, 9f + 10f * Hash(index + 101));
    }

    /// <summary>
    /// Fills <paramref name="puffs"/> with the visible puffs of every cloud and returns how many; clouds behind
    /// the camera or below the horizon are left out.
    /// </summary>
    public static int Place(Camera camera, float skyRotation, int clouds, int width, int height, Span<Puff> puffs)
    {
        int count = 0;
        var eye = camera.Transform.Position;
        float scaleY = height / (float)Math.Max(1, camera.PixelHeight);
        float scaleX = width / (float)Math.Max(1, camera.PixelWidth);
        for (int i = 0; i < clouds; i++)
        {
            var (bearing, elevation, span) = Cloud(i);
            for (int p = 0; p < PuffsPerCloud && count < puffs.Length; p++)
            {
                float along = (p - (PuffsPerCloud - 1) * 0.5f) / PuffsPerCloud * span;
                float lift = (p % 2 == 0 ? 0.6f : 1.4f) * span * 0.08f;
                var direction = Direction(bearing + skyRotation + along, elevation + lift);
                var screen = camera.WorldToScreenPoint(eye + direction * 1000f);
                if (screen.Z <= 0f)
                    continue;
                // The puff's size in pixels: its angular size over the view's vertical angle.
                float radius = span * 0.22f * (p is 1 or 2 ? 1.25f : 0.9f) / camera.FieldOfView * height;
                float x = screen.X * scaleX, y = screen.Y * scaleY;
                if (x < -radius || x > width + radius || y < -radius || y > height + radius)
                    continue;
                puffs[count++] = new Puff(x, y, radius);
            }
        }
        return count;
    }

    static Vector3 Direction(float bearingDegrees, float elevationDegrees)
    {
        float b = bearingDegrees * MathF.PI / 180f, e = elevationDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(b) * MathF.Cos(e), MathF.Sin(e), MathF.Cos(b) * MathF.Cos(e));
    }

    static float Hash(int n)
    {
        uint x = (uint)n * 2654435761u;
        x ^= x >> 15;
        x *= 2246822519u;
        x ^= x >> 13;
        return (x & 0xFFFF) / 65535f;
    }
}
