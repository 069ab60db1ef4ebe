using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Input;
using Ramparo.Engine.Scenes;
using Ramparo.Engine.UI;
using Ramparo.GeneralServices.Cameras;

namespace Ramparo.UI.Level;

/// <summary>
/// The touch area of the hero's aim. A press counts from a pointer-down inside the area until the
/// pointer comes up, wherever it has moved meanwhile; a press that started outside never counts.
/// </summary>
public sealed class PlayerAttackInputArea : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [Inject]
    private readonly ICameraService _cameraService = null!;

    [Inject]
    private readonly IInput _input = null!;

    private bool _pointerDownInArea;

    /// <summary>The hero is being aimed: the press began in the area and the primary button is still held.</summary>
    public bool PointerDownInArea => _pointerDownInArea && _input.GetButton(PointerButton.Left);

    /// <summary>The world point under the pointer.</summary>
    public Vector2 MousePosition => _cameraService.ScreenToWorldPoint(_input.PointerPosition);

    public void OnPointerDown(PointerEventData eventData) => _pointerDownInArea = true;

    public void OnPointerUp(PointerEventData eventData) => _pointerDownInArea = false;
}
