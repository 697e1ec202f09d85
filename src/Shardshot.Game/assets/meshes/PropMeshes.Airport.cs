using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Meshes;

public static partial class PropMeshes
{
    /// <summary>A stretch of runway along Z: concrete with a dashed white centre line and edge stripes.</summary>
    public static Mesh RunwaySegment(float length = 30f, float width = 30f)
    {
        var parts = new List<(Mesh, Matrix4x4)>
        {
            Part(MeshFactory.Plane(width, length, Shade(Asphalt, 1.2f)), new Vector3(0, 0.02f, 0)),
            Box(new Vector3(0.5f, 0.01f, length), new Vector3(-width * 0.5f + 1f, 0.025f, 0), Paint),
            Box(new Vector3(0.5f, 0.01f, length), new Vector3(width * 0.5f - 1f, 0.025f, 0), Paint),
        };
        AddDashes(parts, length, 0.6f, 6f, 4f, Paint);
        return MeshFactory.Combine("RunwaySegment", parts.ToArray());
    }

    /// <summary>An arched hangar: a half-cylinder roof along Z, closed at the back, with a dark door at the front (-Z).</summary>
    public static Mesh Hangar(float width = 20f, float length = 30f)
    {
        float r = width * 0.5f;
        var b = new MeshBuilder(Metal);
        int segments = 12;
        float z0 = -length * 0.5f, z1 = length * 0.5f;
        for (int k = 0; k < segments; k++)
        {
            float a0 = MathF.PI * k / segments, a1 = MathF.PI * (k + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * r, MathF.Sin(a0) * r, 0);
            var p1 = new Vector3(MathF.Cos(a1) * r, MathF.Sin(a1) * r, 0);
            var outward = (p0 + p1) * 0.5f;
            b.AddFlatQuad(p0 + Vector3.UnitZ * z0, p1 + Vector3.UnitZ * z0, p1 + Vector3.UnitZ * z1, p0 + Vector3.UnitZ * z1, outward);
            b.AddFlatTriangle(new Vector3(0, 0, z1), p0 + Vector3.UnitZ * z1, p1 + Vector3.UnitZ * z1, Vector3.UnitZ);
            b.AddFlatTriangle(new Vector3(0, 0, z0), p0 + Vector3.UnitZ * z0, p1 + Vector3.UnitZ * z0, -Vector3.UnitZ);
        }
        return MeshFactory.Combine("Hangar",
            (b.Build("HangarShell", withColors: true), Matrix4x4.Identity),
            Box(new Vector3(width * 0.6f, r * 0.7f, 0.1f), new Vector3(0, r * 0.35f, z0 - 0.05f), DarkMetal));
    }

    /// <summary>A small airliner on the ground, nose towards +Z: fuselage, wings, tail fin and tailplane.</summary>
    public static Mesh Aircraft(float length = 20f, Color? livery = null)
    {
        var body = livery ?? Color.White;
        float r = length * 0.06f;
        float y = r * 1.6f;
        var fuselage = MeshFactory.Lathe(
        [
            new(0, 0), new(r * 0.5f, length * 0.12f), new(r, length * 0.25f), new(r, length * 0.85f),
            new(r * 0.6f, length * 0.96f), new(0, length),
        ], 12, MeshShading.Smooth, body);
        // The lathe's axis is turned from +Y to +Z, so the rounded nose points forward and the tail cone back.
        var axisAlongZ = Matrix4x4.CreateTranslation(0, -length * 0.5f, 0) * MeshFactory.At(new Vector3(0, y, 0), new Vector3(90, 0, 0));
        return MeshFactory.Combine("Aircraft",
            (fuselage, axisAlongZ),
            Box(new Vector3(length * 0.9f, r * 0.15f, length * 0.14f), new Vector3(0, y - r * 0.4f, length * 0.02f), Shade(body, 0.9f)),
            Box(new Vector3(length * 0.32f, r * 0.1f, length * 0.07f), new Vector3(0, y + r * 0.2f, -length * 0.42f), Shade(body, 0.9f)),
            Box(new Vector3(r * 0.12f, length * 0.14f, length * 0.09f), new Vector3(0, y + r + length * 0.06f, -length * 0.42f), new Color(0.75f, 0.15f, 0.15f)),
            Box(new Vector3(r * 0.15f, y - r * 0.6f, r * 0.15f), new Vector3(0, (y - r * 0.6f) * 0.5f, length * 0.35f), DarkMetal));
    }

    /// <summary>A control tower: a concrete shaft, a glazed cab and a dark roof.</summary>
    public static Mesh ControlTower(float height = 18f)
    {
        float cab = height * 0.14f;
        return MeshFactory.Combine("ControlTower",
            Part(MeshFactory.Cylinder(height * 0.07f, height - cab, 10, MeshShading.Smooth, Concrete), Vector3.Zero),
            Part(MeshFactory.Cylinder(height * 0.16f, cab * 0.25f, 10, MeshShading.Flat, Concrete), new Vector3(0, height - cab, 0)),
            Part(MeshFactory.Cylinder(height * 0.15f, cab * 0.65f, 10, MeshShading.Flat, Glass), new Vector3(0, height - cab * 0.75f, 0)),
            Part(MeshFactory.Cone(height * 0.17f, cab * 0.35f, 10, MeshShading.Flat, DarkMetal), new Vector3(0, height - cab * 0.1f, 0)));
    }

    /// <summary>A luggage trolley with a push bar at the back (-Z) and two suitcases on it.</summary>
    public static Mesh LuggageCart()
    {
        float r = 0.12f;
        return MeshFactory.Combine("LuggageCart",
            Box(new Vector3(1f, 0.06f, 1.6f), new Vector3(0, r * 2f + 0.03f, 0), Metal),
            Box(new Vector3(0.05f, 0.7f, 0.05f), new Vector3(-0.45f, r * 2f + 0.4f, -0.78f), DarkMetal),
            Box(new Vector3(0.05f, 0.7f, 0.05f), new Vector3(0.45f, r * 2f + 0.4f, -0.78f), DarkMetal),
            Box(new Vector3(0.95f, 0.05f, 0.05f), new Vector3(0, r * 2f + 0.75f, -0.78f), DarkMetal),
            Box(new Vector3(0.6f, 0.25f, 0.45f), new Vector3(-0.1f, r * 2f + 0.185f, 0.3f), new Color(0.2f, 0.3f, 0.6f)),
            Box(new Vector3(0.5f, 0.35f, 0.4f), new Vector3(0.15f, r * 2f + 0.235f, -0.25f), new Color(0.6f, 0.25f, 0.15f)),
            Wheel(r, 0.08f, new Vector3(-0.45f, r, 0.65f)),
            Wheel(r, 0.08f, new Vector3(0.45f, r, 0.65f)),
            Wheel(r, 0.08f, new Vector3(-0.45f, r, -0.65f)),
            Wheel(r, 0.08f, new Vector3(0.45f, r, -0.65f)));
    }
}
