using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Meshes;

public static partial class PropMeshes
{
    /// <summary>A wooden crate: a box with darker corner posts.</summary>
    public static Mesh Crate(float size = 0.6f)
    {
        float h = size * 0.5f, post = size * 0.1f, c = h - post * 0.5f + 0.005f;
        var postSize = new Vector3(post, size, post);
        return MeshFactory.Combine("Crate",
            Box(new Vector3(size, size, size), new Vector3(0, h, 0), Wood),
            Box(postSize, new Vector3(-c, h, -c), DarkWood),
            Box(postSize, new Vector3(c, h, -c), DarkWood),
            Box(postSize, new Vector3(-c, h, c), DarkWood),
            Box(postSize, new Vector3(c, h, c), DarkWood));
    }

    /// <summary>An oil drum with two darker hoops.</summary>
    public static Mesh Barrel(Color? color = null, float height = 0.9f, float radius = 0.3f)
    {
        var body = color ?? new Color(0.7f, 0.15f, 0.12f);
        var hoop = Shade(body, 0.6f);
        return MeshFactory.Combine("Barrel",
            Part(MeshFactory.Cylinder(radius, height, 14, MeshShading.Smooth, body), Vector3.Zero),
            Part(MeshFactory.Cylinder(radius * 1.03f, height * 0.05f, 14, MeshShading.Smooth, hoop), new Vector3(0, height * 0.28f, 0)),
            Part(MeshFactory.Cylinder(radius * 1.03f, height * 0.05f, 14, MeshShading.Smooth, hoop), new Vector3(0, height * 0.67f, 0)));
    }

    /// <summary>
    /// A block of <paramref name="width"/> x <paramref name="height"/> x <paramref name="depth"/> metres with a
    /// grid of windows on every side, a floor every 3 m; the seed decides which windows are lit.
    /// </summary>
    public static Mesh Building(float width, float height, float depth, Color? wall = null, int seed = 1)
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            Box(new Vector3(width, height, depth), new Vector3(0, height * 0.5f, 0), wall ?? Concrete),
            Box(new Vector3(width + 0.3f, 0.3f, depth + 0.3f), new Vector3(0, height + 0.15f, 0), Shade(wall ?? Concrete, 0.8f)),
        };
        AddWindows(parts, width, height, depth * 0.5f, 0f, seed);
        AddWindows(parts, width, height, depth * 0.5f, 180f, seed + 1);
        AddWindows(parts, depth, height, width * 0.5f, 90f, seed + 2);
        AddWindows(parts, depth, height, width * 0.5f, 270f, seed + 3);
        return MeshFactory.Combine("Building", parts.ToArray());
    }

    /// <summary>A street lamp: a pole, an arm over the road (+Z) and a glowing head.</summary>
    public static Mesh StreetLamp(float height = 5f)
    {
        return MeshFactory.Combine("StreetLamp",
            Part(MeshFactory.Cylinder(0.12f, 0.3f, 8, MeshShading.Flat, DarkMetal), Vector3.Zero),
            Part(MeshFactory.Cylinder(0.06f, height, 8, MeshShading.Smooth, DarkMetal), Vector3.Zero),
            Box(new Vector3(0.06f, 0.06f, 1.2f), new Vector3(0, height - 0.05f, 0.55f), DarkMetal),
            Box(new Vector3(0.3f, 0.1f, 0.5f), new Vector3(0, height - 0.1f, 1.1f), DarkMetal),
            Box(new Vector3(0.24f, 0.04f, 0.42f), new Vector3(0, height - 0.17f, 1.1f), WindowLit));
    }

    /// <summary>A small car about 4 m long, nose towards +Z.</summary>
    public static Mesh Car(Color? body = null)
    {
        var paint = body ?? new Color(0.2f, 0.35f, 0.75f);
        float r = 0.32f;
        return MeshFactory.Combine("Car",
            Box(new Vector3(1.7f, 0.6f, 4f), new Vector3(0, r + 0.25f, 0), paint),
            Box(new Vector3(1.5f, 0.5f, 2f), new Vector3(0, r + 0.8f, -0.25f), Glass),
            Box(new Vector3(1.52f, 0.06f, 2.02f), new Vector3(0, r + 1.06f, -0.25f), paint),
            Box(new Vector3(1.5f, 0.12f, 0.05f), new Vector3(0, r + 0.4f, 2f), WindowLit),
            Box(new Vector3(1.5f, 0.1f, 0.05f), new Vector3(0, r + 0.4f, -2f), new Color(0.8f, 0.1f, 0.1f)),
            Wheel(r, 0.22f, new Vector3(-0.8f, r, 1.3f)),
            Wheel(r, 0.22f, new Vector3(0.8f, r, 1.3f)),
            Wheel(r, 0.22f, new Vector3(-0.8f, r, -1.3f)),
            Wheel(r, 0.22f, new Vector3(0.8f, r, -1.3f)));
    }

    /// <summary>A street bin with a lid.</summary>
    public static Mesh Bin(Color? color = null)
    {
        var body = color ?? new Color(0.2f, 0.45f, 0.25f);
        return MeshFactory.Combine("Bin",
            Part(MeshFactory.Cylinder(0.28f, 0.85f, 12, MeshShading.Smooth, body), Vector3.Zero),
            Part(MeshFactory.Cylinder(0.31f, 0.06f, 12, MeshShading.Smooth, Shade(body, 0.7f)), new Vector3(0, 0.85f, 0)));
    }

    /// <summary>A stretch of road along Z with a dashed centre line and solid edge lines; its surface is 2 cm up.</summary>
    public static Mesh Road(float length = 10f, float width = 7f)
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            Part(MeshFactory.Plane(width, length, Asphalt), new Vector3(0, 0.02f, 0)),
            Box(new Vector3(0.15f, 0.01f, length), new Vector3(-width * 0.5f + 0.3f, 0.025f, 0), Paint),
            Box(new Vector3(0.15f, 0.01f, length), new Vector3(width * 0.5f - 0.3f, 0.025f, 0), Paint),
        };
        AddDashes(parts, length, 0.15f, 3f, 3f, LinePaint);
        return MeshFactory.Combine("Road", parts.ToArray());
    }

    /// <summary>Windows on one face: the face of a box <paramref name="facadeWidth"/> wide, <paramref name="distance"/> out from the centre, turned by <paramref name="yaw"/>.</summary>
    static void AddWindows(List<(Mesh, Matrix4x4)> parts, float facadeWidth, float height, float distance, float yaw, int seed)
    {
        int floors = Math.Max(1, (int)(height / 3f));
        int columns = Math.Max(1, (int)(facadeWidth / 2.5f));
        float stepX = facadeWidth / columns, stepY = height / floors;
        var turn = Matrix4x4.CreateFromQuaternion(Rotation.FromEuler(0, yaw, 0));
        var lit = MeshFactory.Box(new Vector3(stepX * 0.55f, stepY * 0.5f, 0.06f), WindowLit);
        var dark = MeshFactory.Box(new Vector3(stepX * 0.55f, stepY * 0.5f, 0.06f), WindowDark);
        for (int f = 0; f < floors; f++)
            for (int c = 0; c < columns; c++)
            {
                var at = new Vector3(-facadeWidth * 0.5f + stepX * (c + 0.5f), stepY * (f + 0.55f), -distance);
                parts.Add((Hash(c, f, seed) < 0.4f ? lit : dark, Matrix4x4.CreateTranslation(at) * turn));
            }
    }

    /// <summary>Paint dashes along Z through the middle of a strip of <paramref name="length"/> metres.</summary>
    static void AddDashes(List<(Mesh, Matrix4x4)> parts, float length, float width, float dash, float gap, Color color)
    {
        var mesh = MeshFactory.Box(new Vector3(width, 0.01f, dash), color);
        for (float z = -length * 0.5f + gap * 0.5f; z + dash <= length * 0.5f + 1e-3f; z += dash + gap)
            parts.Add((mesh, MeshFactory.At(new Vector3(0, 0.025f, z + dash * 0.5f))));
    }
}
