/*
 * Checks the static helpers of KoroHelper: random picks, shuffling, remapping, the name search
 * through a transform tree, the waiting routine and random points in a box. Most are called
 * directly on plain objects, while the routine and the box need a GameWorld. The random ones are
 * repeated or compared as sets, so the tests do not depend on a seed.
 */
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public class KoroHelperTests
{
    sealed class Waiter : Component
    {
        public int Calls;

        /// <summary>
        /// The wait begins when the component starts, not when it is added, so a frame has to pass
        /// before its second is counted.
        /// </summary>
        protected override void Start() => StartRoutine(KoroHelper.waitThenCallback(1f, () => Calls++));
    }

    [Fact]
    public void A_random_pick_reaches_every_element_including_the_last()
    {
        var objects = new[] { new SceneObject("A"), new SceneObject("B"), new SceneObject("C") };
        var seen = new HashSet<string>();
        // Makes 400 draws in all. With even picks from three elements, the chance of missing a
        // given one is (2/3) to the power of 400.
        for (int i = 0; i < 200; i++)
        {
            seen.Add(KoroHelper.GetOneFromArray(objects).Name);
            seen.Add(KoroHelper.GetOneFromList([.. objects]).Name);
        }

        Assert.Equal(["A", "B", "C"], seen.Order());
        Assert.Equal("Only", KoroHelper.GetOneFromArray([new SceneObject("Only")]).Name);
    }

    [Fact]
    public void A_shuffle_keeps_every_element_once()
    {
        var list = Enumerable.Range(0, 10).Select(i => new SceneObject("N" + i)).ToList();
        // A copy, because the shuffle reorders the list in place.
        var before = list.ToList();

        KoroHelper.randomizeList(list);

        Assert.Equal(before.Select(o => o.Name).Order(), list.Select(o => o.Name).Order());
        // An even shuffle of ten leaves the order unchanged once in 10! = 3,628,800 runs.
        Assert.NotEqual(before, list);
    }

    /// <summary>
    /// The range 0 to 10 maps to 0 to 1, so 15 gives 1.5 or, clamped, 1, and -5 gives -0.5 or,
    /// clamped, 0.
    /// </summary>
    [Theory]
    [InlineData(5f, false, 0.5f)]
    [InlineData(15f, true, 1f)]
    [InlineData(15f, false, 1.5f)]
    [InlineData(-5f, true, 0f)]
    [InlineData(-5f, false, -0.5f)]
    public void Remap_maps_linearly_and_clamps_when_asked(float value, bool clamped, float expected)
    {
        Assert.Equal(expected, value.Remap(0f, 10f, 0f, 1f, clamped), 5);
    }

    [Fact]
    public void Search_finds_the_first_match_depth_first_starting_with_the_target()
    {
        var root = new SceneObject("Rig");
        var arm = new SceneObject("Arm", root);
        // Lies deeper but under the first child, so a search level by level would find the other
        // Muzzle first.
        var deepMuzzle = new SceneObject("Muzzle", arm);
        var laterMuzzle = new SceneObject("Muzzle", root);

        Assert.Same(root.Transform, root.Transform.Search("Rig"));
        Assert.Same(deepMuzzle.Transform, root.Transform.Search("Muzzle"));
        Assert.NotSame(laterMuzzle.Transform, root.Transform.Search("Muzzle"));
        Assert.Null(root.Transform.Search("muzzle"));
    }

    [Fact]
    public void The_waiting_callback_holds_while_the_game_is_paused()
    {
        Waiter waiter = null!;
        var world = new GameWorld(scene => waiter = scene.CreateObject("Waiter").AddComponent<Waiter>());
        // Lets Start run, so the wait is already under way when the pause begins.
        world.Frames(1);
        Time.TimeScale = 0f;
        world.Seconds(3f);
        Assert.Equal(0, waiter.Calls);

        Time.TimeScale = 1f;
        world.Seconds(1.1f);
        Assert.Equal(1, waiter.Calls);
        world.Seconds(2f);
        Assert.Equal(1, waiter.Calls);
    }

    [Fact]
    public void A_random_point_in_a_box_lies_within_its_scaled_extent()
    {
        BoxCollider box = null!;
        new GameWorld(scene =>
        {
            var area = scene.CreateObject("SpawnArea");
            area.Transform.Position = new Vector3(10, 0, 0);
            area.Transform.LocalScale = new Vector3(2, 1, 1);
            box = area.AddComponent<BoxCollider>();
            // Centre and size both scale with the object: x is 10 + 1 x 2 = 12, give or take 1 x 2
            // / 2 = 1, hence 11 to 13.
            box.Center = new Vector3(1, 0, 0);
            box.Size = new Vector3(1, 4, 2);
        });

        for (int i = 0; i < 100; i++)
        {
            var p = KoroHelper.GetRandomPointInBoxCollider(box);
            Assert.InRange(p.X, 11f, 13f);
            Assert.InRange(p.Y, -2f, 2f);
            Assert.InRange(p.Z, -1f, 1f);
        }
    }
}
