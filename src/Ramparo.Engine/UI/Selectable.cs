using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.UI;

/// <summary>
/// Base of the controls: it can be switched off (<see cref="Interactable"/>, and by canvas groups
/// above it), and shows whether it is normal, highlighted (pointer over it), pressed or disabled
/// through its transition: a tint of its target graphic and/or a press-down scale.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private SelectionState _shown = (SelectionState)(-1);
    private Vector2 _restScale = Vector2.One;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            Refresh();
        }
    }

    public Graphic? TargetGraphic { get; set; }
    public SelectionTransition Transition { get; set; } = SelectionTransition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Local scale while pressed, for the scale transition.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public SelectionState State
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if (_pointerDown && _pointerInside)
                return SelectionState.Pressed;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    public bool IsPointerDown => _pointerDown;
    public bool IsPointerInside => _pointerInside;

    /// <summary>Usable now: interactable, enabled and active, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.IsInteractable(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        _pointerDown = true;
        Refresh();
        OnPressed(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        bool was = _pointerDown;
        _pointerDown = false;
        Refresh();
        if (was)
            OnReleased(eventData);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Refresh();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Refresh();
    }

    protected virtual void OnPressed(PointerEventData eventData) { }
    protected virtual void OnReleased(PointerEventData eventData) { }

    protected sealed override void Awake()
    {
        if (TargetGraphic == null)
            TargetGraphic = GetComponent<Graphic>();
        _restScale = Transform.LocalScale;
    }

    protected sealed override void OnEnable() => Refresh();

    protected sealed override void OnDisable()
    {
        _pointerDown = false;
        _pointerInside = false;
        Show(SelectionState.Normal);
    }

    /// <summary>Canvas groups can change under the control at any time: keep the look in step.</summary>
    protected sealed override void LateUpdate() => Refresh();

    private void Refresh() => Show(State);

    private void Show(SelectionState state)
    {
        if (state == _shown)
            return;
        bool wasPressed = _shown == SelectionState.Pressed;
        _shown = state;
        if ((Transition & SelectionTransition.ColorTint) != 0 && TargetGraphic != null)
            TargetGraphic.Tint = Colors.For(state);
        if ((Transition & SelectionTransition.Scale) != 0)
        {
            if (state == SelectionState.Pressed)
            {
                if (!wasPressed)
                    _restScale = Transform.LocalScale;
                Transform.LocalScale = _restScale * PressedScale;
            }
            else if (wasPressed)
            {
                Transform.LocalScale = _restScale;
            }
        }
    }
}
