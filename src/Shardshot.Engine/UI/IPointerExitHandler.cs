namespace Shardshot.Engine.UI;

/// <summary>Told when the pointer leaves this object.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
