namespace Ramparo.Engine.UI;

/// <summary>The pointer that went down on the element came up (anywhere). Events go to the first enabled handler from the hit element up.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
