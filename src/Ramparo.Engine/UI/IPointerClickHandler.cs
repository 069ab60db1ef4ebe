namespace Ramparo.Engine.UI;

/// <summary>The pointer went down and came up on the element without a drag taking over. Events go to every enabled handler on the first object from the hit element up that has one.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
