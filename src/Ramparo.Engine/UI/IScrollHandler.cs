namespace Ramparo.Engine.UI;

/// <summary>The wheel turned over the element. Events go to the first enabled handler from the hit element up.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
