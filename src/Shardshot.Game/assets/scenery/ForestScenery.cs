/*
 * Assembles the forest under a given parent: ground and horizon first, then scattered trees, then
 * props set by hand. The trees are drawn from a seeded random sequence and kept only where
 * SceneryKit.OutsidePlayArea says they leave the bottles in view. The ground, the broadleaf tree
 * and the merged treeline are made on first use and shared by later builds. SceneryLife adds the
 * motion last, since its Breeze works on trees that already exist.
 */
using System.Numerics;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Assets.Meshes;
using Shardshot.Game.Assets.Props;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Assets.Scenery;

/// <summary>
/// A clearing in a pine and birch wood on a bright morning: patchy grass, trees round the edges, logs,
/// fences, crates and rocks at the sides, and a dark treeline on the horizon.
/// </summary>
public static class ForestScenery
{
    /// <summary>Its sky, light and fog, as environments.json gives them.</summary>
    public static EnvironmentLook Look => EnvironmentCatalog.Of(LevelEnvironment.Forest).Look;

    /// <summary>
    /// Cells are 5 units wide (260 / 52), and the ground reaches 130 from the centre, beyond the
    /// farthest treeline pine at 110.
    /// </summary>
    static readonly Lazy<Mesh> ground = new(() => GroundMesh.Build("ForestGround", 260f, 52,
        new Color(0.3f, 0.52f, 0.2f), new Color(0.5f, 0.62f, 0.27f), 0.13f));
    static readonly Lazy<Mesh> broadleaf = new(() => PropMeshes.BroadleafTree(6f));
    static readonly Lazy<Mesh> treeline = new(BuildTreeline);

    /// <summary>Builds the forest under <paramref name="parent"/> (ground at the parent's height) and returns its root.</summary>
    public static SceneObject Build(SceneObject parent)
    {
        var root = SceneryKit.Root(parent, "ForestScenery", Look);
        SceneryKit.Decor(root, "Ground", ground.Value, Vector3.Zero);
        SceneryKit.Decor(root, "Treeline", treeline.Value, Vector3.Zero);
        // The fixed seed gives the same wood on each build. Each draw shifts those after it, so
        // adding or reordering one moves the later trees.
        var random = new Random(41);
        var trees = new SceneObject("Trees", root);
        int placed = 0;
        // Counts accepted trees, not tries; a rejected spot still uses up two draws.
        while (placed < 70)
        {
            float angle = (float)(random.NextDouble() * MathF.Tau);
            float distance = 7f + (float)random.NextDouble() * 58f;
            // Angle 0 points along +Z, the gun's forward direction, as OutsidePlayArea measures
            // it.
            float x = MathF.Sin(angle) * distance, z = MathF.Cos(angle) * distance;
            // With 2.2 units of room for the crown, (0, 20) is rejected as straight ahead, while
            // (10, 0) passes: 90 degrees to the side, less about 13 for the margin, is over the
            // limit of 42.
            if (!SceneryKit.OutsidePlayArea(x, z, 2.2f))
                continue;
            float size = 0.8f + (float)random.NextDouble() * 0.5f;
            var tree = PropFactory.PlaceProp(trees, PropKind.Tree, new Vector3(x, 0f, z), new Vector3(0f, random.Next(360), 0f), new Vector3(size), $"Tree_{placed}");
            // Trees 0, 3, 6 and so on to 69 become broadleaf, 24 of the 70. Only the displayed
            // mesh changes; the object is still placed as a PropKind.Tree.
            if (placed % 3 == 0)
                tree.Renderer.Mesh = broadleaf.Value;
            placed++;
        }
        var props = new SceneObject("Props", root);
        SceneryLife.TurningSky(root, 1.5f);
        // Must follow the loop above, because it goes through the children present at the time; it
        // picks every second one.
        SceneryLife.Breeze(trees, every: 2);
        // At 9 degrees a second the flock takes 40 seconds to come round.
        SceneryLife.Flock(root, 7, new Vector3(0f, 16f, 30f), 34f, 9f);
        for (int i = 0; i < 7; i++)
        {
            PropFactory.Place(props, PropKind.Fence, new Vector3(-12f, 0f, -6f + i * 2f), new Vector3(0f, 90f, 0f), Vector3.One, $"FenceLeft_{i}");
            PropFactory.Place(props, PropKind.Fence, new Vector3(12f, 0f, -6f + i * 2f), new Vector3(0f, 90f, 0f), Vector3.One, $"FenceRight_{i}");
        }
        // These spots are not tested against the play area, so check a new one by hand; the
        // nearest to its edge, the bush at (13, 10), lies about 52 degrees off forward.
        PropFactory.Place(props, PropKind.Log, new Vector3(-8.5f, 0f, 2.5f), new Vector3(0f, 70f, 0f), Vector3.One);
        PropFactory.Place(props, PropKind.Log, new Vector3(9f, 0f, 4f), new Vector3(0f, -60f, 0f), Vector3.One);
        PropFactory.Place(props, PropKind.Log, new Vector3(-20f, 0f, 14f), new Vector3(0f, 20f, 0f), new Vector3(1.3f));
        PropFactory.Place(props, PropKind.Crate, new Vector3(-7.5f, 0f, -1f), new Vector3(0f, 12f, 0f), Vector3.One);
        // Stacked on the crate before it: 0.8 is the crate size PropLibrary uses and must change
        // with it.
        PropFactory.Place(props, PropKind.Crate, new Vector3(-7.4f, 0.8f, -1.1f), new Vector3(0f, 40f, 0f), Vector3.One);
        PropFactory.Place(props, PropKind.Crate, new Vector3(7.8f, 0f, -2f), new Vector3(0f, -8f, 0f), Vector3.One);
        PropFactory.Place(props, PropKind.Rock, new Vector3(10.5f, 0f, 6.5f), new Vector3(0f, 30f, 0f), new Vector3(1.6f));
        PropFactory.Place(props, PropKind.Rock, new Vector3(-17f, 0f, 11f), new Vector3(0f, 75f, 0f), new Vector3(2.2f));
        PropFactory.Place(props, PropKind.Rock, new Vector3(24f, 0f, 18f), new Vector3(0f, 5f, 0f), new Vector3(2.8f));
        PropFactory.Place(props, PropKind.Bush, new Vector3(-10f, 0f, 7f), Vector3.Zero, new Vector3(1.4f));
        PropFactory.Place(props, PropKind.Bush, new Vector3(13f, 0f, 10f), Vector3.Zero, new Vector3(1.2f));
        return root;
    }

    /// <summary>Far pines in a ring round the clearing, merged into one mesh: the horizon, not scenery to hit.</summary>
    static Mesh BuildTreeline()
    {
        var pine = PropMeshes.Tree(9f);
        // A separate sequence, so changes to the tree placement leave the horizon as it is.
        var random = new Random(5);
        var parts = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < 110; i++)
        {
            // Pines are about 0.057 radians apart and the jitter stays below 0.04, so neighbours
            // cannot swap places and no gap exceeds about 0.1.
            float angle = MathF.Tau * i / 110f + (float)random.NextDouble() * 0.04f;
            float distance = 85f + (float)random.NextDouble() * 25f;
            float size = 0.8f + (float)random.NextDouble() * 0.8f;
            parts.Add((pine, MeshFactory.At(new Vector3(MathF.Sin(angle) * distance, 0f, MathF.Cos(angle) * distance),
                new Vector3(0f, random.Next(360), 0f), new Vector3(size))));
        }
        // Merging lets 110 pines be a single scene object with one renderer.
        return MeshFactory.Combine("Treeline", parts.ToArray());
    }
}
