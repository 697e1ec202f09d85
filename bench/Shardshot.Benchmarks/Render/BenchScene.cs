/*
 * Defines the scene that the render benchmark draws and the prop list that BareLoop draws without
 * the engine. Registry registers Build under Name; Build sets the fog, creates camera, sun and
 * ground, turns each entry of Props into an object with a renderer and a Turntable, and finally
 * adds the HUD. Props makes new meshes and materials on each call but the same layout and colours,
 * which keeps the two renderings comparable.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Benchmarks.Render;

/// <summary>
/// A gallery of 200 lit props (bottles of glass among boxes, barrels and balls) turning slowly under a
/// sun, with a full HUD canvas over it: the load the render benchmark measures and the picture the
/// window test checks.
/// </summary>
public static class BenchScene
{
    public const string Name = "RenderBench";
    public const int Columns = 20;
    public const int Rows = 10;

    public static SceneRegistry Registry() => new SceneRegistry().Add(Name, Build);

    /// <summary>The props as (mesh, material, placement), shared with the bare raylib loop.</summary>
    public static List<(Mesh Mesh, Material Material, Matrix4x4 Placement)> Props()
    {
        // The profile runs from the base to the top of the neck and has a radius of 0 at both
        // ends, which closes the bottle.
        var bottle = MeshFactory.Lathe([
            new(0f, 0f), new(0.16f, 0f), new(0.18f, 0.05f), new(0.18f, 0.55f), new(0.12f, 0.7f),
            new(0.06f, 0.8f), new(0.06f, 1.0f), new(0.07f, 1.02f), new(0f, 1.02f),
        ], 16);
        var box = MeshFactory.Box(0.6f, 0.6f, 0.6f);
        var barrel = MeshFactory.Cylinder(0.3f, 0.8f, 16);
        var ball = MeshFactory.Sphere(0.35f, 16, 12);
        Mesh[] shapes = [bottle, box, barrel, ball];
        var props = new List<(Mesh, Material, Matrix4x4)>();
        // The fixed seed repeats the same numbers on each call. Adding, removing or reordering a
        // draw below changes the props that follow it.
        var random = new Random(7);
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
            {
                // Cycles through the four shapes. As 20 columns divide evenly by four, each column
                // holds a single shape, and 50 of the 200 props are glass.
                int kind = (row * Columns + column) % shapes.Length;
                var material = kind == 0
                    ? new Material("Glass", Color.FromHsv(0.3f + Between(random, 0f, 0.2f), 0.6f, 0.8f, 0.45f)) { Transparent = true, Glossiness = 0.9f, Specular = 1f }
                    : new Material("Prop", Color.FromHsv(Between(random, 0f, 1f), 0.55f, 0.85f)) { Glossiness = Between(random, 0f, 0.8f), Specular = 0.5f };
                // Centres the columns on x = 0, from -10.45 to 10.45, with rows from z = 3 to
                // 17.4. Balls are lifted by their radius of 0.35 to rest on the ground.
                var at = new Vector3((column - (Columns - 1) / 2f) * 1.1f, kind == 3 ? 0.35f : 0f, 3f + row * 1.6f);
                var turn = Matrix4x4.CreateRotationY(Between(random, 0f, MathF.Tau));
                // Turning comes before moving, so a prop turns in place and not around the origin.
                props.Add((shapes[kind], material, turn * Matrix4x4.CreateTranslation(at)));
            }
        return props;
    }

    static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    static void Build(Scene scene)
    {
        scene.RenderSettings.FogStart = 12f;
        scene.RenderSettings.FogEnd = 45f;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 3.2f, -6f);
        camera.Transform.LookAt(new Vector3(0f, 0.6f, 8f));

        var sun = scene.CreateObject("Sun");
        sun.AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);

        var ground = scene.CreateObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.Mesh = MeshFactory.Plane(80f, 80f);
        groundRenderer.SharedMaterial = new Material("Ground", new Color(0.45f, 0.6f, 0.35f))
        {
            MainTexture = TextureFactory.Checker(256, 16, new Color(0.95f, 0.95f, 0.95f), new Color(0.82f, 0.85f, 0.8f)),
        };

        int index = 0;
        foreach (var (mesh, material, placement) in Props())
        {
            var prop = scene.CreateObject($"Prop {index++}");
            // Placements hold only a turn and a move, so the scale can be dropped.
            Matrix4x4.Decompose(placement, out _, out var rotation, out var position);
            prop.Transform.Position = position;
            prop.Transform.Rotation = rotation;
            var renderer = prop.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.SharedMaterial = material;
            prop.AddComponent<Turntable>();
        }
        BenchHud.Build(scene);
    }
}
