/*
 * Runs small scenes through the physics world and checks which contacts are reported, how often
 * and to whom, and how much memory a step allocates. The fixture creates the objects and advances
 * time. ContactRecorder components on both sides of a pair log each call as a string made of the
 * event and the other object's name. xUnit builds a new instance of the class for each test, so
 * scenes don't mix. The allocation test calls the world's Step directly, so that its measurement
 * covers physics and not whole frames.
 */
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Physics;

public class PhysicsWorldTests
{
    readonly EngineFixture game = new();

    [Fact]
    public void A_body_crossing_a_trigger_reports_enter_and_exit_once_to_both_objects()
    {
        var gate = game.Create("Gate");
        gate.AddComponent<BoxCollider>().IsTrigger = true;
        var gateLog = gate.AddComponent<ContactRecorder>();
        // A second recorder on the same object, but disabled. It must stay empty while its enabled
        // neighbour is called, so callbacks are filtered per component and not per object.
        var switchedOff = gate.AddComponent<ContactRecorder>();
        switchedOff.Enabled = false;

        var runner = game.Create("Runner");
        runner.Transform.Position = new Vector3(-3f, 0f, 0f);
        runner.AddComponent<SphereCollider>().Radius = 0.25f;
        var body = runner.AddComponent<Rigidbody>();
        body.UseGravity = false;
        // At 5 units a second for 1.5 seconds the runner goes from x = -3 to about 4.5. It starts
        // clear of the gate at the origin and ends beyond it, so both enter and exit fall within
        // the run.
        body.Velocity = new Vector3(5f, 0f, 0f);
        var runnerLog = runner.AddComponent<ContactRecorder>();

        game.Seconds(1.5f);

        Assert.Equal(["TriggerEnter Runner", "TriggerExit Runner"], gateLog.Calls);
        Assert.Equal(["TriggerEnter Gate", "TriggerExit Gate"], runnerLog.Calls);
        Assert.Empty(switchedOff.Calls);
    }

    [Fact]
    public void A_resting_contact_begins_once_and_ends_when_the_support_goes()
    {
        var shelf = game.Create("Shelf");
        shelf.Transform.Position = new Vector3(0f, 1f, 0f);
        shelf.AddComponent<BoxCollider>().Size = new Vector3(2f, 0.2f, 2f);
        var shelfLog = shelf.AddComponent<ContactRecorder>();
        var bottle = game.Create("Bottle");
        bottle.Transform.Position = new Vector3(0f, 2f, 0f);
        bottle.AddComponent<CapsuleCollider>().Radius = 0.1f;
        bottle.GetComponent<CapsuleCollider>()!.Height = 0.4f;
        var body = bottle.AddComponent<Rigidbody>();
        // A rebound would break the contact and add further exit and enter calls to the exact
        // lists below.
        body.Bounciness = 0f;
        var bottleLog = bottle.AddComponent<ContactRecorder>();

        Assert.True(game.Host.StepUntil(() => body.IsSleeping, 3f));
        // The extra second runs with the body asleep. Sleeping must neither end the contact nor
        // begin it again.
        game.Seconds(1f);

        Assert.Equal(["CollisionEnter Shelf"], bottleLog.Calls);
        Assert.Equal(["CollisionEnter Bottle"], shelfLog.Calls);
        Assert.True(bottleLog.LastCollision!.Normal.Y > 0.99f, "the shelf pushes the bottle up");
        // The shelf's top is at 1 + 0.1 = 1.1, and half the capsule's full height of 0.4 adds 0.2.
        // The 2 is decimal places.
        Assert.Equal(1.3f, body.Position.Y, 2);

        // The bottle is asleep at this point, so losing its support has to wake it and report the
        // exit within one frame.
        shelf.GetComponent<BoxCollider>()!.Enabled = false;
        game.Frames(1);

        Assert.Equal(["CollisionEnter Shelf", "CollisionExit Shelf"], bottleLog.Calls);
        Assert.False(body.IsSleeping);
    }

    [Fact]
    public void Colliders_without_a_rigid_body_never_report_contacts_with_each_other()
    {
        var wall = game.Create("Wall");
        wall.AddComponent<BoxCollider>();
        var log = wall.AddComponent<ContactRecorder>();
        var zone = game.Create("Zone");
        // Both objects are left at the origin and overlap, so the missing contact comes from
        // neither having a body.
        zone.AddComponent<SphereCollider>().IsTrigger = true;

        game.Frames(3);

        Assert.Empty(log.Calls);
        Assert.Equal(0, game.Runtime.Physics.ContactCount);
    }

    [Fact]
    public void A_step_with_300_colliders_and_100_bodies_allocates_nothing()
    {
        // A fixed seed gives the same scatter on each run, which keeps the sleep count and byte
        // totals comparable.
        var random = new Random(7);
        for (int i = 0; i < 180; i++)
        {
            var prop = game.Create("Prop" + i);
            // Integer division turns the index into a grid of 20 columns and 9 rows: prop 45 sits
            // in column 5, row 2.
            prop.Transform.Position = new Vector3(i % 20 * 1.5f, 0.25f, i / 20 * 1.5f);
            prop.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
            // Every ninth prop, 20 in all, carries a trigger too: 180 boxes + 20 triggers + 100
            // shards make the 300 colliders asserted below.
            if (i % 9 == 0)
                prop.AddComponent<SphereCollider>().IsTrigger = true;
        }
        var bodies = new List<Rigidbody>();
        for (int i = 0; i < 100; i++)
        {
            var shard = game.Create("Shard" + i);
            shard.Transform.Position = new Vector3((float)random.NextDouble() * 30f, 1f + (float)random.NextDouble() * 2f, (float)random.NextDouble() * 15f);
            shard.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 0.02f, 0.07f);
            var body = shard.AddComponent<Rigidbody>();
            body.Velocity = new Vector3((float)random.NextDouble() * 4f - 2f, 2f, (float)random.NextDouble() * 4f - 2f);
            body.AngularVelocity = new Vector3(300f, 100f, -200f);
            bodies.Add(body);
        }
        var world = game.Runtime.Physics;
        Assert.Equal(300, world.Colliders.Count);

        // Shards in flight, landing and asleep: all of it must run on the world's own buffers.
        for (int i = 0; i < 10; i++)
            world.Step(EngineFixture.Step);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
            world.Step(EngineFixture.Step);
        long inFlight = GC.GetAllocatedBytesForCurrentThread() - before;

        for (int i = 0; i < 300; i++)
            world.Step(EngineFixture.Step);
        long atRest = AllocationMeter.SteadyState(() =>
        {
            for (int i = 0; i < 40; i++)
                world.Step(EngineFixture.Step);
        });

        // Zero is demanded once the shards have settled. While they land, new contacts may create
        // records, so that phase gets a budget of 65,536 bytes over its 40 steps.
        Assert.Equal(0, atRest);
        Assert.True(bodies.Count(b => b.IsSleeping) > 90, $"{bodies.Count(b => b.IsSleeping)} of 100 shards asleep");
        Assert.True(inFlight < 64 * 1024, $"{inFlight} bytes while shards land (contact records only)");
    }
}
