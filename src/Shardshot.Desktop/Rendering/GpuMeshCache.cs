using EngineMesh = Shardshot.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// The game's meshes as uploaded to the graphics card, keyed by mesh id and uploaded again only when the
/// mesh's version moves on. A level builds some meshes of its own (the airliners over the airport), while
/// each environment's scenery is built once and kept for the whole run: the cache holds its meshes only
/// weakly, and when the scene changes it takes off the card every mesh the game has let go of, so the
/// shared ones stay up from their first upload and the per-level ones do not pile up visit after visit.
/// </summary>
sealed class GpuMeshCache(IGpuMeshUploader uploader) : IDisposable
{
    readonly Dictionary<int, (RlMesh Mesh, int Version, long Bytes, WeakReference<EngineMesh> Source)> uploaded = new();

    public GpuMeshCache()
        : this(RaylibMeshUploader.Instance)
    {
    }

    /// <summary>Uploads so far, counting a changed mesh's new upload.</summary>
    public int UploadCount { get; private set; }

    /// <summary>Meshes on the card now.</summary>
    public int Count => uploaded.Count;

    /// <summary>Vertices on the card now, as uploaded (an unindexed mesh counts one per corner).</summary>
    public long VertexCount { get; private set; }

    /// <summary>Bytes of vertex and index data on the card now.</summary>
    public long Bytes { get; private set; }

    public RlMesh Get(EngineMesh mesh)
    {
        WeakReference<EngineMesh> source;
        if (uploaded.TryGetValue(mesh.Id, out var entry))
        {
            if (entry.Version == mesh.Version)
                return entry.Mesh;
            Forget(entry.Mesh, entry.Bytes);
            source = entry.Source;
        }
        else
        {
            source = new WeakReference<EngineMesh>(mesh);
        }
        var gpu = uploader.Upload(mesh);
        long bytes = BytesOf(mesh);
        uploaded[mesh.Id] = (gpu, mesh.Version, bytes, source);
        VertexCount += gpu.VertexCount;
        Bytes += bytes;
        UploadCount++;
        return gpu;
    }

    /// <summary>
    /// Unloads every mesh whose engine mesh has been collected: no scene draws it and nothing keeps it for
    /// a later one, so it can never be asked for again (ids are never reused).
    /// </summary>
    public void ReleaseUnreachable()
    {
        foreach (var (id, entry) in uploaded)
        {
            if (entry.Source.TryGetTarget(out _))
                continue;
            Forget(entry.Mesh, entry.Bytes);
            uploaded.Remove(id);
        }
    }

    void Forget(RlMesh mesh, long bytes)
    {
        VertexCount -= mesh.VertexCount;
        Bytes -= bytes;
        uploader.Unload(mesh);
    }

    /// <summary>
    /// Positions and normals (three floats a vertex), texture coordinates (two), colours (four bytes) and
    /// 16-bit indices; a mesh too big for those goes up unindexed, one vertex per corner.
    /// </summary>
    static long BytesOf(EngineMesh mesh)
    {
        bool indexed = mesh.VertexCount <= ushort.MaxValue;
        long vertices = indexed ? mesh.VertexCount : mesh.Indices.Length;
        long perVertex = 8 * sizeof(float) + (mesh.Colors is not null ? 4 : 0);
        return vertices * perVertex + (indexed ? mesh.Indices.Length * (long)sizeof(ushort) : 0);
    }

    public void Dispose()
    {
        foreach (var entry in uploaded.Values)
            uploader.Unload(entry.Mesh);
        uploaded.Clear();
        VertexCount = 0;
        Bytes = 0;
    }
}
