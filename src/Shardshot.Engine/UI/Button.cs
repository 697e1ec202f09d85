namespace Shardshot.Engine.UI;

/// <summary>A pressable control: a click, Enter or the gamepad's confirm on it runs <see cref="OnClick"/>.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != 0 || !IsInteractable())
            return;
        OnClick.Invoke();
    }

    public virtual void OnSubmit(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        OnClick.Invoke();
    }
}
