using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.Timing;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Start;

/// <summary>
/// A text longer than its box, shown a window of lines at a time: the mouse wheel, the Up and Down keys
/// (held, they repeat) and a drag on the text move it a line at a time, and a thin bar beside it shows
/// where the window is. Each opening starts at the top. The window is as many lines as the reader's own
/// rectangle has room for, up to its slots: laid out smaller for a grown UI, it shows fewer at a time.
/// </summary>
public sealed class PolicyReader : Component, IDragHandler
{
    const float RepeatAfterSeconds = 0.4f;
    const float RepeatEverySeconds = 0.06f;

    /// <summary>The text, one entry a line; see <see cref="PrivacyPolicy.HeadingMark"/>.</summary>
    public string[] Lines = [];

    /// <summary>The texts that show the window, top to bottom; the window is at most as many lines high.</summary>
    public Text[] Slots = [];

    /// <summary>Reference pixels from one slot to the next, which a drag of that length moves by one line.</summary>
    public float LineStep = 30f;

    public Color BodyColor = Color.White;
    public Color HeadingColor = Color.White;

    /// <summary>The bar's moving part, inside <see cref="Track"/>.</summary>
    public RectTransform? Thumb;
    public RectTransform? Track;

    int top = -1;
    int shown;
    float dragged;
    float held;
    Key heldKey;

    /// <summary>The index of the first line in the window.</summary>
    public int TopLine => Math.Max(top, 0);

    /// <summary>The last value <see cref="TopLine"/> can take: the end of the text at the foot of the window.</summary>
    public int LastTopLine => Math.Max(0, Lines.Length - WindowLines);

    /// <summary>How many lines the window shows: as many slots as fit the reader's height.</summary>
    public int WindowLines
    {
        get
        {
            if (GetComponent<RectTransform>() is not { } rect)
                return Slots.Length;
            return Math.Clamp((int)((rect.SizeDelta.Y + 0.5f) / MathF.Max(LineStep, 1f)), 1, Math.Max(Slots.Length, 1));
        }
    }

    protected override void OnEnable()
    {
        dragged = 0f;
        heldKey = Key.None;
        top = -1;
        ScrollTo(0);
    }

    protected override void Update()
    {
        if (WindowLines != shown)
        {
            // Laid out again for another room: the same top line, with the window's new height.
            int from = TopLine;
            top = -1;
            ScrollTo(from);
        }
        float wheel = PlayerInput.GetAxis("Mouse ScrollWheel");
        // The wheel turned away from the player (positive) goes back up the text.
        if (wheel != 0f)
            ScrollBy(wheel > 0f ? -(int)MathF.Ceiling(wheel) : (int)MathF.Ceiling(-wheel));
        Repeat(Key.Up, -1);
        Repeat(Key.Down, 1);
    }

    void Repeat(Key key, int lines)
    {
        if (PlayerInput.GetKeyDown(key))
        {
            heldKey = key;
            held = -RepeatAfterSeconds;
            ScrollBy(lines);
            return;
        }
        if (heldKey != key)
            return;
        if (!PlayerInput.GetKey(key))
        {
            heldKey = Key.None;
            return;
        }
        held += Time.UnscaledDeltaTime;
        for (; held >= RepeatEverySeconds; held -= RepeatEverySeconds)
            ScrollBy(lines);
    }

    /// <summary>The text follows the pointer: dragged up, it shows what comes further down.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        float scale = GetComponent<RectTransform>()?.ScreenScale.Y ?? 1f;
        // Window pixels grow downwards; a drag upwards is a negative delta and moves the text on.
        dragged -= eventData.Delta.Y / MathF.Max(scale, 1e-3f);
        int lines = (int)(dragged / LineStep);
        if (lines == 0)
            return;
        dragged -= lines * LineStep;
        ScrollBy(lines);
    }

    public void ScrollBy(int lines) => ScrollTo(TopLine + lines);

    public void ScrollTo(int line)
    {
        int clamped = Math.Clamp(line, 0, LastTopLine);
        if (clamped == top)
            return;
        top = clamped;
        shown = WindowLines;
        for (int i = 0; i < Slots.Length; i++)
        {
            string text = i < shown && top + i < Lines.Length ? Lines[top + i] : "";
            bool heading = text.StartsWith(PrivacyPolicy.HeadingMark, StringComparison.Ordinal);
            Slots[i].Value = heading ? text[PrivacyPolicy.HeadingMark.Length..] : text;
            Slots[i].Bold = heading;
            Slots[i].Color = heading ? HeadingColor : BodyColor;
        }
        PlaceThumb();
    }

    void PlaceThumb()
    {
        if (Thumb is null || Track is null)
            return;
        float height = Track.Size.Y;
        float share = Lines.Length == 0 ? 1f : MathF.Min(1f, (float)shown / Lines.Length);
        float thumb = height * share;
        float along = LastTopLine == 0 ? 0f : (float)top / LastTopLine;
        Thumb.AnchorMin = Thumb.AnchorMax = Thumb.Pivot = new Vector2(0.5f, 1f);
        Thumb.SizeDelta = new Vector2(Track.Size.X, thumb);
        Thumb.AnchoredPosition = new Vector2(0f, -(height - thumb) * along);
    }
}
