/*
 * Checks the gun's angle clamping, fire interval, muzzle flashes, recoil, and aiming by drag and
 * gamepad. GameRun plays the real level scene, while Level sets up a level with a chosen number of
 * targets. Shots are mostly measured as the drop in the static Koro.CurrentBullets, so it is read
 * before firing. Turning is measured as the gun's yaw, passed through ClampAngle so that a small
 * left turn reads as negative and not as nearly 360.
 */
using Shardshot.Engine.Input;
using Shardshot.Engine.Rendering;
using Shardshot.Game.App;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

public sealed class PlayerGunControllerTests
{
    /// <summary>
    /// The angle is wrapped first and clamped second: 350 becomes -10 and stays, 200 becomes -160
    /// and stops at -30, -400 becomes -40 and stops at -30, and 725 loses two turns to become 5.
    /// </summary>
    [Theory]
    [InlineData(350f, -30f, 30f, -10f)]
    [InlineData(200f, -30f, 30f, -30f)]
    [InlineData(10f, -30f, 30f, 10f)]
    [InlineData(-400f, -30f, 30f, -30f)]
    [InlineData(725f, -30f, 30f, 5f)]
    public void Angles_are_clamped_in_the_minus_180_to_180_range(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, PlayerGunController.ClampAngle(angle, min, max), 3);

    /// <summary>
    /// With the tips already seen, play begins in the level's first frames: the pistol's 0.35 s between shots
    /// has not passed since the scene loaded, yet the first shot goes; the interval still holds after it.
    /// </summary>
    [Fact]
    public void The_first_shot_of_a_level_goes_at_once_and_the_interval_counts_from_it()
    {
        // A shown count already at ShowCount keeps the tips away, so play starts without a tap and
        // the first shot can come inside the gun's usual wait.
        var run = new GameRun(options: new GameLaunchOptions { Level = 0 }, prefs: p => p.SetInt(PrefKeys.AlreadyShownCount, Tutorial.ShowCount));
        Assert.True(run.Until(() => GameController.StartTime, 0.2f));
        run.AimAtTheSky();
        int bullets = Koro.CurrentBullets;

        run.TapKey(Key.Space);
        Assert.Equal(bullets - 1, Koro.CurrentBullets);
        // This tap follows the first too closely and is refused. The 0.4 s after it outlasts the
        // 0.35 s wait counted from the first shot, so the third tap fires.
        run.TapKey(Key.Space);
        Assert.Equal(bullets - 1, Koro.CurrentBullets);
        run.Seconds(0.4f);
        run.TapKey(Key.Space);
        Assert.Equal(bullets - 2, Koro.CurrentBullets);
    }

    /// <summary>
    /// A second of fire as fast as a finger taps (a shot every other frame, the gun's wait cut to 0.05 s)
    /// at the sky; returns the shots fired and the frames in which a fresh flash lit the muzzle.
    /// </summary>
    static (int Shots, int FlashFrames) RapidFire(GameRun run)
    {
        run.Gun.timeBetweenEachFiring = 0.05f;
        run.AimAtTheSky();
        int before = Koro.CurrentBullets, flashes = 0;
        // Taps fall on the even frames, 30 in all. The caller asks for only 15 shots, which leaves
        // room for taps refused by the wait.
        for (int frame = 0; frame < 60; frame++)
        {
            // The tap's own frame fires; the next lets the key up.
            if (frame % 2 == 0)
                run.Host.TapKey(Key.Space);
            else
                run.Frames();
            // A particle younger than one and a half steps counts as fresh, so one aged a single
            // step counts and one aged two does not. The break counts a frame once, however many
            // particles it lit.
            foreach (var p in run.Gun.MuzzleFlash!.Particles)
                if (p.Age < 1.5f * GameRun.Step)
                {
                    flashes++;
                    break;
                }
        }
        return (before - Koro.CurrentBullets, flashes);
    }

    [Fact]
    public void With_fewer_flashes_rapid_fire_lights_the_muzzle_at_most_three_times_a_second()
    {
        var plain = RapidFire(GameRun.Playing(29));
        var fewer = RapidFire(GameRun.Playing(29, prefs: p => p.SetInt(PlayerSettings.ReduceFlashesSetting.Key, 1)));

        // The plain run shows that flashes are there to be reduced, and the equal shot counts show
        // that the setting changes the light and not the firing. The lower bound of 2 makes sure
        // some flashes remain.
        Assert.True(plain.Shots >= 15 && plain.FlashFrames >= 15, $"every shot flashes: {plain}");
        Assert.Equal(plain.Shots, fewer.Shots);
        Assert.InRange(fewer.FlashFrames, 2, 3);
    }

    [Fact]
    public void With_fewer_flashes_a_broken_bottles_pieces_throw_no_glints()
    {
        var run = GameRun.Playing(0, prefs: p => p.SetInt(PlayerSettings.ReduceFlashesSetting.Key, 1));
        var bottle = run.IntactBottles()[0];
        bottle.OnDestroyed();
        run.Frames();
        var pieces = bottle.chuncks!.GetComponentsInChildren<MeshRenderer>();
        // Assert.All passes on an empty list, so the pieces must be shown to exist first.
        Assert.NotEmpty(pieces);
        Assert.All(pieces, r => Assert.True(r.SharedMaterial!.Specular <= 0.05f));
    }

    [Fact]
    public void An_empty_gun_neither_fires_nor_recoils()
    {
        var level = new Level(targets: 1).Play();
        // Emptied once play has begun, so the lack of bullets is what stops the shot.
        Koro.CurrentBullets = 0;

        level.Press("ShootButton");
        level.Frames(2);

        Assert.Equal(0, level.PlayedCount("Shoot"));
        Assert.Equal(0, Level.Get<Animator>("Player1(Clone)").TriggerCount);
    }

    [Fact]
    public void A_second_press_inside_the_fire_interval_recoils_but_spends_nothing()
    {
        var level = new Level(targets: 2).Play();
        int bullets = Koro.CurrentBullets;

        // No frame is stepped between the presses, so the second falls inside the interval. It
        // still sets off the animator's trigger, unlike a press on an empty gun, but takes no
        // bullet and adds no fired shot.
        level.Press("Shoot");
        level.Press("Shoot");

        Assert.Equal(bullets - 1, Koro.CurrentBullets);
        Assert.Equal(2, Level.Get<Animator>("Player1(Clone)").TriggerCount);
        Assert.Equal(1, Koro.FiredShotCount);
    }

    [Fact]
    public void A_drag_across_the_screen_turns_the_gun_by_its_sensitivity()
    {
        var level = new Level(targets: 1);
        // The aim mode is stored before Play, so the level starts in drag mode.
        level.Prefs.SetInt(PrefKeys.Controller, (int)AimMode.Drag);
        level.Play();
        var gun = level.Gun;
        gun.MouseSensitivity = 40f;
        var area = level.World.Scene.CreateObject("AimArea").AddComponent<DragInput>();
        var host = level.World.Host;
        host.PointerDown(new System.Numerics.Vector2(320f, 360f));
        host.Step();
        // The test made this aim area itself, so it passes on the press and release by hand while
        // the host moves the real pointer.
        area.OnPointerDown(new Engine.UI.PointerEventData());

        // 64 steps of 10 pixels carry the pointer 640 pixels, from x 320 to 960. On a screen 1280
        // wide with a sensitivity of 40, that is 640 / 1280 × 40 = 20 degrees.
        for (int step = 1; step <= 64; step++)
        {
            host.MovePointer(new System.Numerics.Vector2(320f + step * 10f, 360f));
            host.Step();
        }
        host.PointerUp();
        area.OnPointerUp(new Engine.UI.PointerEventData());
        level.Frames(2);

        float yaw = PlayerGunController.ClampAngle(gun.Transform.EulerAngles.Y, -179f, 179f);
        Assert.Equal(20f, yaw, 1); // half the screen width: half the sensitivity
        Assert.Equal(System.Numerics.Vector2.Zero, DragInput.staticAxis);
    }

    [Fact]
    public void A_gamepad_aims_with_its_left_stick_and_fires_with_its_right_trigger()
    {
        var level = new Level(targets: 1).Play();
        var gun = level.Gun;
        gun.MouseSensitivity = 40f;
        // With the noise at zero, the yaw measured below comes from the stick alone.
        gun.RemapNoise = 0f;
        level.World.Scene.CreateObject("AimArea").AddComponent<DragInput>();
        var input = level.Runtime.Input;
        int bullets = Koro.CurrentBullets;

        input.SetGamepad(true, new System.Numerics.Vector2(1f, 0f), System.Numerics.Vector2.Zero);
        level.Seconds(0.2f);
        // The stick is centred before measuring, so the turn covers the 0.2 s it was held; the
        // half degree of tolerance allows for whole frames.
        input.SetGamepad(true, System.Numerics.Vector2.Zero, System.Numerics.Vector2.Zero);
        level.Frames(2);
        float yaw = PlayerGunController.ClampAngle(gun.Transform.EulerAngles.Y, -179f, 179f);
        Assert.Equal(AimInput.StickDegreesPerSecond * 0.2f, yaw, 0.5f); // a rate in degrees per second

        // The trigger is down for one frame and up for the next, and that must cost exactly one
        // bullet.
        input.SetGamepadButton(Engine.Input.GamepadButton.RightTrigger, true);
        level.Frames();
        input.SetGamepadButton(Engine.Input.GamepadButton.RightTrigger, false);
        level.Frames();
        Assert.Equal(bullets - 1, Koro.CurrentBullets);
    }
}
