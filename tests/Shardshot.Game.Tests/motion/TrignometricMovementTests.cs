using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Motion;

/// <summary>
/// A bottle standing at (1, 2, 3) bobs 0.5, 0.25 and 2 metres on x, y and z, at π/2, π/6 and π/4 radians a
/// second: periods of 4, 12 and 8 seconds, so its place at whole seconds is worked out from quarter turns.
/// </summary>
public class TrignometricMovementTests
{
    const float Root2Over2 = 0.70710678f;
    const float Root3Over2 = 0.8660254f;

    static SceneObject Bobbing(Scene scene, MovementMode mode)
    {
        var bottle = scene.CreateObject("Bottle");
        bottle.Transform.Position = new Vector3(1f, 2f, 3f);
        var bob = bottle.AddComponent<TrignometricMovement>();
        bob.movementMode = mode;
        bob.Frequency = new Vector3(MathF.PI / 2f, MathF.PI / 6f, MathF.PI / 4f);
        bob.Distance = new Vector3(0.5f, 0.25f, 2f);
        return bottle;
    }

    static void At(float x, float y, float z, SceneObject bottle)
    {
        var position = bottle.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), position) < 2e-3f, $"at {position}, expected ({x}, {y}, {z})");
    }

    [Theory]
    // Horizontal: x and z move, y stays. After 1 s: a quarter turn on x (+1), π/4 on z (√2/2).
    [InlineData(MovementMode.Horizontal, 1, 1.5f, 2f, 3f + 2f * Root2Over2)]
    // After 2 s: half a turn on x (back to 0), a quarter turn on z (+1).
    [InlineData(MovementMode.Horizontal, 2, 1f, 2f, 5f)]
    // After 3 s: three quarters on x (−1), 3π/4 on z (√2/2 again).
    [InlineData(MovementMode.Horizontal, 3, 0.5f, 2f, 3f + 2f * Root2Over2)]
    // After 6 s: x back at its start (3π), z three quarters round (−1).
    [InlineData(MovementMode.Horizontal, 6, 1f, 2f, 1f)]
    // Vertical: only y moves. After 1 s: π/6 (one half); after 3 s: a quarter turn (+1).
    [InlineData(MovementMode.Vertical, 1, 1f, 2.125f, 3f)]
    [InlineData(MovementMode.Vertical, 3, 1f, 2.25f, 3f)]
    // Diagonal: x and y move, z stays. After 2 s: x at 0, y at π/3 (√3/2); after 3 s: x at −1, y at +1.
    [InlineData(MovementMode.Diagonal, 2, 1f, 2f + 0.25f * Root3Over2, 3f)]
    [InlineData(MovementMode.Diagonal, 3, 0.5f, 2.25f, 3f)]
    public void It_bobs_about_its_start_on_the_axes_of_its_mode(MovementMode mode, int seconds, float x, float y, float z)
    {
        SceneObject? bottle = null;
        var world = new GameWorld(scene => bottle = Bobbing(scene, mode));

        world.Frames(seconds * 50);

        At(x, y, z, bottle!);
    }

    [Fact]
    public void It_holds_still_while_the_game_is_paused_and_goes_on_from_where_it_stopped()
    {
        SceneObject? bottle = null;
        var world = new GameWorld(scene => bottle = Bobbing(scene, MovementMode.Diagonal));

        world.Frames(50);
        Time.TimeScale = 0f;
        world.Frames(100);
        At(1.5f, 2.125f, 3f, bottle!);

        Time.TimeScale = 1f;
        world.Frames(100);
        // Three seconds of play in all, the two paused ones left out.
        At(0.5f, 2.25f, 3f, bottle!);
    }

    [Fact]
    public void In_a_level_loaded_later_it_starts_its_bob_from_the_level_s_start()
    {
        SceneObject? bottle = null;
        var scenes = new SceneRegistry()
            .Add("Menu", _ => { })
            .Add("Level", scene => bottle = Bobbing(scene, MovementMode.Horizontal));
        var world = new GameWorld(scenes, "Menu");
        world.Frames(250);

        SceneManager.LoadScene("Level");
        Assert.True(world.Host.StepUntil(() => world.Scene.Name == "Level", 1f));
        // The level's first frame is its time 0; two seconds on, a quarter turn on z and half a turn on x.
        world.Frames(100);

        At(1f, 2f, 5f, bottle!);
    }
}
