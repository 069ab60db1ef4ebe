namespace Ramparo.Engine.UI;

/// <summary>A drag that began on the element ended with the pointer coming up. Events go to every enabled handler on the first object from the hit element up that has one.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
