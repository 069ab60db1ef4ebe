namespace Ramparo.Engine.UI;

/// <summary>The wheel turned over the element. Events go to every enabled handler on the first object from the hit element up that has one.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
