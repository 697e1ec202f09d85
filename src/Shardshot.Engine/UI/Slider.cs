using System.Numerics;
using Shardshot.Engine.Mathematics;

namespace Shardshot.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// slider's rectangle, or stepped with the arrow keys while it is selected. The fill and the handle follow it.
/// </summary>
public class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    float minValue, maxValue = 1f, value;
    bool wholeNumbers;

    /// <summary>Raised with the new value whenever it changes (not by <see cref="SetValueWithoutNotify"/>).</summary>
    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => minValue;
        set { minValue = value; Set(this.value, notify: true); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, notify: true); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, notify: true); }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 at the minimum.</summary>
    public float NormalizedValue
    {
        get => Mathf.InverseLerp(minValue, maxValue, value);
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The rectangle a press or drag is measured along; the slider's own unless set.</summary>
    public RectTransform? DragArea { get; set; }

    bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;

    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable() && eventData.Button == 0)
            SetFromPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable() && eventData.Button == 0)
            SetFromPointer(eventData.Position);
    }

    /// <summary>Arrows along the slider step the value by a tenth of the range (by one for whole numbers).</summary>
    public override bool OnMove(MoveDirection direction)
    {
        if (!IsInteractable())
            return false;
        bool along = Horizontal ? direction is MoveDirection.Left or MoveDirection.Right : direction is MoveDirection.Up or MoveDirection.Down;
        if (!along)
            return false;
        bool towardsMax = direction is MoveDirection.Right or MoveDirection.Up;
        if (Reversed)
            towardsMax = !towardsMax;
        float step = wholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        Value = value + (towardsMax ? step : -step);
        return true;
    }

    void SetFromPointer(Vector2 screenPoint)
    {
        var rect = (DragArea ?? RectTransform).GetScreenRect();
        float t = Horizontal
            ? (rect.Width > 0f ? (screenPoint.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (rect.YMax - screenPoint.Y) / rect.Height : 0f);
        t = Mathf.Clamp01(t);
        if (Reversed)
            t = 1f - t;
        NormalizedValue = t;
    }

    void Set(float newValue, bool notify)
    {
        float low = MathF.Min(minValue, maxValue), high = MathF.Max(minValue, maxValue);
        float v = float.IsNaN(newValue) ? low : Mathf.Clamp(newValue, low, high);
        if (wholeNumbers)
            v = MathF.Round(v, MidpointRounding.ToEven);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged?.Invoke(v);
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (Reversed)
            t = 1f - t;
        if (FillRect is { } fill)
        {
            if (Horizontal)
            {
                fill.AnchorMin = new Vector2(Reversed ? t : 0f, 0f);
                fill.AnchorMax = new Vector2(Reversed ? 1f : t, 1f);
            }
            else
            {
                fill.AnchorMin = new Vector2(0f, Reversed ? t : 0f);
                fill.AnchorMax = new Vector2(1f, Reversed ? 1f : t);
            }
        }
        if (HandleRect is { } handle)
        {
            handle.AnchorMin = Horizontal ? new Vector2(t, 0f) : new Vector2(0f, t);
            handle.AnchorMax = Horizontal ? new Vector2(t, 1f) : new Vector2(1f, t);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }
}
