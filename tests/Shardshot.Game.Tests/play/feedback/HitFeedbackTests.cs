/*
 * Fires real shots in the level scene and checks the feedback they set off: score pop-ups, hit
 * marker, camera shake and dust. Each test aims the gun, fires, steps time and reads the feedback
 * components or the camera. Waits are chosen to fall either while an effect is showing or after it
 * has ended.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Motion;
using Shardshot.Game.Play.Feedback;

namespace Shardshot.Game.Tests.Play.Feedback;

/// <summary>What a shot shows in the real level: pop-ups with the points, the hit marker, the shake, the dust of a miss.</summary>
public sealed class HitFeedbackTests
{
    [Fact]
    public void Each_break_pops_up_its_points_over_the_bottle_and_the_third_in_a_row_names_the_streak_bonus()
    {
        var run = GameRun.Playing(0);
        var popups = run.Component<ScorePopups>();
        var marker = run.Component<HitMarker>();

        for (int shot = 0; shot < 3; shot++)
        {
            run.AimAt(run.IntactBottles()[0].Transform.Position);
            run.TapKey(Key.Space);
            // Soon enough after the shot that the pop-up and marker are still up; Single also
            // fails if an earlier label is still active. The full second further on is enough for
            // both to go.
            run.Seconds(0.15f);
            var label = popups.Labels.Single(l => l.SceneObject.ActiveSelf);
            Assert.True(marker.IsShowing);
            AssertOverBottle(run, label);
            run.Seconds(1f);
            Assert.False(marker.IsShowing);
        }

        Assert.Equal(["+200", "+300", "+700\nSTREAK +300"], popups.Labels.Take(3).Select(l => l.Value));
        // Each break earns a flat 100 plus 100 for every shot fired so far, and the third adds the
        // 300 streak bonus: 200, 300 and 700, or 1200 in all.
        Assert.Equal(100 + 100 + (100 + 200) + (100 + 300 + 300), Koro.GameScore);
        Assert.All(popups.Labels, l => Assert.False(l.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Pop_up_words_for_plain_hits_and_streaks()
    {
        Assert.Equal("+200", ScorePopups.TextFor(200, 0));
        Assert.Equal("+700\nSTREAK +300", ScorePopups.TextFor(700, 300));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_shot_shakes_the_view_unless_the_player_asked_for_less_motion(int reduceMotion, bool shakes)
    {
        var run = GameRun.Playing(0);
        // Changed after the run has started, so the shake has to follow the setting without a
        // reload.
        run.Prefs.SetInt("Settings_ReduceMotion", reduceMotion);
        var camera = run.Gun.playerCam!.Transform;
        var rest = camera.LocalPosition;
        // The shake is static, so anything left over is cleared before the camera's movement is
        // measured.
        CameraShake.shake = 0f;

        run.AimAtTheSky();
        run.TapKey(Key.Space);
        // Measured straight after the tap, while a shake would be under way; 0.3 s later the
        // camera must be back exactly at rest.
        float moved = Vector3.Distance(rest, camera.LocalPosition);
        run.Seconds(0.3f);

        Assert.Equal(shakes, moved > 0f);
        Assert.Equal(rest, camera.LocalPosition);
    }

    [Fact]
    public void A_miss_on_a_prop_raises_dust_where_the_bullet_ended_and_a_shot_into_the_sky_does_not()
    {
        var run = GameRun.Playing(0);
        var dust = run.Component<ImpactDust>();
        var eye = run.Gun.playerCam!.Transform.Position;

        run.AimAtTheSky();
        run.Fire();
        Assert.Equal(0, dust.Puffs);

        // Takes the centre of each prop's bounds, keeps those more than 3 units ahead of the eye
        // in Z, and picks the nearest, which leaves less in the bullet's way.
        var prop = Engine.Scenes.SceneObject.FindObjectsOfType<Engine.Physics.Collider>()
            .Where(c => c.SceneObject.Layer == Shardshot.Game.Core.ContentLayers.Props)
            .Select(c => (c.Bounds.Min + c.Bounds.Max) / 2f)
            .Where(centre => centre.Z > eye.Z + 3f)
            .OrderBy(centre => Vector3.Distance(centre, eye)).First();
        run.AimAt(prop);
        run.Fire();
        // Both shots count as misses, yet only the one that struck something raised dust.
        Assert.Equal(2, Koro.missedShots);
        Assert.Equal(1, dust.Puffs);
        // The bullet stops on the prop's near side, so the dust must lie closer to the eye than
        // the prop's centre.
        Assert.True(Vector3.Distance(dust.LastPuffAt, eye) < Vector3.Distance(prop, eye), $"dust at {dust.LastPuffAt}, prop at {prop}");
    }

    static void AssertOverBottle(GameRun run, Text label)
    {
        // The gun was aimed at the bottle, so its label should be near the middle: x from 384 to
        // 896 and y from 0 to 396 on a 1280 × 720 screen.
        var screen = label.RectTransform.GetScreenRect().Center;
        Assert.InRange(screen.X, 1280f * 0.3f, 1280f * 0.7f);
        Assert.InRange(screen.Y, 0f, 720f * 0.55f);
    }
}
