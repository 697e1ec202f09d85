/*
 * Checks the bottle layouts built for levels, both as a scene tree and after the simulated world
 * has run. All but one of the tests build a ContentWorld from chosen shipped levels; those that
 * look at placed or moving bottles call Show with a level index, advance content.World, and read
 * transforms back. The far-bottle test calls BottleBuilder on a bare parent instead and needs no
 * world. Level coordinates are relative to LayoutBuilder.SpawnPosition, so world positions are
 * compared with that offset added or removed.
 */
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Layout;
using Shardshot.Game.Levels;

namespace Shardshot.Game.Tests.Layout;

public class LayoutBuilderTests
{
    [Fact]
    public void Every_bottle_is_a_target_root_with_its_glass_and_inactive_pieces()
    {
        // Picks list entries 0 and 13, so Layouts[1] is the second level built, while its name and
        // the later Show(13) go by the level's own index.
        var content = new ContentWorld(LevelLibrary.Shipped.Levels.Take(1).Concat(LevelLibrary.Shipped.Levels.Skip(13).Take(1)));
        var built = content.Layouts[1];

        Assert.Equal("Level_13", built.Layout.Name);
        // Read before Show(13) below: a layout that has only been built is inactive.
        Assert.False(built.Layout.ActiveSelf);
        Assert.Equal(built.Level.Bottles.Count, built.Targets.Count);
        foreach (var target in built.Targets)
        {
            Assert.Equal(ContentLayers.Targets, target.Root.Layer);
            Assert.Equal(SceneObject.Untagged, target.Root.Tag);
            Assert.NotNull(target.Root.GetComponent<BoxCollider>());
            Assert.Same(target.VisualMesh, target.Root.FindDescendant("VisualMesh"));
            Assert.True(target.VisualMesh.GetComponent<MeshRenderer>()!.SharedMaterial!.Transparent);
            Assert.Same(target.Chuncks, target.Root.FindDescendant("chuncks"));
            Assert.False(target.Chuncks.ActiveSelf);
            Assert.True(target.Chuncks.Children.Count >= 8);
            Assert.All(target.Chuncks.Children, shard =>
            {
                Assert.NotNull(shard.GetComponent<MeshRenderer>());
                Assert.NotNull(shard.GetComponent<BoxCollider>());
                Assert.NotNull(shard.GetComponent<Rigidbody>());
            });
        }

        content.Show(13);
        for (int i = 0; i < built.Targets.Count; i++)
            Assert.True(Vector3.Distance(LayoutBuilder.SpawnPosition + built.Level.Bottles[i].Position, built.Targets[i].Root.Transform.Position) < 1e-3f);
    }

    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(40f, 1.25f)]
    public void A_far_bottle_is_drawn_a_little_taller_and_its_collider_covers_the_whole_glass(float distance, float drawn)
    {
        var parent = new SceneObject("Layout");
        var built = BottleBuilder.Build(parent, "Bottle", new BottlePlacement(new Vector3(0f, 0f, distance), 1f), Vector3.Zero);

        var collider = built.Root.GetComponent<BoxCollider>()!;
        var glass = built.VisualMesh.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
        float scale = built.VisualMesh.Transform.LocalScale.Y;
        // Mesh bounds are in mesh space, so an edge is the visual's local offset plus the bound
        // times its scale.
        float glassTop = built.VisualMesh.Transform.LocalPosition.Y + glass.Max.Y * scale;
        float glassBottom = built.VisualMesh.Transform.LocalPosition.Y + glass.Min.Y * scale;

        Assert.Equal(drawn, BottleBuilder.SightScale(distance), 3);
        Assert.Equal(LevelRules.BottleHeight * drawn, glassTop - glassBottom, 3);
        // The bottom stays half a bottle height below the root at either distance, so extra height
        // goes upward only. At 40 m the glass is 1.25 heights tall and runs from -0.5 to 0.75
        // heights.
        Assert.Equal(-LevelRules.BottleHeight * 0.5f, glassBottom, 3);
        Assert.Equal(glassTop, collider.Center.Y + collider.Size.Y * 0.5f, 3);
        Assert.Equal(glassBottom, collider.Center.Y - collider.Size.Y * 0.5f, 3);
        Assert.True(collider.Size.X > glass.Size.X * scale, "the collider stays wider than the glass");
    }

    [Fact]
    public void A_broken_bottle_bursts_outward_then_its_pieces_settle_on_the_ground()
    {
        var content = new ContentWorld(LevelLibrary.Shipped.Levels.Take(1));
        var target = content.Show(0).Targets[0];
        content.World.Frames(2);
        var centre = target.Root.Transform.Position;

        // What a target does when a bullet breaks it.
        target.VisualMesh.SetActive(false);
        target.Root.GetComponent<BoxCollider>()!.Enabled = false;
        target.Chuncks.SetActive(true);
        // Detaching with the world position kept leaves the pieces where the bottle stood, no
        // longer children of its root.
        target.Chuncks.SetParent(null, worldPositionStays: true);
        var pieces = target.Chuncks.GetComponentsInChildren<Rigidbody>();
        // No frame has run since the pieces became active, so their outward speed has to be there
        // from activation and not come from a later step.
        Assert.All(pieces, p => Assert.True(p.Velocity.Length() > 1f));
        content.World.Seconds(0.1f);
        Assert.All(pieces, p => Assert.True(Vector3.Distance(p.Position, centre) > 0.1f));

        content.World.Seconds(5f);
        Assert.All(pieces, p => Assert.True(p.Position.Y < centre.Y, $"a piece is at {p.Position}"));
        Assert.All(pieces, p => Assert.True(p.Velocity.Length() < 0.05f, $"a piece still moves at {p.Velocity}"));
    }

    [Fact]
    public void The_whole_level_scene_shares_a_few_meshes_and_materials()
    {
        var content = new ContentWorld(LevelLibrary.Shipped.Levels);
        // Inactive objects must be included, because layouts are inactive until shown and the
        // pieces stay inactive until a bottle breaks.
        var renderers = content.World.Scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<MeshRenderer>(includeInactive: true)).ToList();

        int meshes = renderers.Select(r => r.Mesh).Distinct().Count();
        int materials = renderers.Select(r => r.SharedMaterial).Distinct().Count();

        Assert.True(renderers.Count > 3000, $"only {renderers.Count} renderers");
        // With over 3000 renderers, a mesh or material made per bottle would go far past these
        // limits.
        Assert.InRange(meshes, 1, 60);
        Assert.InRange(materials, 1, 6);
    }

    [Fact]
    public void Moving_bottles_move_in_play_where_the_level_checks_expect_them()
    {
        // Takes the first shipped level that has each motion kind. First throws if a kind is in no
        // level, and Distinct drops a level picked for several kinds.
        var levels = Enum.GetValues<MotionKind>()
            .Select(k => LevelLibrary.Shipped.Levels.First(l => l.Bottles.Any(b => b.Motion?.Kind == k)))
            .Distinct().ToList();
        foreach (var chosen in levels)
        {
            var content = new ContentWorld([chosen]);
            var built = content.Show(chosen.Index);
            var moving = built.Targets.Where(t => t.Placement.Motion is not null).ToList();
            var paths = moving.Select(t =>
            {
                var samples = new Vector3[600];
                MotionPath.Sample(t.Placement, samples);
                return samples;
            }).ToList();
            for (int frame = 0; frame < 300; frame++)
            {
                content.World.Frames(1);
                for (int i = 0; i < moving.Count; i++)
                {
                    var at = moving[i].Root.Transform.Position - LayoutBuilder.SpawnPosition;
                    // Play frames need not fall on the sampled moments, so the bottle is held
                    // against the nearest of the 600 samples. This checks the path it follows, not
                    // when it is at each point.
                    float nearest = paths[i].Min(p => Vector3.Distance(p, at));
                    Assert.True(nearest < 0.1f, $"level {chosen.Index} {moving[i].Root.Name} ({moving[i].Placement.Motion!.Kind}) at {at} is {nearest} m off its checked path");
                }
            }
        }
    }
}
