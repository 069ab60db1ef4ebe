namespace Ramparo.Engine.UI;

/// <summary>A control's event: listeners run in the order added; one removed while the event runs still gets this call.</summary>
public sealed class UiEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;
    public void RemoveListener(Action listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;
    public void Invoke() => _listeners?.Invoke();
}
