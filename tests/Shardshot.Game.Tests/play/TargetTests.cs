/*
 * Checks how a Target bottle counts itself in, scores, shows its outline and breaks. Most tests
 * build a world holding one bottle through the Bottle helper and call OnDestroyed directly,
 * without a shot; the outline test plays a real level instead. Scores and totals are read from the
 * static Koro, whose counters a break both reads and changes.
 */
using Shardshot.Engine.Physics;
using Shardshot.Engine.Rendering;
using Shardshot.Engine.Scenes;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Core;

namespace Shardshot.Game.Tests.Play;

public sealed class TargetTests
{
    /// <summary>
    /// With no miss, accuracy gives fired × 100, so the second row is 3 × 100 + 300 = 600. With
    /// misses it is 100 / (missed × 10) cut to a whole number: 3 misses give 3.3, so 3, and 11 give
    /// 0.9, so 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 100)] // accuracy: shots fired × 100 while nothing was missed
    [InlineData(3, 2, 0, 600)] // the third in a row adds the 300 streak bonus too
    [InlineData(5, 3, 0, 500)] // a fourth in a row: no further streak bonus
    [InlineData(5, 0, 3, 3)] // 100 ÷ 30 with three misses
    [InlineData(9, 0, 11, 0)]
    public void A_break_scores_its_streak_and_accuracy(int fired, int streak, int missed, int points)
    {
        new GameWorld(Bottle).Frames(1);
        // Set after the world's first frame, so that starting up can't overwrite them, and before
        // the break, which works out its points from them.
        Koro.FiredShotCount = fired;
        Koro.KillStreak = streak;
        Koro.missedShots = missed;

        Level.Get<Target>("Bottle_TARGET").OnDestroyed();

        Assert.Equal(points, Koro.GameScore);
        Assert.Equal(1, Koro.TargetDestroyed);
        Assert.Equal(streak + 1, Koro.KillStreak);
    }

    [Fact]
    public void Only_the_bottles_still_standing_carry_the_outline_and_the_setting_takes_it_off_at_once()
    {
        var run = Shardshot.Game.Tests.Play.GameRun.Playing(29);
        static bool IsBottle(MeshRenderer r) => r.GetComponentInParent<Target>() is not null;
        var shown = SceneObject.FindObjectsOfType<MeshRenderer>().Where(r => r.Outline).ToList();
        Assert.Equal(20, shown.Count);
        Assert.All(shown, r => Assert.True(IsBottle(r)));
        Assert.All(shown, r => Assert.Equal(Target.OutlineColor, r.OutlineColor));

        var broken = run.IntactBottles()[0];
        // The renderer is fetched before the break, because breaking switches the model off.
        var look = broken.GetComponentInChildren<MeshRenderer>()!;
        broken.OnDestroyed();
        run.Frames();
        Assert.False(look.Outline);
        Assert.Equal(19, SceneObject.FindObjectsOfType<MeshRenderer>().Count(r => r.Outline));

        PlayerSettings.TargetOutline = false;
        run.Frames();
        // Inactive objects are searched too, so an outline left on a hidden model would be found.
        Assert.DoesNotContain(SceneObject.FindObjectsOfType<MeshRenderer>(includeInactive: true), r => r.Outline);
        // Turning the setting back on must restore the 19 standing bottles but not the broken one.
        // It also leaves this static setting on for whatever runs next.
        PlayerSettings.TargetOutline = true;
        run.Frames();
        Assert.Equal(19, SceneObject.FindObjectsOfType<MeshRenderer>().Count(r => r.Outline));
    }

    [Fact]
    public void A_broken_bottle_hides_its_model_and_leaves_coloured_pieces_behind()
    {
        new GameWorld(Bottle).Frames(1);
        var bottle = Level.Object("Bottle_TARGET");
        var colour = Level.Get<MeshRenderer>("Visual").Material.Color;
        // A full-saturation colour of value 0.5..1, opaque: the brightest channel is the value, the dimmest 0.
        Assert.InRange(MathF.Max(colour.R, MathF.Max(colour.G, colour.B)), 0.5f, 1f);
        Assert.Equal(0f, MathF.Min(colour.R, MathF.Min(colour.G, colour.B)), 3);
        Assert.Equal(1f, colour.A);

        bottle.GetComponent<Target>()!.OnDestroyed();

        // The bottle's object stays in the scene with its tag; its model, collider and Target
        // component are what get switched off.
        Assert.False(Level.Object("Visual").ActiveSelf);
        Assert.False(bottle.GetComponent<SphereCollider>()!.Enabled);
        Assert.False(bottle.GetComponent<Target>()!.Enabled);
        var pieces = Level.Object("Pieces");
        Assert.True(pieces.ActiveInHierarchy);
        // The pieces are detached from the bottle, so they no longer depend on its state.
        Assert.Null(pieces.Parent);
        Assert.Equal(colour, Level.Get<MeshRenderer>("Piece").Material.Color);
        Assert.Equal("Target", bottle.Tag);
    }

    [Fact]
    public void Bottles_count_themselves_in_a_second_after_they_are_switched_on_and_again_when_switched_on_again()
    {
        var world = new GameWorld(Bottle);
        // 0.9 s is just short of the one-second delay, and the next 0.2 s carries it past.
        world.Seconds(0.9f);
        Assert.Equal(0, Koro.TotalTargets);
        world.Seconds(0.2f);
        Assert.Equal(1, Koro.TotalTargets);

        var bottle = Level.Object("Bottle_TARGET");
        // Switching off and on starts the delay afresh and adds to the total, taking it from 1 to
        // 2, though there is still one bottle.
        bottle.SetActive(false);
        bottle.SetActive(true);
        world.Seconds(1.1f);

        Assert.Equal(2, Koro.TotalTargets);
    }

    static void Bottle(Scene scene) => Level.MakeBottle(scene.CreateObject("Bottle"));
}
