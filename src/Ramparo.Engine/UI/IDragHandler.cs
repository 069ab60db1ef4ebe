namespace Ramparo.Engine.UI;

/// <summary>The pointer moved during a drag that began on the element. Events go to the first enabled handler from the hit element up.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
