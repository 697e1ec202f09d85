using Shardshot.Engine.Input;
using Shardshot.Engine.UI;
using Shardshot.Game.Core;
using Shardshot.Game.Play;
using Shardshot.Game.Settings;

namespace Shardshot.Game.Tests.Play;

public sealed class HoldToFireTests
{
    /// <summary>
    /// Two seconds of holding fire with the pistol, at ten frames a second. Its 0.35 s between shots has
    /// passed four frames (0.4 s) after a shot and not three (0.3 s), so held, a shot leaves on frames 0, 4,
    /// 8, 12 and 16 of the twenty: five. Without hold to fire, holding is one press: one shot.
    /// </summary>
    [Theory]
    [InlineData(1, "key", 5)]
    [InlineData(1, "mouse", 5)]
    [InlineData(1, "trigger", 5)]
    [InlineData(1, "button", 5)]
    [InlineData(0, "key", 1)]
    [InlineData(0, "mouse", 1)]
    [InlineData(0, "button", 1)]
    public void Holding_fire_shoots_at_the_guns_interval(int holdToFire, string control, int shots)
    {
        // The on-screen FIRE button is there while dragging; the other controls are tried with the mouse aiming.
        var mode = control == "button" ? AimMode.Drag : AimMode.Mouse;
        var run = GameRun.Playing(0, step: 0.1f, prefs: p =>
        {
            p.SetInt(PlayerSettings.HoldToFireSetting.Key, holdToFire);
            p.SetInt(PrefKeys.Controller, (int)mode);
        });
        Assert.Equal(0.35f, run.Gun.timeBetweenEachFiring);
        run.AimAtTheSky();
        run.Frames();
        Assert.Equal(mode == AimMode.Mouse, run.Runtime.Input.CursorCaptured);
        // The first level's five bullets would run out on the fifth shot; a full magazine shows the pace alone.
        Koro.CurrentBullets = 20;
        int bullets = Koro.CurrentBullets;

        Hold(run, control, true);
        run.Frames(20);
        Hold(run, control, false);
        run.Frames(5);

        Assert.Equal(shots, bullets - Koro.CurrentBullets);
    }

    static void Hold(GameRun run, string control, bool down)
    {
        var input = run.Runtime.Input;
        switch (control)
        {
            case "key":
                input.SetKey(Key.Space, down);
                break;
            case "mouse":
                input.SetPointerButton(0, down);
                break;
            case "button":
                if (down)
                    run.Host.PointerDown(run.Object(HudPanel.ShootButton).GetComponent<RectTransform>()!.GetScreenRect().Center);
                else
                    run.Host.PointerUp();
                break;
            default:
                input.SetGamepad(true, default, default);
                input.SetGamepadButton(GamepadButton.RightTrigger, down);
                break;
        }
    }
}
