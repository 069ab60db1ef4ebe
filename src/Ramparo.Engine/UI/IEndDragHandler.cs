namespace Ramparo.Engine.UI;

/// <summary>A drag that began on the element ended with the pointer coming up. Events go to the first enabled handler from the hit element up.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
