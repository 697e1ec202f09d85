/*
 * Checks how the UI system routes pointer, keyboard and gamepad input to controls: which graphic
 * is hit, who receives press, click and drag events, and where the selection goes. The tests build
 * their buttons inside UiScene.Start, which also runs one step, and attach click counters
 * afterwards. They then feed input through the headless host, or press by name through Runtime.Ui,
 * and compare counts, selection and tint. Two recorder components at the end note the pointer
 * events that reach their object.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Engine.Tests.UI;

public class UiSystemTests
{
    /// <summary>
    /// The middle of the 1280 x 720 reference window, which UiScene.Element turns into an anchored
    /// position of zero.
    /// </summary>
    static readonly Vector2 Center = new(640f, 360f);

    [Fact]
    public void The_later_of_two_overlapping_buttons_takes_the_click()
    {
        Button under = null!, over = null!;
        var host = UiScene.Start(canvas =>
        {
            under = UiScene.Button(canvas, "Under", Center);
            over = UiScene.Button(canvas, "Over", Center + new Vector2(30f, 0f));
        });
        var underClicks = new ClickCounter(under);
        var overClicks = new ClickCounter(over);

        // Buttons are 100 wide by default, so Under covers x 590 to 690 and Over 620 to 720. The
        // first tap at 650 lies on both and must go to Over alone; the second at 600 lies on Under
        // alone.
        host.Tap(Center + new Vector2(10f, 0f));
        host.Tap(Center - new Vector2(40f, 0f));

        Assert.Equal(1, overClicks.Count);
        Assert.Equal(1, underClicks.Count);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_is_on_top_whatever_the_hierarchy_says()
    {
        Button popup = null!, hud = null!;
        var host = UiScene.Start(canvas =>
        {
            // The canvas that was created first gets the higher order, so creation order and sort
            // order disagree about which button is on top.
            canvas.GetComponent<Canvas>()!.SortOrder = 5;
            popup = UiScene.Button(canvas, "Popup", Center);
            var second = canvas.Scene!.CreateObject("HudCanvas");
            second.AddComponent<Canvas>();
            hud = UiScene.Button(second, "Hud", Center);
        });
        var popupClicks = new ClickCounter(popup);
        var hudClicks = new ClickCounter(hud);

        host.Tap(Center);

        Assert.Equal((1, 0), (popupClicks.Count, hudClicks.Count));
    }

    /// <summary>
    /// These strings are matched by the switch in the test below. A new entry needs a case there,
    /// or Over stays in the way and Under gets no click.
    /// </summary>
    public static TheoryData<string> WaysToStepAside => new() { "inactive", "no raycast", "graphic off", "faded out" };

    [Theory]
    [MemberData(nameof(WaysToStepAside))]
    public void A_top_graphic_that_cannot_be_hit_lets_the_click_through(string how)
    {
        Button under = null!, over = null!;
        var host = UiScene.Start(canvas =>
        {
            under = UiScene.Button(canvas, "Under", Center);
            over = UiScene.Button(canvas, "Over", Center);
        });
        // The top button is changed after the scene has started, so the hit test must follow the
        // current state and not what held when the canvas was built.
        var image = over.GetComponent<Image>()!;
        switch (how)
        {
            case "inactive": over.SceneObject.SetActive(false); break;
            case "no raycast": image.RaycastTarget = false; break;
            case "graphic off": image.Enabled = false; break;
            case "faded out": image.SetFadeAlpha(0f); break;
        }
        var underClicks = new ClickCounter(under);

        host.Tap(Center);

        Assert.Equal(1, underClicks.Count);
    }

    [Fact]
    public void A_press_released_off_the_button_is_not_a_click()
    {
        Button play = null!;
        var host = UiScene.Start(canvas => play = UiScene.Button(canvas, "Play", Center));
        var clicks = new ClickCounter(play);

        // Press, move and release are followed by a step apiece so that the UI handles them as
        // separate events; the pressed state can then be seen before the pointer leaves the
        // button.
        host.PointerDown(Center);
        host.Step();
        Assert.True(play.IsPressed);
        host.MovePointer(new Vector2(100f, 100f));
        host.Step();
        host.PointerUp();
        host.Step();

        Assert.Equal(0, clicks.Count);
        Assert.False(play.IsPressed);
        // The press itself had selected the button, and releasing elsewhere cancels the click but
        // not that selection.
        Assert.Equal(SelectionState.Selected, play.CurrentState);
    }

    [Fact]
    public void A_button_that_does_not_select_on_press_is_clicked_but_takes_and_keeps_no_selection()
    {
        Button menu = null!, fire = null!;
        var host = UiScene.Start(canvas =>
        {
            menu = UiScene.Button(canvas, "Menu", Center);
            fire = UiScene.Button(canvas, "Fire", new Vector2(1100f, 600f));
        });
        fire.SelectOnPress = false;
        var clicks = new ClickCounter(fire);
        // Menu is selected first so that the null selection below proves that pressing Fire clears
        // an existing selection, not merely that it fails to take one.
        menu.Select();

        host.Tap(new Vector2(1100f, 600f));
        Assert.True(host.Runtime.Ui.PressByName("Fire"));
        host.TapKey(Key.Enter);

        // The tap and the press by name make two clicks. Enter adds none, because nothing is
        // selected to submit.
        Assert.Equal(2, clicks.Count);
        Assert.Null(host.Runtime.Ui.Selected);
        Assert.NotEqual(SelectionState.Selected, fire.CurrentState);
        // Menu still selects on press, so a tap on it brings the selection back.
        host.Tap(Center);
        Assert.Same(menu, host.Runtime.Ui.Selected);
    }

    [Fact]
    public void A_button_that_is_not_interactable_gets_nothing()
    {
        Button locked = null!;
        var host = UiScene.Start(canvas => locked = UiScene.Button(canvas, "Locked", Center));
        locked.Interactable = false;
        var clicks = new ClickCounter(locked);

        host.Tap(Center);
        // An arrow key with nothing selected would normally pick a control. The locked button is
        // the sole candidate and must be passed over, which leaves Enter with no target.
        host.TapKey(Key.Right);
        host.TapKey(Key.Enter);

        Assert.Equal(0, clicks.Count);
        Assert.False(host.Runtime.Ui.PressByName("Locked"));
        Assert.Null(host.Runtime.Ui.Selected);
        Assert.Equal(locked.DisabledColor, locked.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void Pressing_by_name_delivers_down_up_and_click_to_the_named_button()
    {
        Button shoot = null!;
        PressRecorder recorder = null!;
        var host = UiScene.Start(canvas =>
        {
            shoot = UiScene.Button(canvas, "Shoot", new Vector2(1100f, 600f));
            // The recorder sits on the button's own object, so it sees the same pointer events
            // that the button handles.
            recorder = shoot.SceneObject.AddComponent<PressRecorder>();
            UiScene.Button(canvas, "Hidden", Center).SceneObject.SetActive(false);
        });
        var clicks = new ClickCounter(shoot);

        Assert.True(host.Runtime.Ui.PressByName("Shoot"));

        Assert.Equal(1, clicks.Count);
        Assert.Equal(new[] { "down", "up", "click" }, recorder.Events);
        // A press by name has no real pointer behind it; the event carries the centre of the
        // button as its position.
        Assert.Equal(new Vector2(1100f, 600f), recorder.LastPosition);
        // The method returns false both for a button that exists but is inactive and for a name
        // that matches nothing.
        Assert.False(host.Runtime.Ui.PressByName("Hidden"));
        Assert.False(host.Runtime.Ui.PressByName("Nothing"));
    }

    [Fact]
    public void Arrow_keys_move_the_selection_to_the_nearest_control_and_enter_submits_it()
    {
        Button left = null!, middle = null!, right = null!, below = null!;
        var host = UiScene.Start(canvas =>
        {
            left = UiScene.Button(canvas, "Left", new Vector2(340f, 300f));
            middle = UiScene.Button(canvas, "Middle", new Vector2(640f, 300f));
            right = UiScene.Button(canvas, "Right", new Vector2(940f, 300f));
            below = UiScene.Button(canvas, "Below", new Vector2(660f, 500f));
        });
        var belowClicks = new ClickCounter(below);
        var ui = host.Runtime.Ui;

        // With no selection yet, the first arrow key picks a starting control, here Left, and the
        // next one moves on from it.
        host.TapKey(Key.Right);
        Assert.Same(left, ui.Selected);
        host.TapKey(Key.Right);
        Assert.Same(middle, ui.Selected);
        host.TapKey(Key.Down);
        Assert.Same(below, ui.Selected);
        // Nothing lies further down, so the selection stays where it is and does not wrap round or
        // clear.
        host.TapKey(Key.Down);
        Assert.Same(below, ui.Selected);
        host.TapKey(Key.Enter);
        Assert.Equal(1, belowClicks.Count);

        // Holding the button for one step makes one press. From Below at x 660, Middle is 20
        // pixels off to the side while Left and Right are 320 and 280, so Up goes to Middle.
        host.Input.SetGamepadButton(GamepadButton.DPadUp, true);
        host.Step();
        host.Input.SetGamepadButton(GamepadButton.DPadUp, false);
        Assert.Same(middle, ui.Selected);
        var middleClicks = new ClickCounter(middle);
        host.Input.SetGamepadButton(GamepadButton.Confirm, true);
        host.Step();
        host.Input.SetGamepadButton(GamepadButton.Confirm, false);
        Assert.Equal(1, middleClicks.Count);
        Assert.Equal(middle.SelectedColor, middle.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_drag_goes_to_the_handler_above_the_hit_and_ends_on_release()
    {
        DragRecorder area = null!;
        var host = UiScene.Start(canvas =>
        {
            // The area has a drag handler but no graphic, and its child Label has a graphic but no
            // handler. The pointer therefore hits the label, and the drag has to climb to the
            // parent.
            var rect = UiScene.Element(canvas, "InputArea", Center, new Vector2(600f, 400f));
            area = rect.SceneObject.AddComponent<DragRecorder>();
            var label = UiScene.Element(rect.SceneObject, "Label", Center, new Vector2(100f, 100f));
            label.SceneObject.AddComponent<Image>();
        });

        host.Drag(Center, Center + new Vector2(60f, -30f), 3);

        Assert.Equal("begin", area.Events[0]);
        Assert.Equal("end", area.Events[^1]);
        // The deltas must add up to the whole path, so movement made before the drag begins may
        // not be lost and none may be counted twice.
        Assert.Equal(new Vector2(60f, -30f), area.TotalDelta);
        // The drag ends at (700, 330), past the label's right edge at 690, and the area has no
        // graphic of its own to count as UI.
        Assert.False(host.Runtime.Ui.IsPointerOverUi);
    }

    /// <summary>
    /// Keeps the order of the pointer events and the position carried by the latest one.
    /// </summary>
    sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = new();

        public Vector2 LastPosition { get; private set; }

        public void OnPointerDown(PointerEventData e) => Record("down", e);

        public void OnPointerUp(PointerEventData e) => Record("up", e);

        public void OnPointerClick(PointerEventData e) => Record("click", e);

        void Record(string what, PointerEventData e)
        {
            Events.Add(what);
            LastPosition = e.Position;
        }
    }

    /// <summary>
    /// Notes the drag phases in order and sums the movement, so a test can compare the total with
    /// the path whatever number of steps it was split into.
    /// </summary>
    sealed class DragRecorder : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = new();

        public Vector2 TotalDelta { get; private set; }

        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");

        public void OnDrag(PointerEventData e)
        {
            Events.Add("drag");
            TotalDelta += e.Delta;
        }

        public void OnEndDrag(PointerEventData e) => Events.Add("end");
    }
}
