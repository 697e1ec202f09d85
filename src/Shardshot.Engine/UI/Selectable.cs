using Shardshot.Engine.Mathematics;
using Shardshot.Engine.Scenes;

namespace Shardshot.Engine.UI;

/// <summary>
/// A control the player can point at, press and reach with the arrow keys or the d-pad. It tints its target
/// graphic by state: normal, highlighted (under the pointer), pressed, selected or disabled.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool interactable = true;
    bool pointerInside, pointerDown;

    /// <summary>A control that is not interactable takes no press, click, drag or selection.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value && Runtime.CurrentOrNull?.Ui.Selected == this)
                Runtime.CurrentOrNull.Ui.Select(null);
            ApplyTint();
        }
    }

    /// <summary>The graphic that shows the state; the first graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color SelectedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Whether the arrow keys and the d-pad can move the selection onto this control.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>
    /// Whether a pointer press takes the keyboard selection. A control that does not (a button of a play
    /// screen) clears it instead, so Enter never presses it afterwards and no selection frame stays on it.
    /// </summary>
    public bool SelectOnPress { get; set; } = true;

    public bool IsInteractable() => interactable && IsActiveAndEnabled;

    public bool IsPressed => pointerDown && pointerInside;

    public bool IsSelected => Runtime.CurrentOrNull?.Ui.Selected == this;

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPressed ? SelectionState.Pressed
        : IsSelected ? SelectionState.Selected
        : pointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    public Color CurrentTint => CurrentState switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };

    public void Select() => Runtime.Current.Ui.Select(this);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        pointerDown = true;
        Runtime.Current.Ui.Select(SelectOnPress ? this : null);
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        pointerDown = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        pointerInside = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        pointerInside = false;
        ApplyTint();
    }

    /// <summary>Handles a navigation step itself (a slider steps its value); false lets the selection move on.</summary>
    public virtual bool OnMove(MoveDirection direction) => false;

    internal void ApplyTint()
    {
        var target = TargetGraphic ?? (SceneObject is null ? null : GetComponent<Graphic>());
        if (target is not null)
            target.Tint = CurrentTint;
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Graphic>();

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        pointerDown = pointerInside = false;
        ApplyTint();
    }

    private protected override void OnEngineEnable() => Runtime.CurrentOrNull?.Ui.AddSelectable(this);

    private protected override void OnEngineDisable() => Runtime.CurrentOrNull?.Ui.RemoveSelectable(this);
}
