namespace Ramparo.Engine.UI;

/// <summary>A press on the element moved past the drag threshold. Events go to every enabled handler on the first object from the hit element up that has one.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
