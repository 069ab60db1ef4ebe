namespace Ramparo.Engine.UI;

/// <summary>The pointer moved onto the element or a child of it. Events go to the first enabled handler from the hit element up.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
