/*
 * Holds an on/off state that clicks and code both change through Set, which stores it, updates the
 * graphic and then tells listeners.
 */
namespace Ramparo.Engine.UI;

/// <summary>An on/off control: a click flips it; its <see cref="Graphic"/> (a check mark) shows while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        // An unchanged value raises no event, so a listener may write the same state back without
        // looping.
        if (_isOn == value)
            return;
        _isOn = value;
        ShowGraphic();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic != null)
            Graphic.Enabled = _isOn;
    }

    /// <summary>
    /// Applies the state to a graphic assigned after IsOn was set.
    /// </summary>
    protected override void Start() => ShowGraphic();
}
