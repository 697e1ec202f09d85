/*
 * Lets an object bob for a second in each movement mode and compares its place with sine waves
 * worked out here from the same level clock.
 */
using System.Numerics;
using Shardshot.Engine.Timing;
using Shardshot.Game.SceneMotion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.SceneMotion;

public class TrignometricMovementTests
{
    [Theory]
    [InlineData(MovementMode.Horizontal)]
    [InlineData(MovementMode.Vertical)]
    [InlineData(MovementMode.Diagonal)]
    public void It_bobs_about_its_start_on_the_axes_of_its_mode(MovementMode mode)
    {
        TrignometricMovement? bob = null;
        var world = new GameWorld(scene =>
        {
            var bottle = scene.CreateObject("Bottle");
            bottle.Transform.Position = new Vector3(1f, 2f, 3f);
            bob = bottle.AddComponent<TrignometricMovement>();
            bob.movementMode = mode;
            // Frequency and distance differ on each axis, so a mix-up between axes would show in
            // the result.
            bob.Frequency = new Vector3(1f, 2f, 3f);
            bob.Distance = new Vector3(0.5f, 0.25f, 2f);
        });

        world.Seconds(1f);

        // Read after the last frame, so that it is the time the component used for its latest
        // position.
        float t = Time.TimeSinceLevelLoad;
        // Horizontal moves x and z, vertical only y, and the remaining mode, diagonal, x and y. An
        // axis outside the mode stays at its start. At t = 1, horizontal gives x = 1 + 0.5·sin 1 ≈
        // 1.42 and z = 3 + 2·sin 3 ≈ 3.28.
        var expected = mode switch
        {
            MovementMode.Horizontal => new Vector3(1f + 0.5f * MathF.Sin(t), 2f, 3f + 2f * MathF.Sin(3f * t)),
            MovementMode.Vertical => new Vector3(1f, 2f + 0.25f * MathF.Sin(2f * t), 3f),
            _ => new Vector3(1f + 0.5f * MathF.Sin(t), 2f + 0.25f * MathF.Sin(2f * t), 3f),
        };
        Assert.True(Vector3.Distance(expected, bob!.Transform.Position) < 1e-4f, $"at {bob.Transform.Position}, expected {expected}");
    }
}
