namespace Ramparo.Engine.UI;

/// <summary>
/// The pointer moved over the element or a child of it, pressed or not: one event a frame in which
/// it moved. It goes to the first enabled handler from the hit element up.
/// </summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEventData eventData);
}
