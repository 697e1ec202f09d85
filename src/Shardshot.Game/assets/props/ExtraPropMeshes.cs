/*
 * Builds fixed-size props by merging coloured boxes, cones and cylinders into one mesh per call.
 * The sizes are literal metres, so parts meet only because their numbers agree: moving or resizing
 * one usually means changing its neighbours too. The local Box helper places a part by its centre,
 * while cones and cylinders are placed by their base.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;

namespace Shardshot.Game.Assets.Props;

/// <summary>Props of the levels that the engine's prop set lacks, built the same way: standing at the origin, facing +Z.</summary>
public static class ExtraPropMeshes
{
    /// <summary>
    /// Wood and DarkWood repeat the values in PropMeshes, so a change of tint has to be made in
    /// both places to keep props matching.
    /// </summary>
    static readonly Color Wood = new(0.55f, 0.36f, 0.2f);
    static readonly Color DarkWood = new(0.36f, 0.23f, 0.13f);
    static readonly Color Metal = new(0.3f, 0.32f, 0.35f);

    /// <summary>A frame to hang bottles from: two posts 2.2 m apart and a crossbar on top.</summary>
    public static Mesh Beam() => MeshFactory.Combine("Beam",
        Box(new Vector3(0.12f, 2.6f, 0.12f), new Vector3(-1.1f, 1.3f, 0f), DarkWood),
        Box(new Vector3(0.12f, 2.6f, 0.12f), new Vector3(1.1f, 1.3f, 0f), DarkWood),
        Box(new Vector3(2.4f, 0.12f, 0.12f), new Vector3(0f, 2.48f, 0f), Wood),
        Box(new Vector3(0.5f, 0.06f, 0.5f), new Vector3(-1.1f, 0.03f, 0f), DarkWood),
        Box(new Vector3(0.5f, 0.06f, 0.5f), new Vector3(1.1f, 0.03f, 0f), DarkWood));

    /// <summary>
    /// Measures 1.2 by 1 m and is 0.15 m high, with five boards lying across three runners.
    /// </summary>
    public static Mesh Pallet()
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        // Boards 0.16 wide every 0.21 leave gaps of 0.05, and the outer ones end at z = -0.5 and
        // 0.5, flush with the runners.
        for (int i = 0; i < 5; i++)
            parts.Add(Box(new Vector3(1.2f, 0.03f, 0.16f), new Vector3(0f, 0.135f, -0.42f + i * 0.21f), Wood));
        for (int i = -1; i <= 1; i++)
            parts.Add(Box(new Vector3(0.12f, 0.12f, 1f), new Vector3(i * 0.54f, 0.06f, 0f), DarkWood));
        return MeshFactory.Combine("Pallet", parts.ToArray());
    }

    public static Mesh TrafficCone()
    {
        var orange = new Color(1f, 0.45f, 0.08f);
        // The white band must stay wider than the cone where it sits: at y = 0.3 the cone's radius
        // is 0.15 * (1 - 0.26 / 0.66), about 0.091, against 0.105 for the band.
        return MeshFactory.Combine("TrafficCone",
            Box(new Vector3(0.4f, 0.04f, 0.4f), new Vector3(0f, 0.02f, 0f), orange),
            (MeshFactory.Cone(0.15f, 0.66f, 10, MeshShading.Smooth, orange), Matrix4x4.CreateTranslation(0f, 0.04f, 0f)),
            (MeshFactory.Cylinder(0.105f, 0.08f, 10, MeshShading.Smooth, Color.White), Matrix4x4.CreateTranslation(0f, 0.3f, 0f)));
    }

    /// <summary>
    /// The backrest is on the -Z side, so a sitter looks along +Z. The legs end halfway into the
    /// seat board, which hides their tops.
    /// </summary>
    public static Mesh Bench() => MeshFactory.Combine("Bench",
        Box(new Vector3(1.6f, 0.05f, 0.45f), new Vector3(0f, 0.45f, 0f), Wood),
        Box(new Vector3(1.6f, 0.3f, 0.05f), new Vector3(0f, 0.7f, -0.22f), Wood),
        Box(new Vector3(0.06f, 0.45f, 0.45f), new Vector3(-0.7f, 0.225f, 0f), Metal),
        Box(new Vector3(0.06f, 0.45f, 0.45f), new Vector3(0.7f, 0.225f, 0f), Metal));

    public static Mesh Suitcase()
    {
        var shell = new Color(0.25f, 0.3f, 0.55f);
        // The dark strip is 2 cm larger than the shell in width and depth, so it stands 1 cm proud
        // all round instead of sharing a surface and flickering.
        return MeshFactory.Combine("Suitcase",
            Box(new Vector3(0.5f, 0.62f, 0.25f), new Vector3(0f, 0.33f, 0f), shell),
            Box(new Vector3(0.16f, 0.04f, 0.04f), new Vector3(0f, 0.68f, 0f), Metal),
            Box(new Vector3(0.52f, 0.04f, 0.27f), new Vector3(0f, 0.33f, 0f), new Color(0.15f, 0.18f, 0.3f)));
    }

    /// <summary>A thin cord one metre long hanging down from the origin, for swinging bottles.</summary>
    public static Mesh Rope() => MeshFactory.Combine("Rope",
        (MeshFactory.Cylinder(0.008f, 1f, 5, MeshShading.Flat, new Color(0.75f, 0.68f, 0.5f)), Matrix4x4.CreateTranslation(0f, -1f, 0f)));

    static (Mesh, Matrix4x4) Box(Vector3 size, Vector3 centre, Color color) =>
        (MeshFactory.Box(size, color), Matrix4x4.CreateTranslation(centre));
}
