/*
 * Plays KoroTweener components over stepped game time and compares positions or scales with
 * hand-worked values. Slide gives most tests a linear move that waits for beginTween; the scale
 * and panel tests use tweens that begin as the scene loads. A frame is 0.02 s, so a one-second
 * slide over 10 units moves 0.2 per frame. Expected values rest on startTime, which a start
 * accepted by the tween resets, and on Time.TimeScale, which stops the tween at 0.
 */
using System.Numerics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;
using Shardshot.Game.Tests.Core;
using Shardshot.Game.UI;

namespace Shardshot.Game.Tests.UI;

public class KoroTweenerTests
{
    /// <summary>A one-second linear slide along x from 0 to 10 that waits to be started.</summary>
    static KoroTweener Slide(Scene scene, string name = "Panel")
    {
        var tween = scene.CreateObject(name).AddComponent<KoroTweener>();
        // Lets the tween use the two endpoints set below as they are, where the panel test has
        // them worked out from OutX and OutY.
        tween.UseSlidersForPosition = false;
        tween.PlayTweenOnStart = false;
        tween.ease = Ease.Linear;
        tween.tweenBegin = Vector3.Zero;
        tween.tweenFinish = new Vector3(10, 0, 0);
        return tween;
    }

    static float X(KoroTweener t) => t.Transform.Position.X;

    [Fact]
    public void A_second_start_within_the_repeat_delay_is_ignored_but_a_reversal_still_swaps_the_endpoints()
    {
        KoroTweener tween = null!;
        var world = new GameWorld(scene => tween = Slide(scene));
        world.Frames(10);

        // Four frames after this start the slide is at 4 x 0.2 = 0.8. The next call comes too
        // soon, so the clock keeps its first start time.
        tween.beginTween();
        float started = tween.startTime;
        world.Frames(4);
        Assert.Equal(0.8f, X(tween), 3);

        tween.beginTween();
        Assert.Equal(started, tween.startTime);

        tween.delayTime = 0.3f;
        // Still within the repeat delay, so the clock is not restarted, but the endpoints swap and
        // delayTime is cleared. One frame later 0.1 s has passed on the way from 10 to 0, which
        // gives 9.
        tween.RevereTween();
        Assert.Equal(started, tween.startTime);
        Assert.Equal(0f, tween.delayTime);
        world.Frames(1);
        Assert.Equal(9f, X(tween), 3); // the old clock between the swapped points: the mirrored place

        // Brings the clock to 1.1 s, past the end of the reversed slide, so it rests at 0.
        world.Frames(50);
        Assert.Equal(0f, X(tween), 3);
        tween.RevereTween(); // well past the delay: plays forwards again from 0
        Assert.NotEqual(started, tween.startTime);
        world.Frames(25);
        Assert.Equal(5f, X(tween), 3);
    }

    [Fact]
    public void A_finished_tween_holds_the_finish_point_and_a_restart_jumps_back_to_the_begin_point()
    {
        KoroTweener tween = null!;
        var world = new GameWorld(scene => tween = Slide(scene));
        tween.beginTween();
        world.Seconds(1.5f);
        Assert.Equal(10f, X(tween));

        // A finished tween goes on writing its end point each frame, so a position set from
        // outside lasts until the next frame.
        tween.Transform.Position = new Vector3(3, 0, 0);
        world.Frames(1);
        Assert.Equal(10f, X(tween));

        tween.beginTween();
        // A single frame after the restart gives 0.2, counted from the begin point and not from
        // 10.
        world.Frames(1);
        Assert.Equal(0.2f, X(tween), 3);
    }

    [Fact]
    public void Repeats_replay_from_the_begin_point_and_the_completion_callbacks_run_once_as_the_last_run_starts()
    {
        KoroTweener tween = null!;
        var completedAt = new List<float>();
        var world = new GameWorld(scene =>
        {
            tween = Slide(scene);
            tween.timetoFinishTween = 0.5f;
            // Two repeats make three runs of 0.5 s, starting at 0, 0.5 and 1.0 s. The callback
            // belongs to the start of the third, so it is absent at 0.9 s and comes half a second
            // before the movement ends.
            tween.tweenRepeatCount = 2;
        });
        tween.SceneAction.AddListener(() => completedAt.Add(Time.GameTime));
        tween.Enabled = false;
        tween.Enabled = true; // a fresh activation takes the repeat count
        tween.beginTween();
        float first = tween.startTime;

        world.Seconds(0.9f);
        Assert.Empty(completedAt);
        world.Seconds(2f);

        var callback = Assert.Single(completedAt);
        Assert.InRange(callback - first, 1.0f, 1.1f);
        Assert.Equal(callback, tween.startTime); // the third run began in that same frame
        Assert.Equal(10f, X(tween));
    }

    [Fact]
    public void A_tween_in_a_freshly_loaded_scene_plays_from_its_begin_scale()
    {
        KoroTweener tween = null!;
        var world = new GameWorld(scene =>
        {
            tween = scene.CreateObject("Coin").AddComponent<KoroTweener>();
            tween.selectedType = TweenerType.Scale;
            tween.ScaleAmount = 3f;
            tween.ease = Ease.Linear;
        });

        // Half of the second it takes to go from 3 to 1, hence 2. No start call is needed, as this
        // tween plays on load.
        world.Seconds(0.5f);
        Assert.Equal(2f, tween.Transform.LocalScale.X, 3);
        world.Seconds(1f);
        Assert.Equal(Vector3.One, tween.Transform.LocalScale);
    }

    [Fact]
    public void A_scale_tween_takes_fresh_endpoints_from_the_current_scale_only_on_its_second_activation()
    {
        KoroTweener tween = null!;
        var world = new GameWorld(scene =>
        {
            tween = scene.CreateObject("Badge").AddComponent<KoroTweener>();
            tween.selectedType = TweenerType.Scale;
            tween.ScaleAmount = 2f;
        });
        // The begin scale is the current scale times ScaleAmount, 1 x 2, and the finish is the
        // current scale itself.
        Assert.Equal((new Vector3(2), Vector3.One), (tween.tweenBegin, tween.tweenFinish));

        void Reactivate(float scale)
        {
            tween.SceneObject.SetActive(false);
            // Changed while the object is inactive, so the tween meets the new scale on activation
            // and is not overwriting it meanwhile.
            tween.Transform.LocalScale = new Vector3(scale);
            world.Frames(10);
            tween.SceneObject.SetActive(true);
        }

        Reactivate(4f);
        Assert.Equal((new Vector3(8), new Vector3(4)), (tween.tweenBegin, tween.tweenFinish));
        // Taken afresh, the endpoints would be 10 and 5; they stay at the 8 and 4 of the second
        // activation.
        Reactivate(5f);
        Assert.Equal((new Vector3(8), new Vector3(4)), (tween.tweenBegin, tween.tweenFinish));
    }

    [Fact]
    public void A_paused_game_holds_the_tween()
    {
        KoroTweener tween = null!;
        var world = new GameWorld(scene => tween = Slide(scene));
        tween.beginTween();
        // Ten frames reach 2, the thirty paused ones add nothing, and ten more reach 4, so the
        // slide resumes where it stood without a jump.
        world.Frames(10);
        Time.TimeScale = 0f;
        world.Frames(30);
        Assert.Equal(2f, X(tween), 3);
        Time.TimeScale = 1f;
        world.Frames(10);
        Assert.Equal(4f, X(tween), 3);
    }

    [Fact]
    public void A_tween_that_disables_itself_stops_hearing_calls_until_it_is_enabled_again()
    {
        KoroTweener tween = null!;
        var world = new GameWorld(scene =>
        {
            tween = Slide(scene);
            // Makes the tween disable itself after finishing, which 1.2 s is enough for. Disabling
            // also takes it off KoroTweenCall, and as the scene's sole tween it leaves that event
            // empty.
            tween.canDisableScript = true;
            tween.ScriptName = "texttween";
        });
        tween.beginTween();
        world.Seconds(1.2f);
        Assert.False(tween.Enabled);
        Assert.True(Shardshot.Game.Core.KoroEvents.KoroTweenCall.IsEmpty);
    }

    [Fact]
    public void A_panel_slides_its_anchored_position_in_from_its_home_times_the_multipliers()
    {
        RectTransform panel = null!;
        KoroTweener tween = null!;
        var world = new GameWorld(scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            var obj = new SceneObject("LevelPanel", canvas);
            panel = obj.AddComponent<RectTransform>();
            panel.AnchoredPosition = new Vector2(200, 0);
            tween = obj.AddComponent<KoroTweener>();
            tween.OutX = -5f;
            tween.OutY = 2f;
            tween.ease = Ease.Linear;
        });

        // A RectTransform on the same object is picked up by the tween, which then moves the
        // anchored position and leaves Transform.Position at zero, as checked at the end.
        Assert.Same(panel, tween.rect);
        Assert.Equal(new Vector2(-1000, 200), panel.AnchoredPosition); // a home y of 0 counts as 100
        world.Seconds(0.5f);
        // Halfway from the start at (200 x -5, 100 x 2) = (-1000, 200) to the home at (200, 0)
        // lies (-400, 100).
        Assert.Equal(-400f, panel.AnchoredPosition.X, 2);
        Assert.Equal(100f, panel.AnchoredPosition.Y, 2);
        world.Seconds(0.6f);
        Assert.Equal(new Vector2(200, 0), panel.AnchoredPosition);
        Assert.Equal(Vector3.Zero, tween.Transform.Position);
    }
}
