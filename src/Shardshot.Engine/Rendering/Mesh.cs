using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// Triangle geometry drawn by the host. Coordinates are the engine's left-handed world (+X right, +Y up,
/// +Z forward). Every triangle (Indices[3k], [3k+1], [3k+2]) is a front face when its corners run
/// clockwise as seen from outside; equivalently Vector3.Cross(b - a, c - a) points outward. A host that
/// mirrors Z to reach a right-handed space sees the same triangles counter-clockwise, the usual front face
/// there. <see cref="Colors"/>, when present, tints each vertex and is multiplied by the material colour.
/// Whoever edits the arrays in place calls <see cref="MarkChanged"/> so the host uploads them again.
/// </summary>
public sealed class Mesh
{
    static int nextId;

    Vector3[] vertices;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length || (colors is not null && colors.Length != vertices.Length))
            throw new ArgumentException($"mesh \"{name}\": normals, uvs and colours must have one entry per vertex");
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"mesh \"{name}\": the index count {indices.Length} is not a whole number of triangles");
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"mesh \"{name}\": index {i} is outside its {vertices.Length} vertices");
        Id = Interlocked.Increment(ref nextId);
        Name = name;
        this.vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Bounds = Bounds.Of(vertices);
    }

    /// <summary>Unique for the life of the process; the host keys its uploaded copies by it.</summary>
    public int Id { get; }

    /// <summary>Bumped on every change, so the host knows to upload again.</summary>
    public int Version { get; private set; }

    public string Name { get; set; }

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            vertices = value;
            MarkChanged();
        }
    }

    public Vector3[] Normals { get; private set; }

    public Vector2[] Uvs { get; private set; }

    public Color[]? Colors { get; private set; }

    public int[] Indices { get; private set; }

    public Bounds Bounds { get; private set; }

    public int VertexCount => vertices.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Replaces the whole geometry at once (a generator rebuilding the mesh in place).</summary>
    public void SetGeometry(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, int[] indices, Color[]? colors = null)
    {
        var check = new Mesh(Name, vertices, normals, uvs, indices, colors);
        this.vertices = check.vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        MarkChanged();
    }

    /// <summary>Gives every vertex the same colour (or removes vertex colours with null).</summary>
    public void SetColor(Color? color)
    {
        if (color is { } c)
        {
            var colors = Colors is { Length: var n } existing && n == vertices.Length ? existing : new Color[vertices.Length];
            Array.Fill(colors, c);
            Colors = colors;
        }
        else
        {
            Colors = null;
        }
        MarkChanged();
    }

    /// <summary>Call after editing the arrays in place: refreshes the bounds and bumps the version.</summary>
    public void MarkChanged()
    {
        Bounds = Bounds.Of(vertices);
        Version++;
    }

    /// <summary>A deep copy with its own arrays and a new id.</summary>
    public Mesh Copy(string? name = null) =>
        new(name ?? Name, (Vector3[])vertices.Clone(), (Vector3[])Normals.Clone(), (Vector2[])Uvs.Clone(),
            (int[])Indices.Clone(), (Color[]?)Colors?.Clone());

    public override string ToString() => $"{Name} ({vertices.Length} vertices, {TriangleCount} triangles)";
}
