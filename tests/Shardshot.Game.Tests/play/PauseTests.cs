/*
 * Plays the level scene through GameRun and checks what pausing stops and what ends a pause. Each
 * test builds its own run, drives it with keys, the pointer or the window focus, steps frames, and
 * then reads static state in Koro, DragInput and Time. That state belongs to no single run, so
 * bullets and shots are read just before the action and compared after it.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

/// <summary>
/// The gun only acts in play on the real level scene: not behind the tips, not while paused; and leaving the
/// window pauses play.
/// </summary>
public sealed class PauseTests
{
    [Fact]
    public void While_paused_the_gun_neither_fires_sways_nor_turns_and_the_drag_in_progress_ends()
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(PrefKeys.Controller, (int)AimMode.Drag));
        var rig = run.Gun.Transform;
        // A drag to the right is under way when the player pauses.
        run.Host.PointerDown(new Vector2(640f, 420f));
        // The press gets a frame of its own at x 640, so the move to 700 is seen as a drag and not
        // as part of the press.
        run.Frames();
        run.Host.MovePointer(new Vector2(700f, 420f));
        run.Frames();
        // Proves the drag is live; otherwise the zero check at the end could pass without anything
        // having ended it.
        Assert.NotEqual(Vector2.Zero, DragInput.staticAxis);

        run.TapKey(Key.Escape);
        Assert.True(run.IsShown(PausePanel.Name));
        var pausedAt = rig.Rotation;
        int bullets = Koro.CurrentBullets;
        int shots = run.Played.Count(name => name == "Shoot");
        run.TapKey(Key.Space);
        run.Seconds(1f);

        Assert.Equal(bullets, Koro.CurrentBullets);
        Assert.Equal(shots, run.Played.Count(name => name == "Shoot"));
        Assert.Equal(pausedAt, rig.Rotation);

        // The button is let go while the pause panel is up; after resuming, the gun turns only by its sway.
        run.Host.PointerUp();
        run.Press(PausePanel.ResumeButton);
        run.Seconds(1f);
        Assert.Equal(Vector2.Zero, DragInput.staticAxis);
        // The angle between two rotations is 2 × acos(|dot|). The absolute value is needed because
        // q and -q are the same rotation, and the clamp keeps a dot rounded above 1 from giving
        // NaN. A dot of 0.9998 comes to about 2.3 degrees, inside the limit of 3.
        float turned = MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(pausedAt, rig.Rotation)), 0f, 1f)) * 2f * 180f / MathF.PI;
        Assert.True(turned < 3f, $"the gun turned {turned} degrees after resuming with no drag");
    }

    [Theory]
    [InlineData("Settings_KeyRestart")]
    [InlineData("Settings_KeyFire")]
    [InlineData("Settings_KeyMute")]
    public void Escape_given_to_another_action_in_the_preference_file_still_pauses_and_does_nothing_else(string prefKey)
    {
        var run = GameRun.Playing(0, prefs: p => p.SetString(prefKey, "Escape"));
        run.AimAtTheSky();
        var scene = run.Scene;
        int bullets = Koro.CurrentBullets;

        run.TapKey(Key.Escape);
        run.Seconds(1f);

        // Each key case has a check that would catch it: a restart would replace the scene, a shot
        // would spend a bullet, and a mute would move the master volume off 1.
        Assert.Same(scene, run.Scene);
        Assert.True(run.IsShown(PausePanel.Name));
        Assert.Equal(bullets, Koro.CurrentBullets);
        Assert.Equal(1f, run.Runtime.Audio.MasterVolume);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_play_and_it_stays_paused_when_the_focus_returns()
    {
        var run = GameRun.Playing(0);

        run.Runtime.App.IsFocused = false;
        run.Frames();
        Assert.True(run.IsShown(PausePanel.Name));
        Assert.Equal(0f, Time.TimeScale);

        run.Runtime.App.IsFocused = true;
        // The returning focus must not resume play by itself; the time scale stays 0 until the
        // Resume button is pressed.
        run.Seconds(1f);
        Assert.True(run.IsShown(PausePanel.Name));
        Assert.Equal(0f, Time.TimeScale);

        run.Press(PausePanel.ResumeButton);
        Assert.False(run.IsShown(PausePanel.Name));
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Space_behind_the_tips_fires_nothing_even_with_bullets_left_from_an_earlier_level()
    {
        var run = new GameRun(options: new GameLaunchOptions { Level = 0 });
        run.Seconds(1.2f);
        Assert.True(run.IsShown("TutoContainer"));
        // Bullets are put in by hand so that an empty gun can't be the reason nothing fires, and
        // the aim at a bottle means a stray shot could show in TargetDestroyed too.
        Koro.CurrentBullets = 5;
        run.AimAt(run.Bottle().Transform.Position);

        run.TapKey(Key.Space);
        run.Seconds(0.5f);

        Assert.Equal(5, Koro.CurrentBullets);
        Assert.Equal(0, Koro.TargetDestroyed);
        Assert.DoesNotContain("Shoot", run.Played);
    }
}
