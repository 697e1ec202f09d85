using EngineMesh = Shardshot.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Shardshot.Desktop.Rendering;

/// <summary>Puts a mesh on the graphics card and takes it off again; the cache decides when.</summary>
interface IGpuMeshUploader
{
    RlMesh Upload(EngineMesh source);

    void Unload(RlMesh mesh);
}
