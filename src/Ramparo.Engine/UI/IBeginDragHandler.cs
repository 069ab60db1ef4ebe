namespace Ramparo.Engine.UI;

/// <summary>A press on the element moved past the drag threshold. Events go to the first enabled handler from the hit element up.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
