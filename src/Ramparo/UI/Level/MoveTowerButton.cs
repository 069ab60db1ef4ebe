using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.Gameplay.Level;

namespace Ramparo.UI.Level;

/// <summary>Holds the move flag while the finger is on the button: set on the press, released when it comes up or leaves.</summary>
public sealed class MoveTowerButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private MoveButtonService _buttonService = null!;

    [Inject]
    public void Construct(MoveButtonService buttonService) => _buttonService = buttonService;

    public void OnPointerDown(PointerEventData eventData) => _buttonService.IsButtonPressed = true;

    public void OnPointerUp(PointerEventData eventData) => ResetFingerState();

    public void OnPointerExit(PointerEventData eventData) => ResetFingerState();

    public void ResetFingerState() => _buttonService.IsButtonPressed = false;
}
