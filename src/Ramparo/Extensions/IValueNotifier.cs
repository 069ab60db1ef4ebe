namespace Ramparo.Extensions;

public interface IValueNotifier<out T>
{
    /// <summary>Raised with the new value on every assignment, also when the value did not change.</summary>
    event Action<T>? OnValueChanged;
}
