using System.Numerics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Engine.Tests.Rendering;

/// <summary>Geometry checks every generated mesh must pass before the host can draw it.</summary>
internal static class MeshChecks
{
    /// <summary>Whole triangles, indices in range, unit normals, and every face turned the way its vertex normals point.</summary>
    public static void AssertWellFormed(Mesh mesh)
    {
        Assert.True(mesh.Indices.Length > 0, $"{mesh.Name} has no triangles");
        Assert.Equal(0, mesh.Indices.Length % 3);
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var face = FaceNormal(mesh, t);
            var hint = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            Assert.True(Vector3.Dot(face, hint) > 0f, $"{mesh.Name}: triangle {t / 3} faces against its normals");
        }
    }

    /// <summary>Every face of a convex shape points away from <paramref name="centre"/>: the winding is clockwise seen from outside.</summary>
    public static void AssertFacesOutward(Mesh mesh, Vector3 centre)
    {
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var centroid = (mesh.Vertices[mesh.Indices[t]] + mesh.Vertices[mesh.Indices[t + 1]] + mesh.Vertices[mesh.Indices[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(FaceNormal(mesh, t), centroid - centre) > 0f, $"{mesh.Name}: triangle {t / 3} faces inward");
        }
    }

    /// <summary>The side a triangle's front faces under the engine's winding (clockwise from outside).</summary>
    public static Vector3 FaceNormal(Mesh mesh, int firstIndex)
    {
        var a = mesh.Vertices[mesh.Indices[firstIndex]];
        var b = mesh.Vertices[mesh.Indices[firstIndex + 1]];
        var c = mesh.Vertices[mesh.Indices[firstIndex + 2]];
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }
}
