using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.UI;

/// <summary>
/// The vertex list of one UI element, kept and reused from frame to frame so drawing allocates nothing once
/// the lists have grown. Triangles index into the vertices, three indices each.
/// </summary>
public sealed class VertexHelper
{
    readonly List<UiVertex> vertices = new();
    readonly List<int> indices = new();

    public int VertexCount => vertices.Count;

    /// <summary>Number of indices: three per triangle.</summary>
    public int IndexCount => indices.Count;

    public IReadOnlyList<UiVertex> Vertices => vertices;

    public IReadOnlyList<int> Indices => indices;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public int AddVert(UiVertex vertex)
    {
        vertices.Add(vertex);
        return vertices.Count - 1;
    }

    public int AddVert(Vector2 position, Color color, Vector2 uv) => AddVert(new UiVertex(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Adds a quad from four corners in order around it (bottom-left, top-left, top-right, bottom-right).</summary>
    public void AddQuad(UiVertex a, UiVertex b, UiVertex c, UiVertex d)
    {
        int start = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    public UiVertex GetVertex(int index) => vertices[index];

    public void SetVertex(int index, UiVertex vertex) => vertices[index] = vertex;

    /// <summary>Writes the triangles out as a flat stream, three vertices per triangle, for effects that rework it.</summary>
    public void GetUiVertexStream(List<UiVertex> stream)
    {
        stream.Clear();
        foreach (int i in indices)
            stream.Add(vertices[i]);
    }

    /// <summary>Appends a flat triangle stream (three vertices per triangle), as written by <see cref="GetUiVertexStream"/>.</summary>
    public void AddUiVertexTriangleStream(List<UiVertex> stream)
    {
        int whole = stream.Count - stream.Count % 3;
        for (int i = 0; i < whole; i++)
        {
            vertices.Add(stream[i]);
            indices.Add(vertices.Count - 1);
        }
    }
}
