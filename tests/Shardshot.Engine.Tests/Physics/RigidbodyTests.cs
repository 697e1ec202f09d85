/*
 * Follows single rigid bodies from flight to rest and back into motion. Sleep is the common
 * signal: a test steps the host until IsSleeping is true, with a limit of three seconds, then
 * checks the resting pose and what may disturb it. Shard builds the thin, tilted box that two of
 * the tests throw or drop, while the table test uses a ball.
 */
using System.Numerics;
using Shardshot.Engine.Physics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.Tests.Physics;

public class RigidbodyTests
{
    readonly EngineFixture game = new();

    Rigidbody Shard(Vector3 position, Vector3 velocity, Vector3 spin)
    {
        var shard = game.Create("Shard");
        shard.Transform.Position = position;
        // The starting tilt means that lying flat at the end has to come from the simulation. The
        // box is thinnest along its local Y, so flat means that the Up axis is vertical.
        shard.Transform.EulerAngles = new Vector3(30f, 10f, 50f);
        shard.AddComponent<BoxCollider>().Size = new Vector3(0.12f, 0.02f, 0.08f);
        var body = shard.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        body.AngularVelocity = spin;
        return body;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void A_flying_shard_bounces_a_little_then_lies_flat_on_the_ground_and_sleeps(float groundHeight)
    {
        // Running at 0 and at 1.5 shows that the ground follows this setting and isn't fixed at
        // zero.
        game.Runtime.Physics.GroundHeight = groundHeight;
        var body = Shard(new Vector3(0f, groundHeight + 1.2f, 0f), new Vector3(2.5f, 3f, -1f), new Vector3(400f, 250f, -300f));
        bool landed = false, bounced = false;
        var collider = body.GetComponent<BoxCollider>()!;

        bool slept = game.Host.StepUntil(() =>
        {
            landed |= body.IsGrounded;
            // Upward speed counts once the ground has been touched. The shard is thrown with 3
            // units a second upward, which would otherwise pass as a bounce.
            bounced |= landed && body.Velocity.Y > 0.05f;
            return body.IsSleeping;
        }, maxSeconds: 3f);

        Assert.True(slept, $"still moving at {body.Velocity} after 3 s");
        Assert.True(bounced, "the shard never bounced");
        Assert.InRange(collider.Bounds.Min.Y, groundHeight - 0.005f, groundHeight + 0.011f);
        // The absolute value accepts either broad face down, and 0.999 allows a tilt of about 2.5
        // degrees.
        Assert.True(MathF.Abs(body.Transform.Up.Y) > 0.999f, $"not lying flat: up is {body.Transform.Up}");
        Assert.True(body.Position.X > 0.3f, "the shard should have flown out sideways");

        var restingAt = body.Position;
        game.Seconds(1f);
        // Exact equality: a sleeping body may not creep at all.
        Assert.Equal(restingAt, body.Position);
    }

    [Fact]
    public void A_ball_lands_on_a_table_and_falls_to_the_floor_once_the_table_is_gone()
    {
        var table = game.Create("Table");
        table.Transform.Position = new Vector3(0f, 0.5f, 0f);
        table.AddComponent<BoxCollider>().Size = new Vector3(2f, 1f, 2f);
        var ball = game.Create("Ball");
        ball.Transform.Position = new Vector3(0.2f, 2f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.1f;
        var body = ball.AddComponent<Rigidbody>();

        Assert.True(game.Host.StepUntil(() => body.IsSleeping, 3f));
        // The table's top is at 0.5 + 0.5 = 1, plus the ball's radius of 0.1. On the floor the
        // radius alone remains.
        Assert.Equal(1.1f, body.Position.Y, 2);

        // Switches off the whole object, not just its collider. The sleeping ball must still
        // notice and fall.
        table.SetActive(false);
        game.Seconds(2f);
        Assert.Equal(0.1f, body.Position.Y, 2);
    }

    [Fact]
    public void Kinematic_bodies_stay_where_code_puts_them_and_pushes_or_moves_wake_sleepers()
    {
        var body = Shard(new Vector3(0f, 2f, 0f), Vector3.Zero, Vector3.Zero);
        body.IsKinematic = true;
        game.Seconds(0.5f);
        Assert.Equal(2f, body.Position.Y);

        body.IsKinematic = false;
        Assert.True(game.Host.StepUntil(() => body.IsSleeping, 3f));
        body.AddForce(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        // No frame has run since the push, so AddForce itself must wake the body.
        Assert.False(body.IsSleeping);
        game.Frames(5);
        // A flat shard rests with its centre near 0.01, half its thickness, so 0.2 can't be
        // reached without the push.
        Assert.True(body.Position.Y > 0.2f);

        Assert.True(game.Host.StepUntil(() => body.IsSleeping, 3f));
        // Writing the transform directly must also wake the body. Being below 3 five frames later
        // shows that gravity acts on it again.
        body.Transform.Position = new Vector3(0f, 3f, 0f);
        game.Frames(5);
        Assert.False(body.IsSleeping);
        Assert.True(body.Position.Y < 3f);
    }
}
