namespace Ramparo.Engine.UI;

/// <summary>The pointer left the element and its children. Events go to the first enabled handler from the hit element up.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
