/*
 * Tests the three environments as the player sees them: sky, light, movement, tinted glass, and a
 * clear line from the gun to the bottles. Most tests show a level in one shared ContentWorld, step
 * some frames, then read the scene; others read the Look values alone or start a full GameRun. The
 * sight test casts rays through Sees, and a companion test proves that such rays do hit props and
 * buildings.
 */
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Game.App;
using Shardshot.Game.Assets.Scenery;
using Shardshot.Game.Core;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;
using Shardshot.Game.Motion;
using Shardshot.Game.Play;
using Shardshot.Game.Tests.Layout;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Assets.Scenery;

public class SceneryTests
{
    /// <summary>
    /// Static, so the world is built once for the class. It keeps the last level shown, which is
    /// why a test calls Show before it reads anything from it.
    /// </summary>
    static readonly ContentWorld content = new(LevelLibrary.Shipped.Levels);

    [Theory]
    [InlineData(LevelEnvironment.Forest, 0)]
    [InlineData(LevelEnvironment.Street, 10)]
    [InlineData(LevelEnvironment.Airport, 20)]
    public void Switching_an_environment_on_brings_its_sky_fog_and_single_sun(LevelEnvironment environment, int level)
    {
        content.Show(level);
        content.World.Frames(1);
        var look = SceneryBuilder.Look(environment);

        var settings = content.World.Scene.RenderSettings;
        Assert.Equal(look.SkyHorizon, settings.SkyHorizon);
        Assert.Equal(look.FogEnd, settings.FogEnd);
        // Single also fails if the sun of an environment shown earlier is still lit.
        var sun = Assert.Single(Light.All);
        Assert.Equal(LightType.Directional, sun.Type);
        Assert.Equal(look.LightColor, sun.Color);
        // Allows the sun to be off by about 2.5 degrees.
        Assert.True(Vector3.Dot(sun.Direction, Vector3.Normalize(look.SunDirection)) > 0.999f);
        Assert.All(content.Sceneries, s => Assert.Equal(s.Key == environment, s.Value.ActiveSelf));
        Assert.All(content.Sceneries[environment].GetComponentsInChildren<BoxCollider>(), c => Assert.Equal(ContentLayers.Props, c.SceneObject.Layer));
    }

    [Theory]
    [InlineData(LevelEnvironment.Forest, 0)]
    [InlineData(LevelEnvironment.Street, 10)]
    [InlineData(LevelEnvironment.Airport, 20)]
    public void Every_environment_lives_a_clouded_sky_that_turns_things_that_fly_and_things_that_sway(LevelEnvironment environment, int level)
    {
        content.Show(level);
        content.World.Frames(1);
        var settings = content.World.Scene.RenderSettings;
        var scenery = content.Sceneries[environment];
        var flyers = scenery.GetComponentsInChildren<AutoMoveAndRotate>();
        var swayers = scenery.GetComponentsInChildren<TrignometricRotation>();
        // The lists are made now. Left as lazy queries, they would read the transforms after the
        // two seconds and compare them with themselves.
        var positions = flyers.SelectMany(f => f.SceneObject.Children).Select(c => c.Transform.Position).ToList();
        var swings = swayers.Select(s => s.Transform.LocalRotation).ToList();
        float turn = settings.EffectiveSkyRotation;

        content.World.Seconds(2f);

        Assert.True(settings.CloudColor.A > 0f);
        Assert.True(settings.EffectiveSkyRotation > turn + 1f, $"sky at {settings.EffectiveSkyRotation}");
        Assert.NotEmpty(flyers);
        // Pairs by order, so the flyers and their children must be walked just as they were for
        // the first list.
        Assert.All(flyers.SelectMany(f => f.SceneObject.Children).Zip(positions),
            p => Assert.True(Vector3.Distance(p.First.Transform.Position, p.Second) > 1f));
        Assert.NotEmpty(swayers);
        // One changed swing is enough here, whereas each flying thing must have moved by more than
        // one unit.
        Assert.Contains(swayers.Zip(swings), p => p.First.Transform.LocalRotation != p.Second);
    }

    [Fact]
    public void The_last_levels_of_each_environment_dress_their_bottles_in_special_glass_tinted_from_its_palette()
    {
        foreach (var level in LevelLibrary.Shipped.Levels)
            Assert.Equal(level.Index % LevelRules.LevelsPerEnvironment >= TintedGlass.FromLevelInEnvironment, TintedGlass.AppliesTo(level));
        var run = new GameRun(options: new GameLaunchOptions { Level = 18 });
        run.Seconds(0.5f);

        var glass = Engine.Scenes.SceneObject.FindObjectsOfType<Target>()
            .Select(t => t.VisualMesh!.GetComponentInChildren<MeshRenderer>()!.SharedMaterial!).ToList();
        Assert.NotEmpty(glass);
        // Matches the start of the name only, so a material may carry a suffix after the glass's
        // name.
        Assert.All(glass, m => Assert.Contains(TintedGlass.Glasses, g => m.Name.StartsWith(g.Name, StringComparison.Ordinal)));
        var palette = TintedGlass.Palette(LevelEnvironment.Street);
        // The last palette entry is left out of the allowed tints, so a glass wearing it fails.
        Assert.All(TintedGlass.Glasses, g => Assert.Contains(g.GetColor(MeterialcolorChange.TintProperty), palette[..^1]));
    }

    [Fact]
    public void The_three_looks_differ_morning_dusk_and_overcast()
    {
        Assert.True(ForestScenery.Look.LightIntensity > StreetScenery.Look.LightIntensity);
        // Blue must stay below half of red; a light of red 1.0 and blue 0.45 would pass.
        Assert.True(StreetScenery.Look.LightColor.B < StreetScenery.Look.LightColor.R * 0.5f, "dusk light is warm");
        Assert.True(AirportScenery.Look.LightColor.B > AirportScenery.Look.LightColor.R, "overcast light is cool");
        Assert.True(ForestScenery.Look.SkyHorizon.G > ForestScenery.Look.SkyHorizon.R, "the morning horizon is green-blue");
    }

    [Fact]
    public void The_dusk_street_lights_the_faces_turned_to_the_gun_without_washing_out()
    {
        // The low sun stands at the far end of the street, so what faces the gun is lit by the ambient alone;
        // without fog (low quality) too dim an ambient leaves bottles and props black against the road.
        var look = StreetScenery.Look;
        var direction = Vector3.Normalize(look.SunDirection);
        // The light travels towards -Z, back at a gun that looks along +Z.
        Assert.True(direction.Z < -0.8f, "the sun sets ahead of the gun");
        float ambient = (look.Ambient.R + look.Ambient.G + look.Ambient.B) / 3f;
        // The floor keeps unlit faces readable and the ceiling keeps them from washing out, so a
        // change to the street's ambient must stay between the two.
        Assert.InRange(ambient, 0.45f, 0.6f);
        Assert.True(ambient < (ForestScenery.Look.Ambient.R + ForestScenery.Look.Ambient.G + ForestScenery.Look.Ambient.B) / 3f + 0.1f);
    }

    [Fact]
    public void From_the_spawn_point_every_bottle_is_in_clear_sight_past_scenery_and_props()
    {
        // Only the props layer can block the view, so bottles never hide one another in this test.
        int mask = LayerMask.Of(ContentLayers.Props);
        var hidden = new List<string>();
        foreach (var level in LevelLibrary.Shipped.Levels)
        {
            var built = content.Show(level.Index);
            content.World.Frames(1);
            var seen = new int[built.Targets.Count];
            int looks = 0;
            // Looks once each 15 frames, from frame 0 to 285, which makes 20 looks spread over the
            // bottles' movement.
            for (int frame = 0; frame < 300; frame += 15, looks++)
            {
                for (int i = 0; i < built.Targets.Count; i++)
                    if (Sees(built.Targets[i], i, mask))
                        seen[i]++;
                if (!built.Targets.Any(t => t.Placement.Motion is not null))
                {
                    // Nothing moves in this level, so one look will do. The break skips the loop's
                    // own increment, so the look is counted by hand.
                    looks++;
                    break;
                }
                content.World.Frames(15);
            }
            for (int i = 0; i < seen.Length; i++)
            {
                bool still = built.Targets[i].Placement.Motion is null;
                // A still bottle must be seen in its single look, or at least once if others in
                // the level move. A moving one may pass behind things but must be seen in 60% of
                // the looks, 12 of 20.
                if (still ? seen[i] == 0 : seen[i] < looks * 0.6f)
                    hidden.Add($"level {level.Index} bottle {i}: seen {seen[i]} of {looks} looks");
            }
        }
        Assert.Empty(hidden);
    }

    [Fact]
    public void The_sight_check_does_see_props_and_buildings_in_the_way()
    {
        var built = content.Show(13);
        content.World.Frames(1);
        var eye = LayoutBuilder.SpawnPosition;
        var prop = built.Layout.FindDescendant($"{built.Level.Props[0].Kind}_0")!.GetComponent<BoxCollider>()!;
        // Half a unit behind the front of the building, so a ray to it has to cross the wall.
        var facade = new Vector3(StreetScenery.FacadeX + 0.5f, 4f, 30f);

        Assert.True(PhysicsQuery.Raycast(eye, Vector3.Normalize(prop.Transform.TransformPoint(prop.Center) - eye), out _, 100f, LayerMask.Of(ContentLayers.Props)));
        Assert.True(PhysicsQuery.Raycast(eye, Vector3.Normalize(facade - eye), out var wall, 100f, LayerMask.Of(ContentLayers.Props)));
        Assert.StartsWith("Building_", wall.Transform.SceneObject.Name);
    }

    /// <summary>
    /// The index must be the bottle's place in Targets, because the stand is recognised by the name
    /// built from it.
    /// </summary>
    static bool Sees(BuiltTarget target, int index, int mask)
    {
        var eye = LayoutBuilder.SpawnPosition;
        var to = target.Root.Transform.Position - eye;
        // The ray stops 0.02 short of the bottle, so a surface touching that point does not count
        // as being in the way.
        if (!PhysicsQuery.Raycast(eye, Vector3.Normalize(to), out var hit, to.Length() - 0.02f, mask))
            return true;
        // Its own stand may only be grazed from below; it does not hide the bottle.
        return hit.Transform.SceneObject.Name == $"Bottle_{index}_Stand";
    }
}
