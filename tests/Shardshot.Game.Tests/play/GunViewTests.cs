using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Storage;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

/// <summary>The zoom and the field of view on the real level, with the pistol (60° designed, 90 per 1280 counts).</summary>
public sealed class GunViewTests
{
    /// <summary>The vertical view of 60° magnified 2.5 times: 2·atan(tan 30° / 2.5) = 26.008°.</summary>
    const float ZoomedIn = 26.008f;

    static GameRun Playing(Action<IPreferenceStore>? prefs = null)
    {
        var run = GameRun.Playing(0, prefs: prefs);
        // The sway is left out, so the turns measured are the player's alone.
        run.Gun.RemapNoise = 0f;
        run.Frames();
        Assert.True(run.Runtime.Input.CursorCaptured);
        return run;
    }

    static float Fov(GameRun run) => run.Gun.playerCam!.FieldOfView;

    static float Yaw(GameRun run) => PlayerGunController.ClampAngle(run.Gun.Transform.LocalEulerAngles.Y, -179f, 179f);

    static Vector2 Centre(GameRun run) => new(run.Gun.playerCam!.PixelWidth / 2f, run.Gun.playerCam.PixelHeight / 2f);

    [Fact]
    public void Zooming_keeps_the_point_under_the_cross_hair_magnifies_round_it_and_slows_the_turn_by_the_zoom()
    {
        var run = Playing();
        var camera = run.Gun.playerCam!;
        var centre = Centre(run);
        float before = Yaw(run);
        run.Host.MoveMouse(new Vector2(128f, 0f));
        run.Frames();
        Assert.Equal(9f, Yaw(run) - before, 0.01f);
        var under = camera.ScreenPointToRay(centre).GetPoint(20f);
        // A point 100 px right of the cross-hair comes out 250 px right of it at 250 %.
        var aside = camera.ScreenPointToRay(centre + new Vector2(100f, 0f)).GetPoint(20f);

        run.Runtime.Input.SetPointerButton(1, true);
        run.Seconds(0.5f);
        Assert.Equal(ZoomedIn, Fov(run), 0.01f);
        var onScreen = camera.WorldToScreenPoint(under);
        var asideOnScreen = camera.WorldToScreenPoint(aside);
        Assert.Equal(centre.X, onScreen.X, 0.5f);
        Assert.Equal(centre.Y, onScreen.Y, 0.5f);
        Assert.Equal(centre.X + 250f, asideOnScreen.X, 1f);

        // 128 counts turn 9° plain, 9 / 2.5 = 3.6° zoomed.
        before = Yaw(run);
        run.Host.MoveMouse(new Vector2(128f, 0f));
        run.Frames();
        Assert.Equal(3.6f, Yaw(run) - before, 0.01f);

        run.Runtime.Input.SetPointerButton(1, false);
        run.Seconds(0.5f);
        Assert.Equal(60f, Fov(run), 0.01f);
    }

    /// <summary>
    /// One frame (1/60 s) into the 0.12 s ease the view is on its way; with reduced motion it is there at once.
    /// The left trigger zooms too; the right button does not while dragging, where it fires.
    /// </summary>
    [Theory]
    [InlineData(AimMode.Mouse, "right", 0, 26.1f, 59.9f)]
    [InlineData(AimMode.Mouse, "right", 1, ZoomedIn, ZoomedIn)]
    [InlineData(AimMode.Mouse, "trigger", 1, ZoomedIn, ZoomedIn)]
    [InlineData(AimMode.Drag, "trigger", 1, ZoomedIn, ZoomedIn)]
    [InlineData(AimMode.Drag, "right", 1, 60f, 60f)]
    public void The_zoom_eases_in_unless_motion_is_reduced(AimMode mode, string control, int reduceMotion, float least, float most)
    {
        var run = GameRun.Playing(0, prefs: p =>
        {
            p.SetInt(PrefKeys.Controller, (int)mode);
            p.SetInt(PlayerSettings.ReduceMotionSetting.Key, reduceMotion);
        });
        run.Frames();
        if (control == "right")
            run.Runtime.Input.SetPointerButton(1, true);
        else
        {
            run.Runtime.Input.SetGamepad(true, default, default);
            run.Runtime.Input.SetGamepadButton(GamepadButton.LeftTrigger, true);
        }
        run.Frames();
        Assert.InRange(Fov(run), least - 0.01f, most + 0.01f);
    }

    [Fact]
    public void A_toggled_zoom_switches_on_each_press_and_ends_when_play_pauses_or_the_level_ends()
    {
        var run = Playing(p => p.SetInt(PlayerSettings.ZoomModeSetting.Key, 1));
        Click(run);
        run.Seconds(0.5f);
        Assert.Equal(ZoomedIn, Fov(run), 0.01f);

        run.Pause();
        Assert.Equal(60f, Fov(run), 0.01f);
        run.Press(PausePanel.ResumeButton);
        run.Seconds(0.5f);
        Assert.Equal(60f, Fov(run), 0.01f);

        Click(run);
        run.Seconds(0.5f);
        Assert.Equal(ZoomedIn, Fov(run), 0.01f);
        Click(run);
        run.Seconds(0.5f);
        Assert.Equal(60f, Fov(run), 0.01f);

        // Zoomed in when the last bullet misses: the continue offer comes up over the plain view.
        Click(run);
        run.Seconds(0.5f);
        Assert.Equal(ZoomedIn, Fov(run), 0.01f);
        Koro.CurrentBullets = 1;
        run.AimAtTheSky();
        run.Fire();
        Assert.True(run.IsShown(ContinuePanel.Name));
        Assert.Equal(60f, Fov(run), 0.01f);
    }

    static void Click(GameRun run)
    {
        run.Runtime.Input.SetPointerButton(1, true);
        run.Frames();
        run.Runtime.Input.SetPointerButton(1, false);
        run.Frames();
    }

    /// <summary>
    /// The gun in the hand keeps its picture at either end of the view: its muzzle lands on the same pixel at
    /// 50° and at 90° as at the 60° it was designed for.
    /// </summary>
    [Theory]
    [InlineData(50)]
    [InlineData(90)]
    public void The_field_of_view_reaches_the_camera_and_the_gun_keeps_its_place_in_view(int fov)
    {
        var designed = Playing();
        var muzzleAt = designed.Gun.playerCam!.WorldToScreenPoint(designed.Gun.GunPosition1!.Position);
        var run = Playing(p => p.SetInt(PlayerSettings.FovSetting.Key, fov));

        Assert.Equal(fov, Fov(run), 0.01f);
        var muzzle = run.Gun.playerCam!.WorldToScreenPoint(run.Gun.GunPosition1!.Position);
        Assert.Equal(muzzleAt.X, muzzle.X, 1f);
        Assert.Equal(muzzleAt.Y, muzzle.Y, 1f);
    }
}
