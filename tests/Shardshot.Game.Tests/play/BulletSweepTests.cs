using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// A bullet of the real level scene, fired high above the level at a small bottle or a thin board standing
/// between where two frames put it: whether it hits must not depend on the frame step.
/// </summary>
public sealed class BulletSweepTests
{
    static readonly Vector3 Muzzle = new(0f, 300f, 0f);

    public static TheoryData<bool, float, float, float> Cases()
    {
        var cases = new TheoryData<bool, float, float, float>();
        foreach (float step in new[] { 1f / 60f, 1f / 30f, 1f / 144f })
        {
            // At 120 m/s and 1/60 s the bullet is at 0, 2, 4 ... m: each distance lies between two frames.
            cases.Add(true, 1.0f, 0f, step);
            cases.Add(true, 3.0f, 0.07f, step); // off the line of flight, but within the sweep's reach
            cases.Add(false, 1.0f, 0f, step);
            cases.Add(false, 5.1f, 0f, step);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bottle_or_a_board_between_two_frame_positions_is_hit_at_any_step(bool bottle, float distance, float sideways, float step)
    {
        var run = GameRun.Playing(0, step: step);
        var at = Muzzle + new Vector3(sideways, 0f, distance);
        // Behind a board a bottle must stay whole; in front of a bottle nothing else stands.
        var standing = Bottle(run.Scene, bottle ? at : at + new Vector3(0f, 0f, 1.5f));
        if (!bottle)
            Board(run.Scene, at);
        Vector3? struck = null;
        KoroEventHandler onStruck = (sender, _) => struck = (Vector3)sender!;
        playerBullet.OnCollisionBullet.Join(onStruck);
        int missesBefore = Koro.missedShots;
        var bullet = run.Object("BulletPool").GetComponent<PoolManager>()!.GetPoolObject()!;
        bullet.Transform.Position = Muzzle;
        var flight = bullet.GetComponent<playerBullet>()!;

        flight.FireBullet(Muzzle + new Vector3(0f, 0f, 40f));
        run.Seconds(0.5f);

        Assert.False(flight.canUpdate); // the flight has ended, on the board or at the aim point
        Assert.Equal(bottle, !standing.GetComponent<Collider>()!.Enabled);
        Assert.Equal(bottle ? missesBefore : missesBefore + 1, Koro.missedShots);
        playerBullet.OnCollisionBullet.Leave(onStruck);
        if (bottle)
            Assert.Null(struck);
        else
            Assert.Equal(distance - 0.02f, struck!.Value.Z - Muzzle.Z, 0.02f); // marked where the line meets the board's face
    }

    static SceneObject Bottle(Scene scene, Vector3 at)
    {
        var bottle = scene.CreateObject("SweepBottle");
        bottle.Tag = Target.TargetTag;
        bottle.Layer = ContentLayers.Targets;
        bottle.Transform.Position = at;
        Level.MakeBottle(bottle);
        bottle.GetComponent<SphereCollider>()!.Radius = 0.03f;
        return bottle;
    }

    static void Board(Scene scene, Vector3 at)
    {
        var board = scene.CreateObject("SweepBoard");
        board.Layer = ContentLayers.Props;
        board.Transform.Position = at;
        board.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.04f);
    }
}
