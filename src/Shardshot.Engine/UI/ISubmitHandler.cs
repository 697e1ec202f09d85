namespace Shardshot.Engine.UI;

/// <summary>Told when Enter or the gamepad's confirm is pressed while this object's control is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit(PointerEventData eventData);
}
