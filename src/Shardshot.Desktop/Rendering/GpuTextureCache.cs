using Raylib_cs;
using EngineTexture = Shardshot.Engine.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// The game's textures on the graphics card, keyed by id and uploaded again only when their version moves on.
/// Held weakly, as the meshes are (see <see cref="GpuMeshCache"/>): a texture the game has let go of leaves
/// the card at the next scene change.
/// </summary>
sealed unsafe class GpuTextureCache : IDisposable
{
    readonly Dictionary<int, (RlTexture Texture, int Version, WeakReference<EngineTexture> Source)> uploaded = new();

    /// <summary>Textures on the card now.</summary>
    public int Count => uploaded.Count;

    public RlTexture Get(EngineTexture texture)
    {
        WeakReference<EngineTexture> source;
        if (uploaded.TryGetValue(texture.Id, out var entry))
        {
            if (entry.Version == texture.Version)
                return entry.Texture;
            Raylib.UnloadTexture(entry.Texture);
            source = entry.Source;
        }
        else
        {
            source = new WeakReference<EngineTexture>(texture);
        }
        var gpu = Upload(texture);
        uploaded[texture.Id] = (gpu, texture.Version, source);
        return gpu;
    }

    /// <summary>Unloads every texture whose engine texture has been collected: nothing can ask for it again.</summary>
    public void ReleaseUnreachable()
    {
        foreach (var (id, entry) in uploaded)
        {
            if (entry.Source.TryGetTarget(out _))
                continue;
            Raylib.UnloadTexture(entry.Texture);
            uploaded.Remove(id);
        }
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
