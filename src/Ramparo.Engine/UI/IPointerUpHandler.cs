namespace Ramparo.Engine.UI;

/// <summary>The pointer that went down on the element came up (anywhere). Events go to every enabled handler on the first object from the hit element up that has one.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
