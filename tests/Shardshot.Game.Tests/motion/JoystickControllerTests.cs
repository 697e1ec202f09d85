/*
 * Drags an on-screen stick with the test pointer and checks the static JoystickController.axis,
 * the stick's own displayAxis and its position. Build places the stick and picks its axes, and
 * HoldAt presses it and pulls it by an offset without letting go, so a test can look at the held
 * state or release it afterwards.
 */
using System.Numerics;
using Shardshot.Engine.UI;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Motion;

public class JoystickControllerTests
{
    // The stick rests at (200, 200) in window pixels counted from the bottom; the window is 720 high.
    static readonly Vector2 Rest = new(200f, 520f);

    static (MenuWorld Menu, JoystickController Stick) Build(AxisOption axes = AxisOption.Both)
    {
        JoystickController stick = null!;
        var menu = new MenuWorld(ui =>
        {
            // Set before the controller is added; at this width the tests expect a Range of 135
            // pixels, an eighth of 1080.
            Engine.Runtime.Current.Screen.Width = 1080;
            var obj = ui.Panel("Stick");
            obj.GetComponent<RectTransform>()!.Stretch();
            obj.AddComponent<Image>();
            obj.Transform.Position = new Vector3(200f, 200f, 0f);
            stick = obj.AddComponent<JoystickController>();
            stick.axesToUse = axes;
        });
        return (menu, stick);
    }

    /// <summary>
    /// Press and move are stepped separately, so the stick sees the press at its rest point before
    /// the pull. The offset's y grows downwards, unlike the axis that is returned.
    /// </summary>
    static Vector2 HoldAt(MenuWorld menu, Vector2 offset)
    {
        var host = menu.World.Host;
        host.PointerDown(Rest);
        host.Step();
        host.MovePointer(Rest + offset);
        host.Step();
        return JoystickController.axis;
    }

    [Theory]
    [InlineData(AxisOption.Both, 405f, 0f, 1f, 0f)]
    [InlineData(AxisOption.Both, 10.7f, 0f, 10f / 135f, 0f)]
    [InlineData(AxisOption.Both, -30f, -27f, -30f / 135f, 27f / 135f)]
    [InlineData(AxisOption.OnlyVertical, 100f, -500f, 0f, 1f)]
    [InlineData(AxisOption.OnlyHorizontal, -500f, 60f, -1f, 0f)]
    public void The_stick_follows_the_finger_within_its_square(AxisOption axes, float dx, float dy, float x, float y)
    {
        var (menu, stick) = Build(axes);
        Assert.Equal(135, stick.Range);

        var axis = HoldAt(menu, new Vector2(dx, dy));

        // Each axis is the pull in whole pixels, limited to 135 and divided by 135: 405 gives 1,
        // 10.7 drops to 10 and gives 10/135, and a dy of -27 gives +27/135 because up is positive.
        // An axis that is not in use stays 0 however far the finger goes.
        Assert.Equal(x, axis.X, 5);
        Assert.Equal(y, axis.Y, 5);
        Assert.Equal(axis, stick.displayAxis);
        // The picture moves by the limited pull, not the raw one: a 405-pixel drag leaves it at
        // 200 + 135 = 335.
        Assert.Equal(200f + x * 135f, stick.Transform.Position.X, 3);
    }

    [Fact]
    public void Letting_go_returns_the_stick_to_rest()
    {
        var (menu, stick) = Build();
        HoldAt(menu, new Vector2(90f, -40f));

        menu.World.Host.PointerUp();
        menu.World.Frames(1);

        // The axis is static and outlives the press, so it has to be cleared on release or the
        // last pull would still be read.
        Assert.Equal(Vector2.Zero, JoystickController.axis);
        Assert.Equal(new Vector3(200f, 200f, 0f), stick.Transform.Position);
    }
}
