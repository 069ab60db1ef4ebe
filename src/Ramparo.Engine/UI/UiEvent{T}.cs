namespace Ramparo.Engine.UI;

/// <summary>A control's event with a value (a toggle's state, a slider's value).</summary>
public sealed class UiEvent<T>
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;
    public void RemoveListener(Action<T> listener) => _listeners -= listener;
    public void RemoveAllListeners() => _listeners = null;
    public void Invoke(T value) => _listeners?.Invoke(value);
}
