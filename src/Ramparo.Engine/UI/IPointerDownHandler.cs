namespace Ramparo.Engine.UI;

/// <summary>The pointer went down on the element. Events go to every enabled handler on the first object from the hit element up that has one.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
