/*
 * Plays level 0 with the reduced-motion pref already set, takes snapshots of sky rotation and bird
 * count two seconds apart, then clears the setting in the running level and takes a third.
 */
using Shardshot.Engine.Scenes;
using Shardshot.Game.Motion;
using Shardshot.Game.Settings;
using Shardshot.Game.Tests.Play;

namespace Shardshot.Game.Tests.Motion;

/// <summary>Reduced motion in a real Forest level: the sky holds still and no birds fly; switched off, both come back.</summary>
public sealed class AwayWhenMotionReducedTests
{
    static (float Turn, int Birds) Sky(GameRun run)
    {
        var sky = run.Component<SkyRotate>();
        // Single throws unless the scene holds exactly one such component. Birds are its direct
        // children, counted by ActiveInHierarchy so that a switched-off parent also makes them
        // zero.
        int birds = SceneObject.FindObjectsOfType<AwayWhenMotionReduced>().Single().SceneObject.Children.Count(b => b.ActiveInHierarchy);
        return (sky.skyMaterial!.GetFloat(SkyRotate.RotationProperty), birds);
    }

    [Fact]
    public void Reduced_motion_stops_the_sky_turning_and_sends_the_birds_away_until_it_is_switched_off()
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(PlayerSettings.ReduceMotionSetting.Key, 1));
        var first = Sky(run);
        run.Seconds(2f);
        var still = Sky(run);

        Assert.Equal(first.Turn, still.Turn);
        Assert.Equal(0, still.Birds);

        // Changed without reloading the level, so the components have to notice the new value
        // while playing.
        PlayerSettings.ReduceMotion = false;
        run.Seconds(2f);
        var moving = Sky(run);
        Assert.NotEqual(still.Turn, moving.Turn);
        Assert.Equal(7, moving.Birds);
    }
}
