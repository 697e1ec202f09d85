using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Meshes;

/// <summary>
/// Low-poly scenery, targets and guns for the levels. Every builder returns one mesh with its colours baked
/// into the vertices (white where the material should decide, as on the bottle), standing on the ground at
/// the origin, in metres, facing +Z. Guns are held at the origin and point along +Z.
/// </summary>
public static partial class PropMeshes
{
    static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    static readonly Color DarkWood = new(0.36f, 0.23f, 0.13f);
    static readonly Color Bark = new(0.4f, 0.27f, 0.17f);
    static readonly Color Pine = new(0.13f, 0.4f, 0.2f);
    static readonly Color Leaf = new(0.3f, 0.55f, 0.2f);
    static readonly Color Stone = new(0.52f, 0.5f, 0.47f);
    static readonly Color Metal = new(0.55f, 0.57f, 0.6f);
    static readonly Color DarkMetal = new(0.16f, 0.17f, 0.19f);
    static readonly Color Rubber = new(0.08f, 0.08f, 0.08f);
    static readonly Color Asphalt = new(0.22f, 0.22f, 0.24f);
    static readonly Color Paint = new(0.95f, 0.95f, 0.9f);
    static readonly Color LinePaint = new(0.95f, 0.8f, 0.2f);
    static readonly Color Concrete = new(0.68f, 0.66f, 0.62f);
    static readonly Color Glass = new(0.45f, 0.6f, 0.7f);
    static readonly Color WindowLit = new(1f, 0.86f, 0.5f);
    static readonly Color WindowDark = new(0.18f, 0.22f, 0.3f);
    static readonly Color Brass = new(0.85f, 0.65f, 0.25f);

    /// <summary>A glass bottle about 0.3 m tall with shoulders, a neck and a lip; white, for the material to colour.</summary>
    public static Mesh Bottle(Color? color = null) => Named(MeshFactory.Lathe(
    [
        new(0f, 0f), new(0.034f, 0f), new(0.037f, 0.006f), new(0.037f, 0.165f), new(0.033f, 0.188f),
        new(0.022f, 0.212f), new(0.013f, 0.232f), new(0.012f, 0.276f), new(0.015f, 0.281f),
        new(0.015f, 0.294f), new(0.011f, 0.3f), new(0f, 0.3f),
    ], 14, MeshShading.Smooth, color ?? Color.White), "Bottle");

    /// <summary>
    /// The pieces a bottle breaks into: <paramref name="count"/> (8 to 12) thin irregular slivers of glass,
    /// each centred on its own origin; white, for the material to colour. The same seed gives the same pieces.
    /// </summary>
    public static Mesh[] BottleShards(int count = 10, int seed = 7)
    {
        count = Math.Clamp(count, 8, 12);
        var random = new Random(seed);
        var shards = new Mesh[count];
        for (int i = 0; i < count; i++)
            shards[i] = Shard(random, i);
        return shards;
    }

    /// <summary>A table for bottles to stand on: top at <paramref name="height"/>.</summary>
    public static Mesh Table(float width = 1.2f, float height = 0.9f, float depth = 0.6f)
    {
        float leg = 0.06f, top = 0.05f;
        float x = width * 0.5f - leg, z = depth * 0.5f - leg;
        return MeshFactory.Combine("Table",
            Box(new Vector3(width, top, depth), new Vector3(0, height - top * 0.5f, 0), Wood),
            Box(new Vector3(leg, height - top, leg), new Vector3(-x, (height - top) * 0.5f, -z), DarkWood),
            Box(new Vector3(leg, height - top, leg), new Vector3(x, (height - top) * 0.5f, -z), DarkWood),
            Box(new Vector3(leg, height - top, leg), new Vector3(-x, (height - top) * 0.5f, z), DarkWood),
            Box(new Vector3(leg, height - top, leg), new Vector3(x, (height - top) * 0.5f, z), DarkWood));
    }

    /// <summary>A single post with a small plate on top, at <paramref name="height"/>, for one bottle.</summary>
    public static Mesh Stand(float height = 1f)
    {
        return MeshFactory.Combine("Stand",
            Box(new Vector3(0.3f, 0.04f, 0.3f), new Vector3(0, 0.02f, 0), DarkWood),
            Box(new Vector3(0.07f, height - 0.07f, 0.07f), new Vector3(0, (height - 0.03f) * 0.5f, 0), Wood),
            Box(new Vector3(0.18f, 0.03f, 0.18f), new Vector3(0, height - 0.015f, 0), Wood));
    }

    static Mesh Shard(Random random, int index)
    {
        int corners = random.Next(3, 6);
        float size = 0.02f + (float)random.NextDouble() * 0.035f;
        float thickness = 0.004f;
        var outline = new Vector3[corners];
        for (int c = 0; c < corners; c++)
        {
            float angle = MathF.Tau * (c + 0.35f * (float)random.NextDouble()) / corners;
            float radius = size * (0.45f + 0.55f * (float)random.NextDouble());
            outline[c] = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 1.4f, 0f);
        }
        var b = new MeshBuilder(Color.White);
        var front = new Vector3(0, 0, -thickness * 0.5f);
        var back = new Vector3(0, 0, thickness * 0.5f);
        for (int c = 0; c < corners; c++)
        {
            var p = outline[c];
            var q = outline[(c + 1) % corners];
            b.AddFlatTriangle(front, p + front, q + front, -Vector3.UnitZ);
            b.AddFlatTriangle(back, p + back, q + back, Vector3.UnitZ);
            var side = (p + q) * 0.5f;
            b.AddFlatQuad(p + front, q + front, q + back, p + back, side);
        }
        return b.Build($"Shard{index}", withColors: true);
    }

    /// <summary>A box part centred at <paramref name="centre"/>.</summary>
    static (Mesh, Matrix4x4) Box(Vector3 size, Vector3 centre, Color color, Vector3 euler = default) =>
        (MeshFactory.Box(size, color), MeshFactory.At(centre, euler));

    static (Mesh, Matrix4x4) Part(Mesh mesh, Vector3 at, Vector3 euler = default, Vector3? scale = null) =>
        (mesh, MeshFactory.At(at, euler, scale));

    /// <summary>A wheel of <paramref name="radius"/> whose axle runs along X, centred at <paramref name="centre"/>.</summary>
    static (Mesh, Matrix4x4) Wheel(float radius, float width, Vector3 centre) =>
        (MeshFactory.Cylinder(radius, width, 10, MeshShading.Flat, Rubber),
            Matrix4x4.CreateTranslation(0, -width * 0.5f, 0) * MeshFactory.At(centre, new Vector3(0, 0, 90)));

    /// <summary>The colour lighter or darker, keeping its opacity.</summary>
    static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    /// <summary>Combines the parts and sets the result down so its lowest point touches the ground.</summary>
    static Mesh OnGround(string name, params (Mesh, Matrix4x4)[] parts)
    {
        var mesh = MeshFactory.Combine(name, parts);
        return MeshFactory.Combine(name, (mesh, Matrix4x4.CreateTranslation(0, -mesh.Bounds.Min.Y, 0)));
    }

    static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }

    /// <summary>A repeatable 0..1 value for a cell of a facade or a field.</summary>
    static float Hash(int x, int y, int seed) => TextureFactory.Hash(x, y, seed);
}
