/*
 * Assembles the street as one tree of scene objects under the root that Build returns. Build tiles
 * the road, sidewalks and kerbs along z, then hands the root to AddBlocks for the buildings and
 * AddStreetFurniture for lamps, cars and bins. The meshes sit in lazy static fields, made on first
 * use and shared by repeated pieces and later builds. RoadHalfWidth and FacadeX set the tile and
 * building positions, but lamps, cars and bins have typed coordinates that must be moved by hand
 * if those widths change.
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
/// A city street at dusk: a road with markings running ahead, wide sidewalks, lamps, parked cars and bins,
/// and blocks with lit windows on both sides and across the far end.
/// </summary>
public static class StreetScenery
{
    /// <summary>Half the road's width, and where the building fronts stand.</summary>
    public const float RoadHalfWidth = 6f;
    public const float FacadeX = 13.5f;

    /// <summary>The lamps that stand beside the bottles; layouts keep their bottles clear of these poles.</summary>
    public static readonly Vector2[] LampsInPlay = [new(-6.4f, 15f), new(6.4f, 15f), new(-6.4f, 29f), new(6.4f, 29f)];

    /// <summary>Its sky, light and fog, as environments.json gives them.</summary>
    public static EnvironmentLook Look => EnvironmentCatalog.Of(LevelEnvironment.Street).Look;

    static readonly Lazy<Mesh> ground = new(() => GroundMesh.Build("StreetGround", 260f, 26,
        new Color(0.36f, 0.35f, 0.34f), new Color(0.44f, 0.42f, 0.4f), 0.2f, -0.01f));
    static readonly Lazy<Mesh> road = new(() => PropMeshes.Road(20f, RoadHalfWidth * 2f));
    /// <summary>
    /// The width is the gap from kerb to building front, 13.5 - 6 = 7.5. The length of 20 must
    /// equal the z step in Build, or the tiles gap or overlap.
    /// </summary>
    static readonly Lazy<Mesh> sidewalk = new(() => MeshFactory.Box(new Vector3(FacadeX - RoadHalfWidth, 0.15f, 20f), new Color(0.62f, 0.6f, 0.57f)));
    static readonly Lazy<Mesh> kerb = new(() => MeshFactory.Box(new Vector3(0.25f, 0.17f, 20f), new Color(0.5f, 0.5f, 0.5f)));
    static readonly Lazy<Mesh[]> buildings = new(() =>
    [
        PropMeshes.Building(12f, 18f, 12f, new Color(0.55f, 0.42f, 0.36f), 3),
        PropMeshes.Building(10f, 24f, 12f, new Color(0.45f, 0.45f, 0.5f), 7),
        PropMeshes.Building(14f, 12f, 12f, new Color(0.62f, 0.56f, 0.45f), 11),
        PropMeshes.Building(12f, 30f, 12f, new Color(0.36f, 0.38f, 0.44f), 19),
    ]);
    static readonly Lazy<Mesh[]> cars = new(() =>
        [PropMeshes.Car(new Color(0.75f, 0.15f, 0.12f)), PropMeshes.Car(new Color(0.85f, 0.8f, 0.7f)), PropMeshes.Car(new Color(0.1f, 0.3f, 0.25f))]);

    public static SceneObject Build(SceneObject parent)
    {
        var root = SceneryKit.Root(parent, "StreetScenery", Look);
        SceneryKit.Decor(root, "Ground", ground.Value, Vector3.Zero);
        var street = new SceneObject("Street", root);
        for (int i = 0; i < 7; i++)
        {
            // Tile centres run from -20 to 100, so the seven 20-long tiles cover z from -30 to 110
            // without a gap.
            float z = -20f + i * 20f;
            SceneryKit.Decor(street, $"Road_{i}", road.Value, new Vector3(0f, 0f, z));
            // Midway between kerb and building front: (6 + 13.5) / 2 = 9.75.
            float walkX = (RoadHalfWidth + FacadeX) * 0.5f;
            // A height of 0.075 is half the slab's 0.15, which rests it on y = 0 with its top at
            // 0.15. The kerbs follow the same rule at 0.085 and so stand 0.02 higher than the
            // sidewalk.
            SceneryKit.Decor(street, $"SidewalkLeft_{i}", sidewalk.Value, new Vector3(-walkX, 0.075f, z));
            SceneryKit.Decor(street, $"SidewalkRight_{i}", sidewalk.Value, new Vector3(walkX, 0.075f, z));
            SceneryKit.Decor(street, $"KerbLeft_{i}", kerb.Value, new Vector3(-RoadHalfWidth, 0.085f, z));
            SceneryKit.Decor(street, $"KerbRight_{i}", kerb.Value, new Vector3(RoadHalfWidth, 0.085f, z));
        }
        AddBlocks(root);
        AddStreetFurniture(root);
        SceneryLife.TurningSky(root, 1.2f);
        SceneryLife.HangingLamp(root, 9f, FacadeX * 2f, 7.2f, 1.3f);
        SceneryLife.HangingLamp(root, 24f, FacadeX * 2f, 7.6f, 1.05f);
        SceneryLife.Flock(root, 5, new Vector3(0f, 18f, 34f), 24f, -11f);
        return root;
    }

    static void AddBlocks(SceneObject root)
    {
        var blocks = new SceneObject("Buildings", root);
        var kinds = buildings.Value;
        // Counts on through both sides and the far row, so each building gets its own name and the
        // choice of mesh keeps changing.
        int n = 0;
        foreach (int side in new[] { -1, 1 })
            for (float z = -12f; z < 66f; n++)
            {
                // Stepping by 3 through four kinds visits each before repeating: the left side
                // starts 0, 3, 2, 1. With only three kinds the step would land on the same mesh
                // along a whole side.
                var mesh = kinds[(n * 3 + (side > 0 ? 1 : 0)) % kinds.Length];
                float width = mesh.Bounds.Size.X;
                // The 90 degree turn lays the mesh's X width along the street, which is why z
                // advances by Size.X. The centre lies 6 behind FacadeX, half the buildings' depth
                // of 12, so the fronts stand at 13.5.
                SceneryKit.Solid(blocks, $"Building_{n}", mesh, new Vector3(side * (FacadeX + 6f), 0f, z + width * 0.5f), 90f);
                z += width + 0.4f;
            }
        // The far row closes the street from x = -25.5. The test looks at a building's near edge
        // only, so the last one may reach past 25.5. Unturned and centred on z = 72, the row has
        // its fronts at 66, where the side rows stop starting new buildings.
        for (float x = -FacadeX - 12f; x < FacadeX + 12f; n++)
        {
            var mesh = kinds[n % kinds.Length];
            float width = mesh.Bounds.Size.X;
            SceneryKit.Solid(blocks, $"Building_{n}", mesh, new Vector3(x + width * 0.5f, 0f, 72f));
            x += width + 0.4f;
        }
    }

    static void AddStreetFurniture(SceneObject root)
    {
        var furniture = new SceneObject("Furniture", root);
        // LampsInPlay comes first and so takes the names Lamp_0 to Lamp_3. The Y of each pair is a
        // z position on the ground, and the sign of X decides which way the lamp is turned.
        var lamps = LampsInPlay.Concat([new Vector2(-6.4f, 2f), new Vector2(6.4f, 2f), new Vector2(-6.4f, 44f), new Vector2(6.4f, 44f), new Vector2(-6.4f, 58f), new Vector2(6.4f, 58f)]);
        int i = 0;
        foreach (var at in lamps)
            PropFactory.Place(furniture, PropKind.StreetLamp, new Vector3(at.X, 0f, at.Y), new Vector3(0f, at.X < 0f ? 90f : -90f, 0f), Vector3.One, $"Lamp_{i++}");
        var parked = new (Vector3 At, float Yaw)[]
        {
            (new(-4.6f, 0f, -3f), 0f), (new(4.6f, 0f, 1f), 180f), (new(-4.6f, 0f, 46f), 0f),
            (new(4.6f, 0f, 50f), 180f), (new(-4.6f, 0f, 56f), 0f), (new(4.6f, 0f, -8f), 180f),
        };
        for (int c = 0; c < parked.Length; c++)
        {
            var car = PropFactory.PlaceProp(furniture, PropKind.Car, parked[c].At, new Vector3(0f, parked[c].Yaw, 0f), Vector3.One, $"ParkedCar_{c}");
            // Swaps in one of the shared painted meshes. Six cars cycle through three colours, so
            // cars 0 and 3 match.
            car.Renderer.Mesh = cars.Value[c % cars.Value.Length];
        }
        // The bins stand on the sidewalk, so their y must follow its top at 0.15.
        PropFactory.Place(furniture, PropKind.Bin, new Vector3(-8f, 0.15f, -1f), Vector3.Zero, Vector3.One, "Bin_0");
        PropFactory.Place(furniture, PropKind.Bin, new Vector3(8f, 0.15f, 0f), Vector3.Zero, Vector3.One, "Bin_1");
        PropFactory.Place(furniture, PropKind.Bin, new Vector3(-8f, 0.15f, 47f), Vector3.Zero, Vector3.One, "Bin_2");
        PropFactory.Place(furniture, PropKind.Bin, new Vector3(8f, 0.15f, 52f), Vector3.Zero, Vector3.One, "Bin_3");
    }
}
