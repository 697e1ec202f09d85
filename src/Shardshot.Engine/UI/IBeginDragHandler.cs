namespace Shardshot.Engine.UI;

/// <summary>Told once when the pointer, held down on this object, has moved far enough to be a drag.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
