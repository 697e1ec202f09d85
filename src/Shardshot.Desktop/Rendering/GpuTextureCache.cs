/*
 * Uploads engine textures as raylib textures when first asked for and reuses them while the
 * version stands. Get replaces a stale entry by unloading it first, then calling Upload, which
 * also sets filter and wrap mode. The cache owns the textures it returns, so callers must not
 * unload them.
 */
using Raylib_cs;
using EngineTexture = Shardshot.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Shardshot.Desktop.Rendering;

/// <summary>The game's textures on the graphics card, keyed by id and uploaded again only when their version moves on.</summary>
sealed unsafe class GpuTextureCache : IDisposable
{
    readonly Dictionary<int, (RlTexture Texture, int Version)> uploaded = new();

    public RlTexture Get(EngineTexture texture)
    {
        if (uploaded.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version)
                return entry.Texture;
            Raylib.UnloadTexture(entry.Texture);
        }
        var gpu = Upload(texture);
        uploaded[texture.Id] = (gpu, texture.Version);
        return gpu;
    }

    static RlTexture Upload(EngineTexture source)
    {
        RlTexture texture;
        // The image borrows the pinned managed pixels only while they are copied to the card; it
        // must not be passed to UnloadImage, which would free memory raylib did not allocate.
        fixed (byte* pixels = source.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (source.FilterPoint)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
        }
        else
        {
            // Comes before the filter: trilinear needs the mipmap levels whose count this call
            // writes into the texture.
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        Raylib.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
            Raylib.UnloadTexture(entry.Texture);
        uploaded.Clear();
    }
}
