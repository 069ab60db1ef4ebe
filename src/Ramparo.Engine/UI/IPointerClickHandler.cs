namespace Ramparo.Engine.UI;

/// <summary>The pointer went down and came up on the element without a drag taking over. Events go to the first enabled handler from the hit element up.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
