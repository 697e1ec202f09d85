using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Game.Assets.Meshes;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Assets.Props;

/// <summary>
/// Every mesh and material the levels' props, bottles and glass use, each built once for the whole run and
/// shared by all the objects that show it.
/// </summary>
public static class PropLibrary
{
    static readonly Lazy<Mesh>[] meshes = Enum.GetValues<PropKind>().Select(k => new Lazy<Mesh>(() => Create(k))).ToArray();
    static readonly Lazy<(Vector3 Offset, Vector3 Scale)>[] fits =
        Enum.GetValues<PropKind>().Select(k => new Lazy<(Vector3, Vector3)>(() => Fit(k))).ToArray();
    static readonly Lazy<Mesh> bottle = new(() => PropMeshes.Bottle());
    static readonly Lazy<Mesh[]> shards = new(() => PropMeshes.BottleShards(10));
    static readonly Lazy<Mesh> rope = new(ExtraPropMeshes.Rope);
    static readonly Lazy<Material> props = new(() => new Material("Props", Color.White) { Glossiness = 0.15f, Specular = 0.1f });
    static readonly Lazy<Material> glass = new(() => GlassMaterial());

    /// <summary>
    /// Bottle glass: see-through by its "_Opacity", so each bottle's own colour (given when it starts) can
    /// stay fully opaque and still look like glass; the pieces of a broken bottle take the same material.
    /// </summary>
    static Material GlassMaterial()
    {
        var material = new Material("BottleGlass", new Color(0.6f, 0.85f, 0.7f))
        {
            Transparent = true,
            Glossiness = 0.92f,
            Specular = 0.9f,
            DoubleSided = true,
        };
        material.SetFloat("_Opacity", GlassOpacity);
        return material;
    }

    public const float GlassOpacity = 0.82f;

    /// <summary>Height of the bottle mesh as built; the bottle's visual is scaled to the game's bottle height.</summary>
    public const float BottleMeshHeight = 0.3f;

    public static Mesh Mesh(PropKind kind) => meshes[(int)kind].Value;

    /// <summary>Where the prop's mesh goes under its object so it fills the prop's solid boxes.</summary>
    public static (Vector3 Offset, Vector3 Scale) MeshFit(PropKind kind) => fits[(int)kind].Value;

    /// <summary>The vertex-coloured material of every prop and piece of scenery.</summary>
    public static Material PropMaterial => props.Value;

    /// <summary>The glass of intact bottles and their shards, until a target gives each its own colour.</summary>
    public static Material Glass => glass.Value;

    public static Mesh Bottle => bottle.Value;

    public static IReadOnlyList<Mesh> Shards => shards.Value;

    public static Mesh Rope => rope.Value;

    static Mesh Create(PropKind kind) => kind switch
    {
        PropKind.Crate => PropMeshes.Crate(0.8f),
        PropKind.Barrel => PropMeshes.Barrel(),
        PropKind.Log => PropMeshes.Log(2.4f, 0.225f),
        PropKind.Rock => PropMeshes.Rock(),
        PropKind.Bush => PropMeshes.Bush(),
        PropKind.Tree => PropMeshes.Tree(6.4f),
        PropKind.Fence => PropMeshes.FenceSection(),
        PropKind.Table => PropMeshes.Table(1.2f, 0.75f, 0.7f),
        PropKind.Stand => PropMeshes.Stand(),
        PropKind.Beam => ExtraPropMeshes.Beam(),
        PropKind.Pallet => ExtraPropMeshes.Pallet(),
        PropKind.Car => PropMeshes.Car(),
        PropKind.Bin => PropMeshes.Bin(),
        PropKind.StreetLamp => PropMeshes.StreetLamp(),
        PropKind.TrafficCone => ExtraPropMeshes.TrafficCone(),
        PropKind.Bench => ExtraPropMeshes.Bench(),
        PropKind.LuggageCart => PropMeshes.LuggageCart(),
        _ => ExtraPropMeshes.Suitcase(),
    };

    /// <summary>Stretches the mesh's extent onto the union of the prop's solid boxes.</summary>
    static (Vector3, Vector3) Fit(PropKind kind)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var box in PropShapes.Boxes(kind))
        {
            min = Vector3.Min(min, box.Center - box.Size * 0.5f);
            max = Vector3.Max(max, box.Center + box.Size * 0.5f);
        }
        var bounds = Mesh(kind).Bounds;
        var size = Vector3.Max(bounds.Size, new Vector3(1e-4f));
        var scale = (max - min) / size;
        var offset = (min + max) * 0.5f - bounds.Center * scale;
        return (offset, scale);
    }
}
