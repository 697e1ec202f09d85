namespace Shardshot.Engine.UI;

/// <summary>Told when the pointer goes down and comes up over this same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
