using System.Numerics;
using Shardshot.Engine.Input;
using Shardshot.Engine.Scenes;
using Shardshot.Engine.UI;

namespace Shardshot.Game.Settings;

/// <summary>
/// The lines of a settings section, top to bottom. With room for every line as designed they stand as
/// designed; with less they pack closer; with less still the section shows as many whole lines as it holds
/// and scrolls a line at a time, by the wheel, by a drag on the section, and by the arrow keys and the pad:
/// Up and Down go from row to row in order, bringing the next one into view, so the row with the selection is
/// always shown. The lines out of view are put away rather than cut, and a thin bar at the right edge shows
/// where the window is. The columns of label and control close up as the section narrows.
/// </summary>
public sealed class SettingsRowList : Component, IDragHandler, IBeginDragHandler
{
    /// <summary>Above the first line.</summary>
    public const float TopPad = 4f;

    /// <summary>The section's width with the columns as designed, and the least it is laid out for.</summary>
    public const float FullWidth = 920f;
    public const float LeastWidth = 740f;

    // The columns at the designed width, then at the least: where the label starts and how wide it is, the same for the control.
    const float LabelX = 36f, LabelWidth = 360f, ControlX = 420f, ControlWidth = 400f;
    const float TightLabelX = 8f, TightLabelWidth = 330f, TightControlX = 348f, TightControlWidth = 384f;

    /// <summary>The gap above and below a row's label and control, inside its line.</summary>
    const float RowInset = 5f;

    /// <summary>Reference pixels of drag that scroll a line.</summary>
    const float DragStep = 46f;

    public SettingsLine[] Lines = [];

    /// <summary>The screen the section belongs to: while it waits for a key or asks a question, the wheel leaves the rows alone.</summary>
    public SettingsMenu? Menu;

    /// <summary>A faint ground that takes the drag, shown only while the section scrolls.</summary>
    public Image? Ground;

    /// <summary>The bar beside the lines and its moving part.</summary>
    public RectTransform? Bar;
    public RectTransform? Thumb;

    float width = FullWidth, height;
    bool packed;
    int first;
    float dragged;

    /// <summary>Whether the section holds fewer lines than it has, so it scrolls.</summary>
    public bool Scrolls { get; private set; }

    /// <summary>The index of the first line shown.</summary>
    public int FirstShown => first;

    /// <summary>The largest <see cref="FirstShown"/>: the last line at the foot of the window.</summary>
    public int LastFirst
    {
        get
        {
            float room = height - TopPad, used = 0f;
            for (int i = Lines.Length - 1; i >= 0; i--)
            {
                used += HeightOf(i);
                if (used > room)
                    return Math.Min(i + 1, Lines.Length - 1);
            }
            return 0;
        }
    }

    protected override void OnEnable()
    {
        first = 0;
        Place();
    }

    /// <summary>Lays the lines out in a section of this size, in reference pixels.</summary>
    public void Arrange(float sectionWidth, float sectionHeight)
    {
        width = sectionWidth;
        height = sectionHeight;
        float room = height - TopPad;
        packed = Total(packedLines: false) > room;
        Scrolls = packed && Total(packedLines: true) > room;
        Columns();
        first = Math.Clamp(first, 0, Scrolls ? LastFirst : 0);
        Place();
    }

    float Total(bool packedLines)
    {
        float sum = 0f;
        foreach (var line in Lines)
            sum += packedLines ? line.Packed : line.Height;
        return sum;
    }

    float HeightOf(int index) => packed ? Lines[index].Packed : Lines[index].Height;

    void Columns()
    {
        float u = Math.Clamp((width - LeastWidth) / (FullWidth - LeastWidth), 0f, 1f);
        float labelX = float.Lerp(TightLabelX, LabelX, u), labelWidth = float.Lerp(TightLabelWidth, LabelWidth, u);
        float controlX = float.Lerp(TightControlX, ControlX, u), controlWidth = float.Lerp(TightControlWidth, ControlWidth, u);
        foreach (var line in Lines)
        {
            if (line.Label is { } label)
                Column(label, labelX, labelWidth);
            if (line.Control is { } control)
                Column(control, controlX, controlWidth);
            if (line.Note is { } note)
            {
                note.AnchoredPosition = note.AnchoredPosition with { X = labelX };
                note.SizeDelta = note.SizeDelta with { X = controlX + controlWidth - labelX };
            }
        }
    }

    // Across the line from x, as tall as the line less its insets, so a packed row's control packs with it.
    static void Column(RectTransform rect, float x, float w)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 0.5f);
        rect.SizeDelta = new Vector2(w, -2f * RowInset);
        rect.AnchoredPosition = new Vector2(x, 0f);
    }

    /// <summary>Shows the lines from <see cref="FirstShown"/> that fit, each under the one before, and puts the rest away.</summary>
    void Place()
    {
        float y = TopPad;
        bool all = !Scrolls, over = false;
        for (int i = 0; i < Lines.Length; i++)
        {
            var line = Lines[i];
            float h = HeightOf(i);
            // Whole lines only: the first that would run past the foot ends the window.
            over |= !all && i >= first && y + h > height + 0.01f;
            bool shown = all || (i >= first && !over);
            if (shown)
            {
                // While every line fits as designed, the one kept for the foot stands there.
                float top = line.AtFoot && !packed && height > 0f ? height - h : y;
                var rect = line.Rect;
                rect.AnchorMin = new Vector2(0f, 1f);
                rect.AnchorMax = Vector2.One;
                rect.Pivot = new Vector2(0.5f, 1f);
                rect.SizeDelta = new Vector2(0f, h);
                rect.AnchoredPosition = new Vector2(0f, -top);
                y += h;
            }
            if (line.SceneObject.ActiveSelf != shown)
                line.SceneObject.SetActive(shown);
        }
        if (Ground is not null)
            Ground.Enabled = Scrolls;
        PlaceBar();
    }

    void PlaceBar()
    {
        if (Bar is null)
            return;
        if (Bar.SceneObject.ActiveSelf != Scrolls)
            Bar.SceneObject.SetActive(Scrolls);
        if (!Scrolls || Thumb is null)
            return;
        float total = Total(packedLines: true), shown = 0f;
        for (int i = first; i < Lines.Length && Lines[i].SceneObject.ActiveSelf; i++)
            shown += HeightOf(i);
        float track = Bar.Size.Y;
        float thumb = track * Math.Clamp(shown / MathF.Max(total, 1f), 0.1f, 1f);
        int last = LastFirst;
        float along = last == 0 ? 0f : (float)first / last;
        Thumb.AnchorMin = Thumb.AnchorMax = Thumb.Pivot = new Vector2(0.5f, 1f);
        Thumb.SizeDelta = new Vector2(Bar.Size.X, thumb);
        Thumb.AnchoredPosition = new Vector2(0f, -(track - thumb) * along);
    }

    public void ScrollTo(int line)
    {
        int clamped = Math.Clamp(line, 0, Scrolls ? LastFirst : 0);
        if (clamped == first)
            return;
        first = clamped;
        Place();
    }

    public void ScrollBy(int lines)
    {
        var ui = Engine.Runtime.Current.Ui;
        var held = ui.Selected;
        int was = IndexOf(held);
        ScrollTo(first + lines);
        // The row with the selection went out of view: the selection stays on the nearest row in view.
        if (was >= 0 && !Lines[was].SceneObject.ActiveSelf && NearestShown(was) is { } near)
            ui.Select(near);
    }

    /// <summary>Scrolls as little as brings the line into view, and the lines after the last row too when it is that row.</summary>
    public void Reveal(int index)
    {
        if (index < 0 || index >= Lines.Length || !Scrolls)
            return;
        if (index == LastFocus())
            Bring(Lines.Length - 1);
        Bring(index);
    }

    void Bring(int index)
    {
        if (index < first)
            ScrollTo(index);
        while (!Lines[index].SceneObject.ActiveSelf && first < LastFirst)
            ScrollTo(first + 1);
    }

    /// <summary>
    /// Up or Down from a row: the next row in that direction, brought into view; false past the first or the last
    /// row, where the selection moves on to the tabs or the buttons as the arrows would anyway.
    /// </summary>
    public bool Move(Selectable from, MoveDirection direction)
    {
        if (direction is not (MoveDirection.Up or MoveDirection.Down))
            return false;
        int at = IndexOf(from);
        if (at < 0)
            return false;
        int by = direction == MoveDirection.Down ? 1 : -1;
        for (int i = at + by; i >= 0 && i < Lines.Length; i += by)
        {
            if (Lines[i].Focus is not { } next)
                continue;
            Reveal(i);
            Engine.Runtime.Current.Ui.Select(next);
            return next.IsSelected;
        }
        return false;
    }

    /// <summary>Up or Down from a control of a row, through the list the row stands in.</summary>
    public static bool Step(Selectable from, MoveDirection direction) =>
        from.SceneObject.GetComponentInParent<SettingsRowList>() is { } list && list.Move(from, direction);

    /// <summary>Back at the top, the first row selected; false when the section has none.</summary>
    public bool SelectFirst()
    {
        ScrollTo(0);
        for (int i = 0; i < Lines.Length; i++)
            if (Lines[i].Focus is { } focus && focus.IsInteractable())
            {
                Engine.Runtime.Current.Ui.Select(focus);
                return true;
            }
        return false;
    }

    protected override void Update()
    {
        if (!Scrolls || Menu is { Busy: true })
            return;
        float wheel = PlayerInput.GetAxis("Mouse ScrollWheel");
        // The wheel turned away from the player (positive) goes back up the list.
        if (wheel != 0f)
            ScrollBy(wheel > 0f ? -(int)MathF.Ceiling(wheel) : (int)MathF.Ceiling(-wheel));
    }

    public void OnBeginDrag(PointerEventData eventData) => dragged = 0f;

    /// <summary>The lines follow the pointer: dragged up, the section shows what comes further down.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!Scrolls)
            return;
        float scale = GetComponent<RectTransform>()?.ScreenScale.Y ?? 1f;
        // Window pixels grow downwards: a drag upwards is a negative delta and moves the lines on.
        dragged -= eventData.Delta.Y / MathF.Max(scale, 1e-3f);
        int lines = (int)(dragged / DragStep);
        if (lines == 0)
            return;
        dragged -= lines * DragStep;
        ScrollBy(lines);
    }

    int IndexOf(Selectable? control)
    {
        if (control is null)
            return -1;
        for (int i = 0; i < Lines.Length; i++)
            if (Lines[i].Focus == control)
                return i;
        return -1;
    }

    int LastFocus()
    {
        for (int i = Lines.Length - 1; i >= 0; i--)
            if (Lines[i].Focus is not null)
                return i;
        return -1;
    }

    Selectable? NearestShown(int from)
    {
        for (int d = 1; d < Lines.Length; d++)
            foreach (int i in (ReadOnlySpan<int>)[from - d, from + d])
                if (i >= 0 && i < Lines.Length && Lines[i].SceneObject.ActiveSelf && Lines[i].Focus is { } focus)
                    return focus;
        return null;
    }
}
