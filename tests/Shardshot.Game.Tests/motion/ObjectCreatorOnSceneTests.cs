/*
 * Exercises ObjectCreatorOnScene: pooled and fresh copies, the switch from easy to hard templates,
 * placement near the player, creation by distance travelled, and a missing player. Build makes the
 * player, spawn head and spawner, lets the test adjust the spawner before it wakes, and runs one
 * frame so that the start-up copies exist. Tests then move the player, let time pass or call
 * CreateObject, and look at the spawner's lists, the scene and the log.
 */
using System.Numerics;
using Shardshot.Engine.Diagnostics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

public class ObjectCreatorOnSceneTests
{
    sealed class Rebuildable : Component
    {
        public int Rebuilds;

        /// <summary>
        /// The type is private to these tests, so the spawner can reach this method only by its
        /// name; renaming it would leave the counter at 0.
        /// </summary>
        public void REBUILD() => Rebuilds++;
    }

    sealed class Spawn
    {
        public required GameWorld World;
        public required ObjectCreatorOnScene Creator;
        public required SceneObject Player;
        public required SceneObject Head;
    }

    /// <summary>
    /// Each template carries a Rebuildable, so its copies can report how often they were rebuilt.
    /// </summary>
    static List<SceneObject> Templates(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i =>
        {
            var template = new SceneObject(prefix + i);
            template.AddComponent<Rebuildable>();
            return template;
        }).ToList();

    /// <summary>A player at the origin and a spawner under a spawn head, set up by <paramref name="setup"/> before it wakes.</summary>
    static Spawn Build(Action<ObjectCreatorOnScene> setup, bool withPlayer = true)
    {
        ObjectCreatorOnScene creator = null!;
        SceneObject player = null!, head = null!;
        var world = new GameWorld(scene =>
        {
            player = scene.CreateObject("Runner");
            // The tag is how the spawner finds its player; without it the object is still in the
            // scene but goes unnoticed.
            if (withPlayer)
                player.Tag = "Player";
            head = scene.CreateObject("SpawnHead");
            creator = new SceneObject("Spawner", head).AddComponent<ObjectCreatorOnScene>();
            // Far more than a resting player covers, so unless a test lowers it, copies come only
            // from the start-up count or a direct call.
            creator.DistanceToCreate = 1000f;
            creator.DistanceToStopCreating = 1000f;
            creator.EasyObjects = Templates("Easy", 5);
            setup(creator);
        });
        world.Frames(1);
        return new Spawn { World = world, Creator = creator, Player = player, Head = head };
    }

    [Fact]
    public void The_pool_keeps_one_fewer_instance_than_templates_and_rebuilds_the_oldest_when_reused()
    {
        var spawn = Build(c =>
        {
            c.EasyObjects = Templates("Easy", 6);
            c.CreateObjectsOnStartCount = 6;
            c.OffsetPosition_Z = 10f;
        });
        var pool = spawn.Creator.poolList;

        // Six templates keep five instances, so the sixth start-up copy has to take the oldest one
        // again.
        Assert.Equal(5, pool.Count);
        // Reuse moves the instance to the end of the list and renames it after the running count.
        // Six steps of 10 put it at z = 60, and the spawn head has moved there too.
        var reused = pool[^1];
        Assert.Equal("Spawner_6", reused.Name);
        Assert.Equal(2, reused.GetComponent<Rebuildable>()!.Rebuilds);
        Assert.Equal(new Vector3(0, 0, 60), reused.Transform.Position);
        Assert.Equal(new Vector3(0, 0, 60), spawn.Head.Transform.Position);
    }

    [Fact]
    public void Fresh_copies_past_the_kept_limit_retire_the_oldest_a_few_seconds_later()
    {
        var spawn = Build(c =>
        {
            c.SelectedGenType = Generationtype.NewObjectEveryTime;
            c.CreateObjectsOnStartCount = 4;
        });
        var first = spawn.Creator.DestroyList[0];
        Assert.Equal(4, spawn.Creator.DestroyList.Count);

        // The fifth copy pushes the first off the list at once, but the object itself lives on for
        // a while.
        spawn.Creator.CreateObject();
        Assert.DoesNotContain(first, spawn.Creator.DestroyList);
        // The two waits bracket the delay: still there after 3.9 seconds, gone by 4.1.
        spawn.World.Seconds(3.9f);
        Assert.False(first.IsDestroyed);
        spawn.World.Seconds(0.2f);

        Assert.True(first.IsDestroyed);
        // Fresh copies are never told to rebuild; that belongs to the pooled mode.
        Assert.Equal(0, spawn.Creator.DestroyList[0].GetComponent<Rebuildable>()!.Rebuilds);
    }

    [Fact]
    public void Easy_templates_give_way_to_hard_and_easy_ones_after_the_switch_time()
    {
        var spawn = Build(c =>
        {
            c.SwitchObjectTime = 1;
            c.HardObjects = Templates("Hard", 2);
        });
        Assert.Equal(5, spawn.Creator.TemplatesInUse.Count);
        Assert.All(spawn.Creator.TemplatesInUse, t => Assert.StartsWith("Easy", t.Name));

        spawn.World.Seconds(1.1f);

        // The five easy templates are joined by the two hard ones rather than replaced, 5 + 2 = 7,
        // while the EasyObjects list itself is emptied.
        Assert.Equal(7, spawn.Creator.TemplatesInUse.Count);
        Assert.Equal(2, spawn.Creator.TemplatesInUse.Count(t => t.Name.StartsWith("Hard", StringComparison.Ordinal)));
        Assert.Empty(spawn.Creator.EasyObjects);
        Assert.True(Log.Contains("Switched to Hard objects"));
    }

    [Fact]
    public void A_spawner_switched_off_before_the_switch_time_keeps_its_easy_templates()
    {
        var spawn = Build(c =>
        {
            c.SwitchObjectTime = 1;
            c.HardObjects = Templates("Hard", 2);
        });

        // Switched off before the second is up, the spawner must not carry out the pending switch,
        // so both source lists keep their sizes.
        spawn.Creator.SceneObject.SetActive(false);
        spawn.World.Seconds(1.5f);

        Assert.Equal(5, spawn.Creator.EasyObjects.Count);
        Assert.Equal(2, spawn.Creator.HardObjects.Count);
    }

    [Fact]
    public void Near_the_player_a_point_too_close_to_the_last_is_pushed_a_hundred_further_with_two_side_copies()
    {
        var spawn = Build(c =>
        {
            c.currentSelection = ReferencePoint.FromPlayer;
            c.OffsetPosition_Z = 5f;
            c.OffsetPosition_Y = 3f;
            c.CreateObjectsOnStartCount = 1;
        });

        // Finds the placed copies by name among the root objects and sorts them by x, so the
        // comparison does not depend on creation order.
        var placed = spawn.World.Scene.RootObjects.Where(o => o.Name.StartsWith("Easy", StringComparison.Ordinal) || o.Name.StartsWith("Spawner_", StringComparison.Ordinal))
            .Select(o => o.Transform.Position).OrderBy(p => p.X).ToList();
        // The player's z of 0 plus the offset of 5 is too near the last point, so 100 is added:
        // 105. The side copies stand 90 to either side, and the y offset of 3 has no effect here.
        Assert.Equal([new Vector3(-90, 0, 105), new Vector3(0, 0, 105), new Vector3(90, 0, 105)], placed);
        Assert.Equal(new Vector3(0, 0, 105), spawn.Creator.TargetPoint);
    }

    [Fact]
    public void Travel_while_the_game_runs_slow_moves_the_mark_without_creating()
    {
        var spawn = Build(c => c.DistanceToCreate = 5f);
        Assert.Equal(0, spawn.Creator.CreatedObjCount);

        Time.TimeScale = 0.5f;
        // Eight units exceed the limit of 5, yet nothing is created in slow time, nor once normal
        // speed returns, because the mark has already moved up to z = 8.
        spawn.Player.Transform.Position = new Vector3(0, 0, 8);
        spawn.World.Frames(3);
        Time.TimeScale = 1f;
        spawn.World.Frames(3);
        Assert.Equal(0, spawn.Creator.CreatedObjCount);

        // Measured from the mark at 8, this is 6 units and over the limit, so exactly one copy
        // appears.
        spawn.Player.Transform.Position = new Vector3(0, 0, 14);
        spawn.World.Frames(2);
        Assert.Equal(1, spawn.Creator.CreatedObjCount);
    }

    [Fact]
    public void Without_a_player_the_spawner_says_so_and_creates_nothing()
    {
        var spawn = Build(c =>
        {
            c.ObjectName = " (street)";
            c.CreateObjectsOnStartCount = 3;
            c.EasyObjects = Templates("Easy", 3);
        }, withPlayer: false);

        // ObjectName is appended to the message, which tells several spawners apart in the log.
        // The short template list is reported as well, and the three start-up copies are not made.
        Assert.True(Log.Contains("UNABLE TO FIND PLAYER FOR OBJECT CREATOR (street)"));
        Assert.True(Log.Contains("All Object Array Lenth Must be > 5"));
        Assert.Empty(spawn.Creator.poolList);
    }
}
