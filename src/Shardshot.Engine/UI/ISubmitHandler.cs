namespace Shardshot.Engine.UI;

public interface ISubmitHandler
{
    void OnSubmit(PointerEventData eventData);
}
