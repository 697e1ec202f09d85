/*
 * Drives the level scene through simulated input and checks what each way of aiming does to the
 * gun and the cursor. Playing starts a level with the aim mode stored as a preference; a test then
 * sets mouse motion, pointer positions, stick or buttons, steps frames so the game reads them, and
 * compares Aim with an earlier reading. Shots are counted through the static Koro.CurrentBullets,
 * so a test reads it after its run has started and before it fires. A press and its release each
 * need a frame of their own.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Storage;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

/// <summary>The aim modes on the real level scene: mouse aim with a held cursor, drag aim, and a gamepad.</summary>
public sealed class AimModesTests
{
    /// <summary>
    /// The mode is stored before the caller's prefs run, so a caller can add settings or overwrite
    /// the mode itself.
    /// </summary>
    static GameRun Playing(AimMode mode, Action<IPreferenceStore>? prefs = null, float step = GameRun.Step)
    {
        var run = GameRun.Playing(0, step: step, prefs: p =>
        {
            p.SetInt(PrefKeys.Controller, (int)mode);
            prefs?.Invoke(p);
        });
        // The sway is left out here, so each turn measured is the player's alone.
        run.Gun.RemapNoise = 0f;
        return run;
    }

    /// <summary>The rig's (yaw right, pitch up) in degrees.</summary>
    static Vector2 Aim(GameRun run)
    {
        // The rig's own X angle grows as the gun tips down, so it is negated to make up positive.
        var euler = run.Gun.Transform.LocalEulerAngles;
        return new Vector2(PlayerGunController.ClampAngle(euler.Y, -179f, 179f), -PlayerGunController.ClampAngle(euler.X, -179f, 179f));
    }

    static void Near(Vector2 expected, Vector2 actual)
    {
        // A float as third argument is an absolute tolerance, here a hundredth of a degree, not a
        // number of decimals.
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
    }

    /// <summary>
    /// What a player measures with the pistol, whose sweep is 90 degrees for 1280 mouse counts at 100 %: the
    /// degrees worked out by hand for the counts moved, the same in any window (a count is a count).
    /// </summary>
    [Theory]
    [InlineData(100, false, 1280, 720, 128f, 0f, 9f, 0f)]
    [InlineData(100, false, 1920, 1080, 128f, 0f, 9f, 0f)]
    [InlineData(250, false, 1280, 720, -64f, 0f, -11.25f, 0f)]
    [InlineData(100, false, 640, 360, 0f, -80f, 0f, 5.625f)]
    [InlineData(50, true, 1280, 720, 0f, -80f, 0f, -2.8125f)]
    [InlineData(300, true, 800, 600, 40f, 30f, 8.4375f, 6.328125f)]
    public void Mouse_aim_turns_the_gun_by_sensitivity_times_motion(int sensitivity, bool invert, int width, int height,
        float dx, float dy, float yawDegrees, float pitchDegrees)
    {
        // One count is 90 / 1280 = 0.0703125 degrees at 100 %. At 300 %, 40 counts right give 40 ×
        // 0.0703125 × 3 = 8.4375 degrees. Positive dy moves the mouse down and lowers the aim, so
        // with invert on, 30 counts down raise it by 6.328125.
        var run = Playing(AimMode.Mouse, p =>
        {
            p.SetInt(PlayerSettings.MouseSensitivitySetting.Key, sensitivity);
            p.SetInt(PlayerSettings.InvertYSetting.Key, invert ? 1 : 0);
        });
        // The expected angles rest on this sweep, so a changed gun value fails here rather than as
        // a puzzling angle.
        Assert.Equal(90f, run.Gun.MouseSensitivity);
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        // A frame runs after the resize so that the cursor is held and the window has its new size
        // before the starting aim is read.
        run.Frames();
        Assert.True(run.Runtime.Input.CursorCaptured);
        var before = Aim(run);

        run.Host.MoveMouse(new Vector2(dx, dy));
        run.Frames();

        Near(new Vector2(yawDegrees, pitchDegrees), Aim(run) - before);
    }

    [Fact]
    public void Mouse_aim_stops_at_the_rigs_limits()
    {
        var run = Playing(AimMode.Mouse);
        var gun = run.Gun;

        // At 100 % this is about 7031 degrees each way, far past any limit. The pitch limits are
        // kept in the rig's own angle, where down is positive, so the upper Y limit is met,
        // negated, when the mouse goes down.
        run.Host.MoveMouse(new Vector2(100_000f, 100_000f));
        run.Frames();
        Near(new Vector2(gun.XRotationLimits.Y, -gun.YRotationLimits.Y), Aim(run));

        // This throw is as long as the first. Were the overshoot stored, it would only bring the
        // gun back to its start; reaching the opposite limits shows that motion past a limit is
        // dropped.
        run.Host.MoveMouse(new Vector2(-100_000f, -100_000f));
        run.Frames();
        Near(new Vector2(gun.XRotationLimits.X, -gun.YRotationLimits.X), Aim(run));
    }

    [Fact]
    public void Mouse_aim_fires_with_the_left_button_and_lets_the_cursor_go_on_pause_and_focus_loss()
    {
        var run = Playing(AimMode.Mouse);
        int bullets = Koro.CurrentBullets;

        // The pointer position plays no part in the aim here; the click only has to cost one
        // bullet and leave the HUD up.
        run.Host.PointerDown(new Vector2(900f, 600f));
        run.Frames();
        run.Host.PointerUp();
        run.Frames();
        Assert.Equal(bullets - 1, Koro.CurrentBullets);
        Assert.True(run.IsShown(HudPanel.Name), "a click with the held cursor presses nothing on the screen");

        run.Pause();
        run.Frames();
        Assert.False(run.Runtime.Input.CursorCaptured);
        // Read after the pause has taken hold, so only motion made while paused could change it.
        // At 100 % the 300 counts would turn the gun by about 21 degrees.
        var paused = Aim(run);
        run.Host.MoveMouse(new Vector2(300f, 0f));
        run.Frames();
        Near(paused, Aim(run));

        run.Press(PausePanel.ResumeButton);
        run.Frames();
        Assert.True(run.Runtime.Input.CursorCaptured);

        run.Runtime.App.IsFocused = false;
        run.Frames();
        Assert.False(run.Runtime.Input.CursorCaptured);
    }

    [Fact]
    public void The_cursor_is_free_on_the_tips_at_the_end_and_in_drag_aim()
    {
        // Built directly, without Playing, so the tips are still on the screen and play has not
        // begun.
        var tips = new GameRun(options: new GameLaunchOptions { Level = 0 });
        tips.Frames(5);
        Assert.True(tips.IsShown(TipsPanel.ContainerName));
        Assert.False(tips.Runtime.Input.CursorCaptured);
        Assert.Equal(("Move the mouse to turn the gun", "Click, or press Space"), (tips.TextOf("AIMLine"), tips.TextOf("FIRELine")));

        var run = Playing(AimMode.Mouse);
        // With one bullet left, a shot at the sky is a sure miss that spends the last of them, and
        // the HUD must then give way within three seconds.
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        Assert.True(run.Until(() => !run.IsShown(HudPanel.Name), 3f));
        run.Frames();
        Assert.False(run.Runtime.Input.CursorCaptured);

        Assert.False(Playing(AimMode.Drag).Runtime.Input.CursorCaptured);
    }

    [Fact]
    public void Drag_aim_follows_the_drag_stops_when_it_stops_and_fires_with_the_right_button()
    {
        var run = Playing(AimMode.Drag);
        var host = run.Host;
        var start = Aim(run);

        host.PointerDown(new Vector2(400f, 400f));
        run.Frames();
        // Sixteen moves of 20 pixels make 320, a quarter of the 1280-pixel width, hence 90 / 4 =
        // 22.5 degrees. Small steps with a frame between them keep each move within what a drag
        // accepts.
        for (int i = 1; i <= 16; i++)
        {
            host.MovePointer(new Vector2(400f + i * 20f, 400f));
            run.Frames();
        }
        // The pointer stands at 720, so this is a jump of 380 pixels, worth about 26.7 degrees if
        // it counted. The second frame shows that it is not made up later either.
        host.MovePointer(new Vector2(1100f, 400f)); // too far for one frame: skipped, not repeated
        run.Frames(2);
        var turned = Aim(run);
        // A quarter of the 1280-pixel screen, with the pistol's 90 degrees for a drag across it.
        Assert.Equal(22.5f, turned.X - start.X, 0.1f);

        // The button is still down and the pointer far from where it was pressed, so a turn driven
        // by that distance rather than by movement would show here.
        run.Frames(20); // held still
        Near(turned, Aim(run));
        host.PointerUp();
        run.Frames(20);
        Near(turned, Aim(run));

        int bullets = Koro.CurrentBullets;
        // The left button drags in this mode, so the shot comes from pointer button 1.
        host.Input.SetPointerButton(1, true);
        run.Frames();
        host.Input.SetPointerButton(1, false);
        run.Frames();
        Assert.Equal(bullets - 1, Koro.CurrentBullets);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_left_stick_turns_at_a_rate_whatever_the_frame_rate(float step)
    {
        var run = Playing(AimMode.Mouse, p => p.SetInt(PlayerSettings.GamepadSensitivitySetting.Key, 50), step);
        var input = run.Runtime.Input;
        var start = Aim(run);

        input.SetGamepad(true, new Vector2(1f, 0f), Vector2.Zero);
        run.Seconds(0.5f);
        // The stick is let go before the last frame, so that frame adds no turn. One frame too
        // many at 1/30 s would add 1.5 degrees, more than the tolerance allows.
        input.SetGamepad(true, Vector2.Zero, Vector2.Zero);
        run.Frames();

        // Half a second at half of the stick's 90 degrees a second.
        Assert.Equal(22.5f, Aim(run).X - start.X, 0.5f);
    }

    [Fact]
    public void The_gamepad_fires_with_the_right_trigger_pauses_with_start_and_resumes_with_b()
    {
        var run = Playing(AimMode.Mouse);
        var input = run.Runtime.Input;
        int bullets = Koro.CurrentBullets;

        input.SetGamepadButton(GamepadButton.RightTrigger, true);
        run.Frames();
        input.SetGamepadButton(GamepadButton.RightTrigger, false);
        run.Frames();
        Assert.Equal(bullets - 1, Koro.CurrentBullets);

        input.SetGamepadButton(GamepadButton.Start, true);
        run.Frames();
        input.SetGamepadButton(GamepadButton.Start, false);
        run.Frames();
        Assert.True(run.IsShown(PausePanel.Name));

        // The resume has to be read while the game is paused. The time scale is checked besides
        // the panel, since a hidden panel alone would not show that the clock runs again.
        input.SetGamepadButton(GamepadButton.Cancel, true);
        run.Frames();
        input.SetGamepadButton(GamepadButton.Cancel, false);
        run.Frames();
        Assert.False(run.IsShown(PausePanel.Name));
        Assert.Equal(1f, Engine.Timing.Time.TimeScale);
    }
}
