using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.Rendering;

/// <summary>
/// Generators for the game's low-poly geometry. Boxes and spheres are centred on the origin; cylinders,
/// cones and lathed shapes stand on the ground (y = 0) around the vertical axis; planes lie at y = 0 facing
/// up. Sizes are in metres. A colour, when given, is baked into the vertices.
/// </summary>
public static class MeshFactory
{
    /// <summary>Profile corners sharper than this stay creased on smooth lathed shapes (a cylinder's rims).</summary>
    const float CreaseDegrees = 50f;

    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var b = new MeshBuilder(color ?? Color.White);
        var half = size * 0.5f;
        AddBoxFace(b, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxFace(b, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, half);
        AddBoxFace(b, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        AddBoxFace(b, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, half);
        AddBoxFace(b, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        AddBoxFace(b, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, half);
        return b.Build("Box", color is not null);
    }

    public static Mesh Box(float width, float height, float depth, Color? color = null) => Box(new Vector3(width, height, depth), color);

    /// <summary>A flat rectangle at y = 0 facing up, centred on the origin.</summary>
    public static Mesh Plane(float width, float depth, Color? color = null)
    {
        var b = new MeshBuilder(color ?? Color.White);
        float x = width * 0.5f, z = depth * 0.5f;
        b.AddFlatQuad(new Vector3(-x, 0, -z), new Vector3(x, 0, -z), new Vector3(x, 0, z), new Vector3(-x, 0, z), Vector3.UnitY);
        return b.Build("Plane", color is not null);
    }

    /// <summary>A cylinder standing on y = 0, closed at both ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, MeshShading shading = MeshShading.Smooth, Color? color = null) =>
        Named(Lathe([new(0, 0), new(radius, 0), new(radius, height), new(0, height)], segments, shading, color), "Cylinder");

    /// <summary>A cone standing on y = 0 with its tip at <paramref name="height"/>.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, MeshShading shading = MeshShading.Smooth, Color? color = null) =>
        Named(Lathe([new(0, 0), new(radius, 0), new(0, height)], segments, shading, color), "Cone");

    /// <summary>A globe centred on the origin, <paramref name="rings"/> bands from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, MeshShading shading = MeshShading.Smooth, Color? color = null)
    {
        rings = Math.Max(2, rings);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = MathF.PI * i / rings;
            profile[i] = new Vector2(i == 0 || i == rings ? 0f : MathF.Sin(a) * radius, -MathF.Cos(a) * radius);
        }
        return Named(Lathe(profile, segments, shading, color), "Sphere");
    }

    /// <summary>
    /// Turns a profile of (radius, height) points about the vertical axis. List the points from the bottom
    /// up along the outside surface; start and end at radius 0 to close the shape.
    /// </summary>
    public static Mesh Lathe(Vector2[] profile, int segments = 16, MeshShading shading = MeshShading.Smooth, Color? color = null)
    {
        if (profile.Length < 2)
            throw new ArgumentException("a lathe profile needs at least two points", nameof(profile));
        segments = Math.Max(3, segments);
        var b = new MeshBuilder(color ?? Color.White);
        var sides = SideNormals(profile);
        float total = 0f;
        for (int j = 0; j + 1 < profile.Length; j++)
            total += Vector2.Distance(profile[j], profile[j + 1]);
        float travelled = 0f;
        for (int j = 0; j + 1 < profile.Length; j++)
        {
            float length = Vector2.Distance(profile[j], profile[j + 1]);
            if (length < 1e-6f)
                continue;
            float v0 = travelled / total, v1 = (travelled + length) / total;
            travelled += length;
            if (shading == MeshShading.Flat)
                AddFlatBand(b, profile[j], profile[j + 1], sides[j], segments);
            else
                AddSmoothBand(b, profile[j], profile[j + 1], CornerNormal(profile, sides, j, j), CornerNormal(profile, sides, j, j + 1), segments, v0, v1);
        }
        return b.Build("Lathe", color is not null);
    }

    /// <summary>Merges placed parts into one mesh; vertex colours are kept (white where a part has none).</summary>
    public static Mesh Combine(params (Mesh Mesh, Matrix4x4 Transform)[] parts) => Combine("Combined", parts);

    public static Mesh Combine(string name, params (Mesh Mesh, Matrix4x4 Transform)[] parts)
    {
        int vertexCount = 0, indexCount = 0;
        bool anyColors = false;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
            anyColors |= mesh.Colors is not null;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var indices = new int[indexCount];
        int vOffset = 0, iOffset = 0;
        foreach (var (mesh, m) in parts)
        {
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                vertices[vOffset + i] = Vector3.Transform(mesh.Vertices[i], m);
                var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normals[vOffset + i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
                uvs[vOffset + i] = mesh.Uvs[i];
                if (colors is not null)
                    colors[vOffset + i] = mesh.Colors?[i] ?? Color.White;
            }
            // A mirroring placement turns faces inside out; swapping two corners keeps them facing outward.
            bool mirrored = m.GetDeterminant() < 0f;
            for (int t = 0; t < mesh.Indices.Length; t += 3)
            {
                indices[iOffset + t] = mesh.Indices[t] + vOffset;
                indices[iOffset + t + 1] = mesh.Indices[t + (mirrored ? 2 : 1)] + vOffset;
                indices[iOffset + t + 2] = mesh.Indices[t + (mirrored ? 1 : 2)] + vOffset;
            }
            vOffset += mesh.VertexCount;
            iOffset += mesh.Indices.Length;
        }
        return new Mesh(name, vertices, normals, uvs, indices, colors);
    }

    /// <summary>A placement for <see cref="Combine(ValueTuple{Mesh, Matrix4x4}[])"/>: scale, then Euler rotation (degrees), then position.</summary>
    public static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Rotation.FromEuler(eulerDegrees)) *
        Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>A copy of the mesh with every vertex in one colour.</summary>
    public static Mesh Colored(Mesh mesh, Color color)
    {
        var copy = mesh.Copy();
        copy.SetColor(color);
        return copy;
    }

    static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }

    static void AddBoxFace(MeshBuilder b, Vector3 normal, Vector3 u, Vector3 v, Vector3 half)
    {
        var centre = normal * Vector3.Dot(normal * normal, half);
        var du = u * Vector3.Dot(u, half);
        var dv = v * Vector3.Dot(v, half);
        b.AddFlatQuad(centre - du - dv, centre + du - dv, centre + du + dv, centre - du + dv, normal);
    }

    /// <summary>Outward normal of each profile segment, in (radial, vertical) terms.</summary>
    static Vector2[] SideNormals(Vector2[] profile)
    {
        var sides = new Vector2[profile.Length - 1];
        for (int j = 0; j < sides.Length; j++)
        {
            var d = profile[j + 1] - profile[j];
            var n = new Vector2(d.Y, -d.X);
            sides[j] = n.LengthSquared() > 1e-12f ? Vector2.Normalize(n) : Vector2.UnitX;
        }
        return sides;
    }

    /// <summary>The normal segment <paramref name="side"/> uses at profile point <paramref name="point"/>.</summary>
    static Vector2 CornerNormal(Vector2[] profile, Vector2[] sides, int side, int point)
    {
        var own = sides[side];
        // At a pole a nearly flat cap is rounded straight along the axis, as the top of a sphere is.
        if (MathF.Abs(profile[point].X) < 1e-6f && MathF.Abs(own.Y) > 0.7f)
            return new Vector2(0f, MathF.Sign(own.Y));
        int other = point == side ? side - 1 : side + 1;
        if (other < 0 || other >= sides.Length)
            return own;
        float cos = Vector2.Dot(own, sides[other]);
        return cos > MathF.Cos(CreaseDegrees * Mathf.Deg2Rad) ? Vector2.Normalize(own + sides[other]) : own;
    }

    static Vector3 Around(Vector2 p, float angle) => new(MathF.Cos(angle) * p.X, p.Y, MathF.Sin(angle) * p.X);

    static Vector3 NormalAround(Vector2 n, float angle) => new(MathF.Cos(angle) * n.X, n.Y, MathF.Sin(angle) * n.X);

    static void AddSmoothBand(MeshBuilder b, Vector2 p0, Vector2 p1, Vector2 n0, Vector2 n1, int segments, float v0, float v1)
    {
        int first = b.VertexCount;
        for (int k = 0; k <= segments; k++)
        {
            float angle = MathF.Tau * k / segments;
            float u = (float)k / segments;
            b.AddVertex(Around(p0, angle), NormalAround(n0, angle), new Vector2(u, 1f - v0));
            b.AddVertex(Around(p1, angle), NormalAround(n1, angle), new Vector2(u, 1f - v1));
        }
        for (int k = 0; k < segments; k++)
        {
            int a0 = first + 2 * k, a1 = a0 + 1, b0 = a0 + 2, b1 = a0 + 3;
            b.AddTriangle(a0, b0, b1);
            b.AddTriangle(a0, b1, a1);
        }
    }

    static void AddFlatBand(MeshBuilder b, Vector2 p0, Vector2 p1, Vector2 side, int segments)
    {
        for (int k = 0; k < segments; k++)
        {
            float a = MathF.Tau * k / segments, c = MathF.Tau * (k + 1) / segments;
            var outward = NormalAround(side, (a + c) * 0.5f);
            b.AddFlatQuad(Around(p0, a), Around(p0, c), Around(p1, c), Around(p1, a), outward);
        }
    }
}
