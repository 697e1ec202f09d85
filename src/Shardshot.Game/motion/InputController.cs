/*
 * Update polls the pointer and keys once a frame and leaves the results in public flags for other
 * code to read; left and right swipes also raise events. Tap detection, the space bar and swipe
 * tracking run in that order on one pointer reading. A swipe passes from TrackSwipe, which records
 * where the press began and where it is now, to RecogniseSwipe, which picks the direction, with
 * toucheCount holding the press's state between frames.
 */
using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Services;
using Shardshot.Engine.Timing;
using Shardshot.Game.App;
using Shardshot.Game.Core;

namespace Shardshot.Game.Motion;

/// <summary>
/// Turns pointer gestures and keys into flags and swipe events: one swipe at most per press, in four
/// directions; a double-tap flag; jump from the space bar; flags from on-screen "Left", "Right", "Jump" and
/// "Down" buttons. Positions are measured with y growing upwards, so a swipe towards the top of the window
/// is a swipe up.
/// </summary>
public sealed class InputController : Component
{
    public static InputController? Static { get => GameState.Current.Input; set => GameState.Current.Input = value; }

    public bool isJump;
    public bool isDown;
    public bool isLeft;
    public bool isRight;
    float lastThrowTime;
    public bool doubleTap;
    Vector2 startMousePosition;
    /// <summary>
    /// Divides the window width to give the shortest swipe: at 1500 pixels wide, a drag must exceed
    /// 100 pixels.
    /// </summary>
    float tSensitivity = 15f;
    float swipe_Initial_X;
    float swipe_Final_X;
    float swipe_Initial_Y;
    float swipe_Final_Y;

    /// <summary>0 idle, 1 tracking a press, −1 this press already gave its swipe.</summary>
    public int toucheCount;

    float present_Input_X;
    float present_Input_Y;
    float angle;
    float swipe_Distance;
    public bool swipeDown;
    public bool swipeUp;
    public bool swipeRight;
    public bool swipeLeft;

    protected override void Start()
    {
        Static = this;
        present_Input_X = present_Input_Y = 0f;
        swipe_Initial_X = swipe_Final_X = swipe_Initial_Y = swipe_Final_Y = 0f;
    }

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so a controller that has since
        // taken over stays registered.
        if (Static == this)
            Static = null;
    }

    protected override void Update()
    {
        var pointer = PointerUp();
        if (PlayerInput.GetMouseButtonDown(0))
            startMousePosition = pointer;
        // A release under 10 pixels from the press counts as a tap; a longer drag does not.
        if (PlayerInput.GetMouseButtonUp(0) && Vector2.Distance(pointer, startMousePosition) < 10f)
            doubleTap = true;
        if (PlayerInput.GetKeyDown(Key.Up))
            doubleTap = true;
        float now = Time.TimeSinceLevelLoad;
        // The flag is dropped in the same frame unless the last drop was at most 0.3 seconds ago.
        // A tap at 5.0 s is cleared at once; a second at 5.2 s stays visible until the clock
        // passes 5.3 s.
        if (doubleTap && now - lastThrowTime > 0.3f)
        {
            doubleTap = false;
            lastThrowTime = now;
        }
        SpaceBar_Pressed();
        TrackSwipe(pointer);
    }

    public void Down_Button_Action_Perfrom(string? ButtonName)
    {
        switch (ButtonName)
        {
            case "Left": isLeft = true; break;
            case "Right": isRight = true; break;
            case "Jump": isJump = true; break;
            case "Down": isDown = true; break;
        }
    }

    public void UP_Button_Action_Perfrom(string? ButtonName)
    {
        switch (ButtonName)
        {
            case "Jump": isJump = false; break;
            case "Down": isDown = false; break;
        }
    }

    public void SpaceBar_Pressed()
    {
        if (PlayerInput.GetKeyDown(Key.Space))
            isJump = true;
        if (PlayerInput.GetKeyUp(Key.Space))
            isJump = false;
    }

    void TrackSwipe(Vector2 pointer)
    {
        if (PlayerInput.GetMouseButtonDown(0) && toucheCount == 0)
        {
            swipe_Initial_X = pointer.X;
            swipe_Initial_Y = pointer.Y;
            toucheCount = 1;
        }
        // Runs on the release frame too, before the reset below, so a swipe that only reaches its
        // length on release still counts.
        if (toucheCount == 1)
        {
            swipe_Final_X = pointer.X;
            swipe_Final_Y = pointer.Y;
            RecogniseSwipe();
        }
        if (PlayerInput.GetMouseButtonUp(0))
            toucheCount = 0;
    }

    void RecogniseSwipe()
    {
        present_Input_X = swipe_Final_X - swipe_Initial_X;
        present_Input_Y = swipe_Final_Y - swipe_Initial_Y;
        // This is a slope, not an angle in degrees: 30 across and 120 up gives 4, which is steep.
        // A purely vertical drag divides by zero and gives an infinity, which also tests as steep.
        angle = present_Input_Y / present_Input_X;
        swipe_Distance = MathF.Sqrt(present_Input_X * present_Input_X + present_Input_Y * present_Input_Y);
        // Too short so far: toucheCount stays 1 and the press is measured again next frame. A
        // motionless press, whose slope is not a number, also leaves here.
        if (swipe_Distance <= Screen.Width / tSensitivity)
            return;
        float dx = present_Input_X, dy = present_Input_Y;
        bool steep = angle > 1f || angle < -1f;
        bool flat = angle > -1f && angle < 1f;
        if (dy > 0f && steep)
        {
            swipeUp = true;
            // The jump goes to the registered controller, which need not be this instance.
            if (Static is not null)
                Static.isJump = true;
            // Blocks further swipes until the release sets the count back to 0.
            toucheCount = -1;
        }
        else if (dx > 0f && flat)
        {
            swipeRight = true;
            toucheCount = -1;
            Raise(KoroEvents.OnSwipeRight);
        }
        else if (dx < 0f && flat)
        {
            swipeLeft = true;
            Raise(KoroEvents.OnSwipeLeft);
            toucheCount = -1;
        }
        else if (dy < 0f && steep)
        {
            swipeDown = true;
            toucheCount = -1;
        }
        else
        {
            // An exact diagonal: the press is no longer tracked.
            toucheCount = 0;
        }
    }

    /// <summary>The pointer in window pixels with the origin at the bottom-left.</summary>
    static Vector2 PointerUp()
    {
        var p = PlayerInput.MousePosition;
        // Flips y: in a window 600 high, a pointer at y 50 from the top becomes 550.
        return new Vector2(p.X, Screen.Height - p.Y);
    }

    static void Raise(KoroEvent e)
    {
        if (!e.IsEmpty)
            e.Raise(null, null);
    }
}
