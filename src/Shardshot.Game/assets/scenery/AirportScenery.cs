/*
 * Assembles the airport under a given parent from meshes that are made on first use and kept for
 * later builds. Build first gets a root from SceneryKit, carrying the sky, fog and sun that Look
 * fetches from EnvironmentCatalog, then hangs ground, buildings and props below it in groups.
 * Ground and lights go in as Decor, without colliders; hangars, tower and parked airliners go in
 * as Solid, with one. The moving extras come from SceneryLife, whose TurningSky needs the root's
 * SceneryLook to exist already.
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
/// An airport apron under a grey midday sky: the runway across the far side with its markings and edge
/// lights, hangars to the sides, parked airliners, the control tower, and luggage carts near at hand.
/// </summary>
public static class AirportScenery
{
    /// <summary>
    /// Centre line of the runway, which is 30 wide and so covers z 63 to 93. The grass and the
    /// lights are placed from this value; the buildings have fixed positions and would not follow a
    /// change.
    /// </summary>
    public const float RunwayZ = 78f;

    /// <summary>Its sky, light and fog, as environments.json gives them.</summary>
    public static EnvironmentLook Look => EnvironmentCatalog.Of(LevelEnvironment.Airport).Look;

    static readonly Lazy<Mesh> apron = new(() => GroundMesh.Build("Apron", 320f, 32,
        new Color(0.5f, 0.5f, 0.49f), new Color(0.6f, 0.6f, 0.58f), 0.25f));
    static readonly Lazy<Mesh> grass = new(() => GroundMesh.Build("AirfieldGrass", 60f, 12,
        new Color(0.36f, 0.45f, 0.28f), new Color(0.46f, 0.52f, 0.32f), 0.3f, 0.005f));
    static readonly Lazy<Mesh> runway = new(() => PropMeshes.RunwaySegment(30f, 30f));
    static readonly Lazy<Mesh> hangar = new(() => PropMeshes.Hangar(20f, 30f));
    static readonly Lazy<Mesh> tower = new(() => PropMeshes.ControlTower(20f));
    static readonly Lazy<Mesh[]> aircraft = new(() =>
        [PropMeshes.Aircraft(24f, new Color(0.85f, 0.88f, 0.92f)), PropMeshes.Aircraft(20f, new Color(0.2f, 0.35f, 0.7f))]);
    static readonly Lazy<Mesh> lights = new(BuildLights);

    public static SceneObject Build(SceneObject parent)
    {
        var root = SceneryKit.Root(parent, "AirportScenery", Look);
        // Lowered by 0.01, while the grass mesh is built 0.005 high, so that overlapping flat
        // ground does not share one height and flicker.
        SceneryKit.Decor(root, "Apron", apron.Value, new Vector3(0f, -0.01f, 0f));
        var field = new SceneObject("Airfield", root);
        // Eleven segments of 30, centred from x -150 to 150, reach from -165 to 165, just past the
        // apron's edges at -160 and 160.
        for (int i = 0; i < 11; i++)
            SceneryKit.Decor(field, $"Runway_{i}", runway.Value, new Vector3(-150f + i * 30f, 0f, RunwayZ), 90f);
        // The 60-wide square spans z 3 to 63, ending where the runway's near edge begins.
        SceneryKit.Decor(field, "GrassNear", grass.Value, new Vector3(0f, 0f, RunwayZ - 45f));
        // The lamp positions, RunwayZ included, are baked into the mesh, so the object itself
        // stays at the origin.
        SceneryKit.Decor(field, "RunwayLights", lights.Value, Vector3.Zero, 0f, SceneryKit.Glow);

        var buildings = new SceneObject("Buildings", root);
        SceneryKit.Solid(buildings, "HangarRight", hangar.Value, new Vector3(42f, 0f, 16f), -90f);
        SceneryKit.Solid(buildings, "HangarLeft", hangar.Value, new Vector3(-44f, 0f, 24f), 90f);
        SceneryKit.Solid(buildings, "ControlTower", tower.Value, new Vector3(-40f, 0f, 52f));
        // Straight ahead of the gun but beyond the 41 units that OutsidePlayArea reserves: this
        // centre is about 56 away.
        SceneryKit.Solid(buildings, "Airliner_0", aircraft.Value[0], new Vector3(-16f, 0f, 54f), 60f);
        SceneryKit.Solid(buildings, "Airliner_1", aircraft.Value[1], new Vector3(24f, 0f, 58f), -35f);

        var apronProps = new SceneObject("ApronProps", root);
        PropFactory.Place(apronProps, PropKind.LuggageCart, new Vector3(-9f, 0f, 2f), new Vector3(0f, 20f, 0f), Vector3.One, "LuggageCart_0");
        PropFactory.Place(apronProps, PropKind.LuggageCart, new Vector3(-11.5f, 0f, 3.5f), new Vector3(0f, 25f, 0f), Vector3.One, "LuggageCart_1");
        PropFactory.Place(apronProps, PropKind.LuggageCart, new Vector3(10f, 0f, 1f), new Vector3(0f, -70f, 0f), Vector3.One, "LuggageCart_2");
        PropFactory.Place(apronProps, PropKind.TrafficCone, new Vector3(7f, 0f, -1f), Vector3.Zero, Vector3.One, "Cone_0");
        PropFactory.Place(apronProps, PropKind.TrafficCone, new Vector3(-6.5f, 0f, -2f), Vector3.Zero, Vector3.One, "Cone_1");
        PropFactory.Place(apronProps, PropKind.Barrel, new Vector3(16f, 0f, 9f), Vector3.Zero, Vector3.One, "Barrel_0");
        PropFactory.Place(apronProps, PropKind.Crate, new Vector3(-15f, 0f, 9f), new Vector3(0f, 20f, 0f), Vector3.One, "Crate_0");
        SceneryLife.TurningSky(root, 1f);
        // The sign of the speed sets the direction: 3.2 degrees a second closes the circle in
        // 112.5 seconds, -2.4 in 150 the other way round.
        SceneryLife.Aircraft(root, "Departure", 150f, 48f, 3.2f, -40f, new Color(0.85f, 0.15f, 0.15f));
        SceneryLife.Aircraft(root, "Arrival", 190f, 70f, -2.4f, 35f, new Color(0.1f, 0.35f, 0.75f));
        SceneryLife.Windsock(root, new Vector3(17f, 0f, 22f));
        return root;
    }

    /// <summary>Edge lights along both sides of the runway and a row of blue taxiway lights, merged into one glowing mesh.</summary>
    static Mesh BuildLights()
    {
        var white = MeshFactory.Box(new Vector3(0.35f, 0.25f, 0.35f), new Color(1f, 0.95f, 0.8f));
        var blue = MeshFactory.Box(new Vector3(0.3f, 0.2f, 0.3f), new Color(0.35f, 0.55f, 1f));
        var parts = new List<(Mesh, Matrix4x4)>();
        // Whole steps of 10 are exact in a float, so the loop does reach 160: 33 passes, three
        // lamps each.
        for (float x = -160f; x <= 160f; x += 10f)
        {
            parts.Add((white, MeshFactory.At(x, 0.12f, RunwayZ - 15.5f)));
            parts.Add((white, MeshFactory.At(x, 0.12f, RunwayZ + 15.5f)));
            parts.Add((blue, MeshFactory.At(x + 5f, 0.1f, RunwayZ - 24f)));
        }
        return MeshFactory.Combine("RunwayLights", parts.ToArray());
    }
}
