namespace Ramparo.Engine.UI;

/// <summary>The pointer moved during a drag that began on the element. Events go to every enabled handler on the first object from the hit element up that has one.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
