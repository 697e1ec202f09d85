/*
 * Checks that PoolManager hands out its objects in turn and refuses requests that come too close
 * together. Each test builds a world with one pool through the Pool helper, then steps frames
 * between requests, since the pool answers by elapsed game time.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Play;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Play;

public sealed class PoolManagerTests
{
    [Fact]
    public void A_pool_of_three_makes_two_objects_and_hands_them_out_in_turn()
    {
        var world = new GameWorld(scene => Pool(scene, 3));
        var pool = Level.Get<PoolManager>("BulletPool");
        var handed = new List<SceneObject?>();
        for (int i = 0; i < 6; i++)
        {
            // Without these frames, the requests would fall within 0.02 s of each other and return
            // null instead of the next object.
            world.Frames(2);
            handed.Add(pool.GetPoolObject());
        }

        Assert.Equal(2, pool.AllObjects.Count);
        Assert.Equal([pool.AllObjects[0], pool.AllObjects[1], pool.AllObjects[0], pool.AllObjects[1], pool.AllObjects[0], pool.AllObjects[1]], handed);
        Assert.All(handed, o => Assert.Equal("Bullet", o!.Name));
        Assert.All(handed, o => Assert.Same(pool.SceneObject, o!.Parent));
    }

    [Fact]
    public void A_second_request_within_two_hundredths_of_a_second_gets_nothing_and_changes_nothing()
    {
        var world = new GameWorld(scene => Pool(scene, 3));
        var pool = Level.Get<PoolManager>("BulletPool");
        world.Frames(5);

        var first = pool.GetPoolObject();
        var second = pool.GetPoolObject();
        world.Frames(2);
        var third = pool.GetPoolObject();

        Assert.NotNull(first);
        Assert.Null(second);
        Assert.NotNull(third);
        // The two granted requests take the index through both objects and back to 0. Had the
        // refused one counted as well, the index would stand at 1.
        Assert.Equal(2, pool.currentObjectGenerattionCount);
        Assert.Equal(0, pool.SlectedIndex);
    }

    static void Pool(Scene scene, int size)
    {
        var pool = scene.CreateObject("BulletPool").AddComponent<PoolManager>();
        pool.NoOfObjectsToBeCreated = size;
        pool.NameToAppend = "Bullet";
        pool.Prefab = new SceneObject("BulletTemplate");
    }
}
