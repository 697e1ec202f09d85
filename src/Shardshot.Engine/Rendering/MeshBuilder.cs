using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles for the mesh generators. Triangles are turned to face the way their
/// vertex normals point, so every generator gets the engine's winding (clockwise seen from outside) without
/// having to count corners, and slivers with no area are dropped so every face has a usable normal.
/// </summary>
public sealed class MeshBuilder
{
    const float MinDoubleArea = 1e-10f;

    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();

    public MeshBuilder(Color color) => Color = color;

    /// <summary>The colour given to vertices added from now on.</summary>
    public Color Color { get; set; }

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(SafeNormalize(normal));
        uvs.Add(uv);
        colors.Add(Color);
        return positions.Count - 1;
    }

    /// <summary>A triangle of existing vertices, turned to face along the sum of their normals.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (face.LengthSquared() < MinDoubleArea * MinDoubleArea)
            return;
        var hint = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, hint) < 0f)
            (b, c) = (c, b);
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>A faceted triangle facing the side <paramref name="outward"/> points to.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        var face = Vector3.Cross(b - a, c - a);
        if (face.LengthSquared() < MinDoubleArea * MinDoubleArea)
            return;
        if (Vector3.Dot(face, outward) < 0f)
            face = -face;
        int i = AddVertex(a, face, uvA);
        int j = AddVertex(b, face, uvB);
        int k = AddVertex(c, face, uvC);
        AddTriangle(i, j, k);
    }

    /// <summary>A faceted quad of corners in order around its edge (either direction).</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward)
    {
        var face = Vector3.Cross(c - a, d - b);
        if (face.LengthSquared() < MinDoubleArea * MinDoubleArea)
        {
            AddFlatTriangle(a, b, c, outward);
            AddFlatTriangle(a, c, d, outward);
            return;
        }
        if (Vector3.Dot(face, outward) < 0f)
            face = -face;
        int i = AddVertex(a, face, new Vector2(0, 1));
        int j = AddVertex(b, face, new Vector2(1, 1));
        int k = AddVertex(c, face, new Vector2(1, 0));
        int l = AddVertex(d, face, new Vector2(0, 0));
        AddTriangle(i, j, k);
        AddTriangle(i, k, l);
    }

    public Mesh Build(string name, bool withColors) =>
        new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray(), withColors ? colors.ToArray() : null);

    static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
