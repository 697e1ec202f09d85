/*
 * Checks how InputController turns pointer drags, the space key and on-screen buttons into flags
 * and swipe events. Build fixes the window width, adds the controller and records the sideways
 * swipe events in a list. Drag tests step the host to move the pointer and then compare that list
 * with the controller's flags, whereas button tests call its methods directly.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Game.Core;
using Shardshot.Game.Motion;
using Shardshot.Game.Tests.Menu;

namespace Shardshot.Game.Tests.Motion;

public class InputControllerTests
{
    static readonly Vector2 Centre = new(600f, 360f);

    /// <summary>A 1200-pixel-wide window, so a swipe must go beyond 80 pixels.</summary>
    static (MenuWorld Menu, InputController Input, List<string> Swipes) Build()
    {
        InputController input = null!;
        var swipes = new List<string>();
        var menu = new MenuWorld(ui =>
        {
            // Set before the controller is added, because the swipe threshold in pixels depends on
            // it.
            Engine.Runtime.Current.Screen.Width = 1200;
            input = ui.Add<InputController>("Input");
            KoroEvents.OnSwipeLeft.Join((_, _) => swipes.Add("left"));
            KoroEvents.OnSwipeRight.Join((_, _) => swipes.Add("right"));
        });
        return (menu, input, swipes);
    }

    /// <summary>
    /// Joins all four flags into one string, so a comparison with "R" also proves that the other
    /// three are off.
    /// </summary>
    static string Flags(InputController i) =>
        (i.swipeUp ? "U" : "") + (i.swipeDown ? "D" : "") + (i.swipeLeft ? "L" : "") + (i.swipeRight ? "R" : "");

    // Window pixels: y grows downwards on screen, so a negative dy moves the finger up. Only the sideways
    // swipes are announced (the level list turns its pages on them); up and down are flags alone.
    [Theory]
    [InlineData(0f, -150f, "", "U")]
    [InlineData(0f, 150f, "", "D")]
    [InlineData(150f, 40f, "right", "R")]
    [InlineData(-150f, -40f, "left", "L")]
    [InlineData(30f, -150f, "", "U")]
    [InlineData(80f, 0f, "", "")]
    [InlineData(81f, 0f, "right", "R")]
    [InlineData(100f, 100f, "", "")]
    public void A_press_reports_at_most_one_swipe_in_its_direction(float dx, float dy, string swipe, string flags)
    {
        var (menu, input, swipes) = Build();

        // The longer axis decides: (150, 40) is a right swipe and (30, -150) an up swipe, while
        // the tie (100, 100) gives none. The limit is exclusive, so 80 pixels do nothing and 81
        // count.
        menu.World.Host.Drag(Centre, Centre + new Vector2(dx, dy), frames: 4);

        Assert.Equal(swipe, string.Join(' ', swipes));
        Assert.Equal(flags, Flags(input));
        // An upward swipe doubles as a jump, and no other direction may set it.
        Assert.Equal(flags == "U", input.isJump);
        Assert.Equal(0, input.toucheCount);
    }

    [Fact]
    public void After_a_swipe_the_press_is_ignored_until_it_is_released()
    {
        var (menu, input, swipes) = Build();
        var host = menu.World.Host;

        host.PointerDown(Centre);
        host.Step();
        host.MovePointer(Centre + new Vector2(150f, 0f));
        host.Step();
        // -1 marks a press whose swipe has already been reported; further movement is ignored
        // until release.
        Assert.Equal(-1, input.toucheCount);
        // From the last point this is 300 pixels straight up, far over the threshold, so only the
        // ignore rule keeps it from being a second swipe.
        host.MovePointer(Centre + new Vector2(150f, -300f));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(["right"], swipes);
    }

    [Fact]
    public void Space_and_the_on_screen_buttons_set_their_flags()
    {
        var (menu, input, _) = Build();

        // The key takes effect when a frame runs, both on press and on release; the button methods
        // below act at once.
        menu.World.Host.Input.SetKey(Key.Space, true);
        menu.World.Frames(1);
        Assert.True(input.isJump);
        menu.World.Host.Input.SetKey(Key.Space, false);
        menu.World.Frames(1);
        Assert.False(input.isJump);

        // "jump" and "" come last, when all four flags are already set, so they show only that
        // such names neither throw nor clear a flag.
        foreach (var name in new[] { "Left", "Right", "Jump", "Down", "jump", "" })
            input.Down_Button_Action_Perfrom(name);
        Assert.Equal((true, true, true, true), (input.isLeft, input.isRight, input.isJump, input.isDown));
        // Releasing is not symmetrical: Jump and Down clear their flags, but isLeft and isRight
        // stay true after their buttons go up.
        foreach (var name in new[] { "Left", "Right", "Jump", "Down" })
            input.UP_Button_Action_Perfrom(name);
        Assert.Equal((true, true, false, false), (input.isLeft, input.isRight, input.isJump, input.isDown));
        Assert.Same(input, InputController.Static);
    }
}
