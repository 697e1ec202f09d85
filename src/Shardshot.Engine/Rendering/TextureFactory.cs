using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>Procedural textures: sky and ground gradients, checkers, noisy surfaces, lit window grids, soft dots.</summary>
public static class TextureFactory
{
    /// <summary>A vertical gradient from <paramref name="top"/> (first row) to <paramref name="bottom"/>.</summary>
    public static Texture2D Gradient(int width, int height, Color top, Color bottom)
    {
        var t = new Texture2D(width, height, "Gradient") { Repeat = false };
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, height == 1 ? 0f : y / (float)(height - 1));
            for (int x = 0; x < width; x++)
                t.SetPixel(x, y, c);
        }
        return t;
    }

    public static Texture2D Checker(int size, int cells, Color a, Color b)
    {
        var t = new Texture2D(size, size, "Checker") { FilterPoint = true };
        int cell = Math.Max(1, size / Math.Max(1, cells));
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, ((x / cell + y / cell) & 1) == 0 ? a : b);
        return t;
    }

    /// <summary>Perlin noise blended between two colours; tiles of grass, asphalt, bark.</summary>
    public static Texture2D Noise(int size, float scale, Color a, Color b, float offset = 0f)
    {
        var t = new Texture2D(size, size, "Noise");
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t.SetPixel(x, y, Color.Lerp(a, b, Mathematics.Noise.Perlin(offset + x * scale / size, offset + y * scale / size)));
        return t;
    }

    /// <summary>
    /// A facade of <paramref name="columns"/> x <paramref name="rows"/> windows on a wall colour; a window is
    /// lit when a hash of its cell falls under <paramref name="litFraction"/>, so the same seed gives the
    /// same facade every run.
    /// </summary>
    public static Texture2D WindowGrid(int columns, int rows, Color wall, Color lit, Color unlit, float litFraction = 0.4f, int seed = 1, int cellPixels = 8)
    {
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        var t = new Texture2D(columns * cellPixels, rows * cellPixels, "Windows") { FilterPoint = true };
        int border = Math.Max(1, cellPixels / 4);
        for (int row = 0; row < rows; row++)
            for (int col = 0; col < columns; col++)
            {
                var window = Hash(col, row, seed) < litFraction ? lit : unlit;
                for (int y = 0; y < cellPixels; y++)
                    for (int x = 0; x < cellPixels; x++)
                    {
                        bool frame = x < border || y < border || x >= cellPixels - border || y >= cellPixels - border;
                        t.SetPixel(col * cellPixels + x, row * cellPixels + y, frame ? wall : window);
                    }
            }
        return t;
    }

    /// <summary>A white disc fading to clear at its edge: the sprite of glow and smoke particles.</summary>
    public static Texture2D SoftDot(int size = 32)
    {
        var t = new Texture2D(size, size, "SoftDot") { Repeat = false };
        float r = size * 0.5f;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - r) / r, dy = (y + 0.5f - r) / r;
                float a = Mathf.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                t.SetPixel(x, y, new Color(1, 1, 1, a * a));
            }
        return t;
    }

    /// <summary>A repeatable 0..1 value per cell.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 144665);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0x1000000;
        }
    }
}
