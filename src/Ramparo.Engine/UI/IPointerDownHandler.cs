namespace Ramparo.Engine.UI;

/// <summary>The pointer went down on the element. Events go to the first enabled handler from the hit element up.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
