using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// An RGBA image made in code, four bytes a pixel, rows from the top. Whoever edits <see cref="Pixels"/>
/// directly calls <see cref="Apply"/> so the host uploads it again.
/// </summary>
public sealed class Texture2D
{
    static int nextId;

    public Texture2D(int width, int height, string name = "Texture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"texture \"{name}\" must be at least 1 x 1, not {width} x {height}");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new byte[width * height * 4];
        Id = Interlocked.Increment(ref nextId);
    }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; set; }

    /// <summary>R, G, B, A bytes per pixel, row by row from the top-left.</summary>
    public byte[] Pixels { get; }

    /// <summary>Unique for the life of the process; the host keys its uploaded copies by it.</summary>
    public int Id { get; }

    public int Version { get; private set; }

    /// <summary>Sharp pixels instead of smooth filtering (window grids, pixel signs).</summary>
    public bool FilterPoint { get; set; }

    /// <summary>Repeats past the edges (ground, walls); otherwise the edge pixels are stretched.</summary>
    public bool Repeat { get; set; } = true;

    public void SetPixel(int x, int y, Color color)
    {
        int i = Offset(x, y);
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    public Color GetPixel(int x, int y)
    {
        int i = Offset(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void Fill(Color color)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                SetPixel(x, y, color);
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    int Offset(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            throw new ArgumentOutOfRangeException(nameof(x), $"pixel ({x}, {y}) is outside {Name} ({Width} x {Height})");
        return (y * Width + x) * 4;
    }

    static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
