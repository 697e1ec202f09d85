namespace Shardshot.Engine.Rendering;

/// <summary>How a generated mesh is lit: faceted (one normal per face) or rounded (normals shared across faces).</summary>
public enum MeshShading
{
    Flat,
    Smooth,
}
