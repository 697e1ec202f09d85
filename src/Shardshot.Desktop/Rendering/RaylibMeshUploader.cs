/*
 * Copies an engine mesh into native arrays, hands them to raylib for the graphics card, and later
 * releases both. Upload first decides whether the mesh stays indexed, since that sets the array
 * sizes and how the copy loop picks its vertices. The shared instance keeps no state between
 * calls.
 */
using Raylib_cs;
using EngineMesh = Shardshot.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Shardshot.Desktop.Rendering;

/// <summary>
/// Uploads through raylib. raylib indexes with 16 bits, so a mesh past 65535 vertices goes up unindexed.
/// </summary>
sealed unsafe class RaylibMeshUploader : IGpuMeshUploader
{
    public static readonly RaylibMeshUploader Instance = new();

    public RlMesh Upload(EngineMesh source)
    {
        bool indexed = source.VertexCount <= ushort.MaxValue;
        // Unindexed, each triangle corner gets its own vertex: 70000 vertices with 300000 indices
        // become 300000 vertices.
        int count = indexed ? source.VertexCount : source.Indices.Length;
        // The arrays come from raylib's allocator because UnloadMesh frees them with it.
        var mesh = new RlMesh
        {
            VertexCount = count,
            TriangleCount = source.TriangleCount,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
        };
        var colors = source.Colors;
        // Without colours the pointer stays null, which tells raylib the mesh has none.
        if (colors is not null)
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        for (int i = 0; i < count; i++)
        {
            int v = indexed ? i : source.Indices[i];
            var p = source.Vertices[v];
            var n = source.Normals[v];
            var uv = source.Uvs[v];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            // Texture rows run from the top, as the engine's textures store them.
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = 1f - uv.Y;
            if (colors is not null)
            {
                var c = RaylibMath.ToBytes(colors[v]);
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        if (indexed)
        {
            // The cast loses nothing: at most 65535 vertices means a highest index of 65534.
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort)));
            for (int i = 0; i < source.Indices.Length; i++)
                mesh.Indices[i] = (ushort)source.Indices[i];
        }
        // Passed by reference because raylib writes its buffer ids into the struct, which drawing
        // and Unload need; false asks for static buffers.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Unload(RlMesh mesh) => Raylib.UnloadMesh(mesh);
}
