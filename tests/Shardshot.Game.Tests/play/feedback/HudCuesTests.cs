/*
 * Plays levels through a GameRun and checks the HUD's visual cues: the pulsing clock, the flashing
 * bullet counter and the marker for a bottle that breaks off screen. Where a cue should appear,
 * the test first checks that it is absent, then crosses the condition and checks again. A pulse or
 * flash cannot be judged from one moment, so WatchClock and Colours advance the run and sample the
 * text after each step. Sampling therefore uses up game time, which the tests have to allow for.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Play.Feedback;

namespace Shardshot.Game.Tests.Play.Feedback;

/// <summary>What the HUD shows for what is otherwise only heard: low time, the last bullet, a break out of view.</summary>
public sealed class HudCuesTests
{
    /// <summary>The largest and smallest scale the clock's figure takes, and the colours it shows, over half a second.</summary>
    static (float Largest, float Smallest, int Colours) WatchClock(GameRun run)
    {
        var clock = run.Object("TimeText");
        float largest = 0f, smallest = float.MaxValue;
        // A set, so its count is the number of different colours seen; 1 means the colour never
        // changed.
        var colours = new HashSet<Engine.Mathematics.Color>();
        for (int i = 0; i < 30; i++)
        {
            run.Frames();
            largest = MathF.Max(largest, clock.Transform.LocalScale.X);
            smallest = MathF.Min(smallest, clock.Transform.LocalScale.X);
            colours.Add(clock.GetComponent<Text>()!.Color);
        }
        return (largest, smallest, colours.Count);
    }

    [Fact]
    public void The_clock_pulses_once_ten_seconds_or_fewer_are_left_and_not_before()
    {
        var run = GameRun.Playing(0);
        var early = WatchClock(run);
        Assert.Equal((1f, 1f, 1), early);
        Assert.False(run.Component<HudCues>().ClockPulsing);

        // Stopping at about nine seconds left, rather than at ten, keeps the whole of the second
        // sampling inside the pulsing period.
        run.Seconds(Koro.gameTime - 9f);
        var late = WatchClock(run);

        Assert.True(run.Component<HudCues>().ClockPulsing);
        // Both bounds are needed: a clock merely set to a larger size would pass the first and
        // fail the second.
        Assert.True(late.Largest > 1.15f && late.Smallest < 1.05f, $"the clock grows and shrinks: {late}");
        Assert.True(late.Colours > 5, "and its colour swings");
    }

    [Fact]
    public void The_bullet_counter_flashes_while_the_last_bullet_is_in_the_gun()
    {
        var run = GameRun.Playing(0);
        var counter = run.Object("BulletText").GetComponent<Text>()!;
        var calm = counter.Color;
        run.AimAtTheSky();
        // Stops at two bullets, one above the flashing count, so that the single shot further down
        // makes the change.
        while (Koro.CurrentBullets > 2)
            run.Fire();
        run.Frames(40);
        Assert.False(run.Component<HudCues>().BulletsFlashing);
        Assert.All(Colours(run, counter), c => Assert.Equal(calm, c));

        run.Fire();

        Assert.Equal(1, Koro.CurrentBullets);
        Assert.True(run.Component<HudCues>().BulletsFlashing);
        var seen = Colours(run, counter);
        // The calm colour and another one must both turn up, so a counter that changed colour once
        // and stayed that way would fail.
        Assert.Contains(calm, seen);
        Assert.Contains(seen, c => c != calm);
    }

    static List<Engine.Mathematics.Color> Colours(GameRun run, Text text)
    {
        var seen = new List<Engine.Mathematics.Color>();
        for (int i = 0; i < 40; i++)
        {
            run.Frames();
            seen.Add(text.Color);
        }
        return seen;
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(1)]
    public void A_bottle_breaking_out_of_view_puts_a_marker_at_that_side_of_the_screen_for_a_moment(int side)
    {
        var run = GameRun.Playing(29);
        var eye = run.Gun.playerCam!.Transform;
        // Signed distance to the right of the eye. With side 1 and bottles at -3, 0 and 4, the
        // list below runs -3, 0, 4: the run aims at 4 and breaks -3. With side -1 the order is
        // reversed. ToList fixes that order before AimAt turns the eye.
        float Across(Target t) => Vector3.Dot(t.Transform.Position - eye.Position, eye.Right);
        // Aimed at the bottle farthest to one side, the one farthest to the other is out of view.
        var bottles = run.IntactBottles().OrderBy(t => side * Across(t)).ToList();
        run.AimAt(bottles[^1].Transform.Position);
        run.Frames();
        var bottle = bottles[0];
        var seen = run.Gun.playerCam!.WorldToScreenPoint(bottle.Transform.Position);
        Assert.True(seen.X < 0f || seen.X > 1280f, $"the bottle is out of view ({seen})");
        var marker = run.Object(HudPanel.BreakMarkerName);
        Assert.False(marker.ActiveSelf);

        // Broken by a direct call, because shooting the bottle would mean aiming at it and so
        // bringing it into view.
        bottle.OnDestroyed();
        run.Frames();

        Assert.True(marker.ActiveInHierarchy);
        var rect = marker.GetComponent<RectTransform>()!.GetScreenRect();
        // On the side where the bottle is now, against that edge of the 1280-pixel screen.
        if (side > 0)
            Assert.InRange(rect.X, 0f, 80f);
        else
            Assert.InRange(rect.XMax, 1200f, 1280f);
        // With side 1 the broken bottle is on the left, so the pointer's X must be negative; with
        // side -1 it must be positive.
        Assert.Equal(-side, MathF.Sign(run.Object("MarkerPointer").GetComponent<RectTransform>()!.AnchoredPosition.X));
        run.Seconds(HudCues.MarkerSeconds + 0.1f);
        Assert.False(marker.ActiveSelf);
    }

    [Fact]
    public void A_bottle_breaking_in_view_puts_no_marker_up()
    {
        var run = GameRun.Playing(29);
        var bottle = run.IntactBottles()[0];
        run.AimAt(bottle.Transform.Position);
        run.Frames();

        bottle.OnDestroyed();
        run.Frames();

        Assert.False(run.Object(HudPanel.BreakMarkerName).ActiveSelf);
    }
}
