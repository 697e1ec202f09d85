namespace Shardshot.Engine.UI;

/// <summary>Told when the pointer is released at the end of a drag that began on this object.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
