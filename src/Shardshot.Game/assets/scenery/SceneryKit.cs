using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Props;
using Shardshot.Game.Core;
using Shardshot.Game.Layout;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>The pieces every environment is made of: a root with its look and sun, solid and decorative meshes.</summary>
public static class SceneryKit
{
    static readonly Lazy<Material> glow = new(() => new Material("Lights", Color.White) { Unlit = true });

    /// <summary>Bulbs and windows far off that shine by themselves.</summary>
    public static Material Glow => glow.Value;

    /// <summary>The environment's root (active), its look and its directional light "Sun".</summary>
    public static SceneObject Root(SceneObject parent, string name, EnvironmentLook look)
    {
        var root = new SceneObject(name, parent);
        root.AddComponent<SceneryLook>().Look = look;
        var sun = new SceneObject("Sun", root);
        sun.Transform.Rotation = Rotation.LookRotation(look.SunDirection);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = look.LightColor;
        light.Intensity = look.LightIntensity;
        return root;
    }

    /// <summary>A mesh that stops bullets: a box collider round the mesh's extent, on the props layer.</summary>
    public static SceneObject Solid(SceneObject parent, string name, Mesh mesh, Vector3 position, float yaw = 0f, Material? material = null)
    {
        var obj = Decor(parent, name, mesh, position, yaw, material);
        obj.Layer = ContentLayers.Props;
        var collider = obj.AddComponent<BoxCollider>();
        collider.Center = mesh.Bounds.Center;
        collider.Size = mesh.Bounds.Size;
        return obj;
    }

    /// <summary>A mesh to look at only: ground, markings, far trees and lights.</summary>
    public static SceneObject Decor(SceneObject parent, string name, Mesh mesh, Vector3 position, float yaw = 0f, Material? material = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        PropFactory.AddRenderer(obj, mesh, material ?? PropLibrary.PropMaterial);
        return obj;
    }

    /// <summary>
    /// Whether a spot on the ground is clear of the area where bottles stand: the gun's turning range out to
    /// just past the farthest bottle, seen from the spawn point.
    /// </summary>
    public static bool OutsidePlayArea(float x, float z, float margin)
    {
        float distance = MathF.Sqrt(x * x + z * z);
        if (distance - margin > 41f)
            return true;
        float yaw = MathF.Atan2(MathF.Abs(x), z) * Mathf.Rad2Deg;
        float spread = distance > 0.1f ? MathF.Asin(MathF.Min(1f, margin / distance)) * Mathf.Rad2Deg : 180f;
        return yaw - spread > 42f;
    }
}
