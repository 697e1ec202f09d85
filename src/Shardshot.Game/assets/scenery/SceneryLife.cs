using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Meshes;
using Shardshot.Game.Assets.Props;
using Shardshot.Game.Layout;
using Shardshot.Game.Motion;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>
/// What keeps an environment alive while the player aims: a turning sky, birds or aircraft circling far
/// overhead, and things that sway in the wind. All of it is small, opaque and far from the bottles, so it
/// costs little to draw and never stands between the gun and a target.
/// </summary>
public static class SceneryLife
{
    static readonly Lazy<Mesh> bird = new(BuildBird);
    static readonly Lazy<Material> birdMaterial = new(() => new Material("Bird", new Color(0.12f, 0.12f, 0.14f)) { DoubleSided = true });
    static readonly Lazy<Mesh> sock = new(() => MeshFactory.Cone(0.35f, 2.2f, 10, MeshShading.Flat, new Color(1f, 0.45f, 0.1f)));
    static readonly Lazy<Mesh> pole = new(() => MeshFactory.Cylinder(0.06f, 6f, 8, MeshShading.Flat, new Color(0.75f, 0.75f, 0.78f)));
    static readonly Lazy<Mesh> wire = new(() => MeshFactory.Box(new Vector3(1f, 0.03f, 0.03f), new Color(0.1f, 0.1f, 0.1f)));
    static readonly Lazy<Mesh> lantern = new(() => MeshFactory.Cylinder(0.22f, 0.35f, 8, MeshShading.Flat, new Color(0.2f, 0.2f, 0.22f)));
    static readonly Lazy<Mesh> bulb = new(() => MeshFactory.Sphere(0.16f, 8, 6, MeshShading.Flat, new Color(1f, 0.85f, 0.55f)));

    /// <summary>The sky's turn: a sky material the scenery's look hands to the scene, turned by <see cref="SkyRotate"/>.</summary>
    public static void TurningSky(SceneObject root, float degreesPerSecond)
    {
        var sky = new Material("Sky");
        sky.SetFloat(SkyRotate.RotationProperty, 0f);
        var turn = new SceneObject("Sky", root).AddComponent<SkyRotate>();
        turn.skyMaterial = sky;
        turn.Speed = degreesPerSecond;
        if (root.GetComponent<SceneryLook>() is { } look)
            look.Sky = sky;
    }

    /// <summary>
    /// A flock wheeling round the field: a pivot above the play area turns (<see cref="AutoMoveAndRotate"/>),
    /// each bird on it bobs by noise (<see cref="smoothRandomNoise"/>) and beats its wings (<see cref="TrignometricScale"/>);
    /// none fly with reduced motion.
    /// </summary>
    public static void Flock(SceneObject root, int birds, Vector3 centre, float radius, float degreesPerSecond)
    {
        var pivot = Turning(root, "Flock", centre, degreesPerSecond);
        for (int i = 0; i < birds; i++)
        {
            float angle = i * 0.35f + (i % 2) * 0.12f;
            var body = new SceneObject($"Bird_{i}", pivot);
            body.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * (radius + i % 3), (i % 3) * 0.8f, MathF.Cos(angle) * (radius + i % 3));
            body.Transform.LocalEulerAngles = new Vector3(0f, angle * Mathf.Rad2Deg + 90f, 0f);
            var bob = body.AddComponent<smoothRandomNoise>();
            bob.PerlinMultipler = 0.4f + 0.15f * i;
            var wings = new SceneObject("Wings", body);
            wings.Transform.LocalScale = new Vector3(1.4f);
            var renderer = PropFactory.AddRenderer(wings, bird.Value, birdMaterial.Value);
            renderer.CastShadows = false;
            var flap = wings.AddComponent<TrignometricScale>();
            flap.Speed = new Vector3(0f, 1.1f, 0f);
            flap.Frequency = new Vector3(0f, 9f + i, 0f);
        }
        // Reduced motion keeps the sky empty of them.
        pivot.AddComponent<AwayWhenMotionReduced>();
    }

    /// <summary>An airliner on a wide circle high over the far side, crossing the sky every minute or two.</summary>
    public static void Aircraft(SceneObject root, string name, float radius, float height, float degreesPerSecond, float startAngle, Color livery)
    {
        var pivot = Turning(root, name, new Vector3(0f, height, 40f), degreesPerSecond);
        pivot.Transform.LocalEulerAngles = new Vector3(0f, startAngle, 0f);
        var plane = new SceneObject("Aircraft", pivot);
        plane.Transform.LocalPosition = new Vector3(0f, 0f, radius);
        // Nose along the circle, in the direction the pivot turns it.
        plane.Transform.LocalEulerAngles = new Vector3(0f, degreesPerSecond >= 0f ? 90f : -90f, degreesPerSecond >= 0f ? -8f : 8f);
        PropFactory.AddRenderer(plane, PropMeshes.Aircraft(32f, livery), PropLibrary.PropMaterial).CastShadows = false;
    }

    /// <summary>A windsock on its pole, swinging with the wind (<see cref="TrignometricRotation"/>) and filling and sagging (<see cref="TrignometricScale"/>).</summary>
    public static void Windsock(SceneObject root, Vector3 at)
    {
        SceneryKit.Decor(root, "WindsockPole", pole.Value, at);
        var swivel = new SceneObject("Windsock", root);
        swivel.Transform.LocalPosition = at + new Vector3(0f, 5.8f, 0f);
        var swing = swivel.AddComponent<TrignometricRotation>();
        swing.selectedAxis = RotateAxis.Y;
        swing.Angle = 30f;
        swing.Speed = 0.6f;
        var cloth = new SceneObject("Sock", swivel);
        cloth.Transform.LocalPosition = new Vector3(1.1f, 0f, 0f);
        cloth.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        PropFactory.AddRenderer(cloth, sock.Value, PropLibrary.PropMaterial).CastShadows = false;
        var fill = cloth.AddComponent<TrignometricScale>();
        fill.Speed = new Vector3(0.08f, 0.12f, 0.08f);
        fill.Frequency = new Vector3(2.1f, 1.7f, 2.1f);
    }

    /// <summary>A lantern hung on a wire across the street, swinging a little (<see cref="TrignometricRotation"/>).</summary>
    public static void HangingLamp(SceneObject root, float z, float span, float height, float speed)
    {
        var line = SceneryKit.Decor(root, $"LampWire_{z}", wire.Value, new Vector3(0f, height, z));
        line.Transform.LocalScale = new Vector3(span, 1f, 1f);
        var hook = new SceneObject($"HangingLamp_{z}", root);
        hook.Transform.LocalPosition = new Vector3(0f, height, z);
        var swing = hook.AddComponent<TrignometricRotation>();
        swing.selectedAxis = RotateAxis.X;
        swing.Angle = 7f;
        swing.Speed = speed;
        SceneryKit.Decor(hook, "Cord", wire.Value, new Vector3(0f, -0.35f, 0f)).Transform.LocalScale = new Vector3(0.03f, 23f, 1f);
        SceneryKit.Decor(hook, "Lantern", lantern.Value, new Vector3(0f, -0.85f, 0f));
        SceneryKit.Decor(hook, "Bulb", bulb.Value, new Vector3(0f, -1.05f, 0f), material: SceneryKit.Glow);
    }

    /// <summary>Tree crowns that lean and straighten in the breeze, each at its own pace.</summary>
    public static void Breeze(SceneObject trees, int every)
    {
        int n = 0;
        foreach (var tree in trees.Children)
        {
            if (n++ % every != 0 || tree.FindDescendant("Mesh") is not { } crown)
                continue;
            var sway = crown.AddComponent<TrignometricRotation>();
            sway.selectedAxis = n % 2 == 0 ? RotateAxis.X : RotateAxis.Z;
            sway.Angle = 1.5f + n % 3 * 0.5f;
            sway.Speed = 0.7f + n % 5 * 0.12f;
        }
    }

    static SceneObject Turning(SceneObject root, string name, Vector3 centre, float degreesPerSecond)
    {
        var pivot = new SceneObject(name, root);
        pivot.Transform.LocalPosition = centre;
        var turn = pivot.AddComponent<AutoMoveAndRotate>();
        turn.rotateDegreesPerSecond = new Vector3andSpace { value = new Vector3(0f, degreesPerSecond, 0f), space = Space.World };
        return pivot;
    }

    /// <summary>Two thin wings raised a little from the body: a bird as seen from thirty metres.</summary>
    static Mesh BuildBird()
    {
        var wing = MeshFactory.Box(new Vector3(0.55f, 0.03f, 0.16f), Color.White);
        var lift = 14f * Mathf.Deg2Rad;
        return MeshFactory.Combine("Bird",
            (wing, Matrix4x4.CreateTranslation(-0.27f, 0f, 0f) * Matrix4x4.CreateRotationZ(-lift)),
            (wing, Matrix4x4.CreateTranslation(0.27f, 0f, 0f) * Matrix4x4.CreateRotationZ(lift)),
            (MeshFactory.Box(new Vector3(0.08f, 0.07f, 0.34f), Color.White), Matrix4x4.Identity));
    }
}
