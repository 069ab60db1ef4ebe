namespace Ramparo.Extensions;

/// <summary>
/// An observable value. Every assignment stores the value and then calls every handler with it, in
/// subscription order, even when the value is the one already stored: wallets and health bars rely
/// on hearing each write. A handler that throws stops the remaining handlers; the value is stored
/// by then.
/// </summary>
public sealed class NotifiedProperty<T> : IProperty<T>
{
    private T _value = default!;

    public event Action<T>? OnValueChanged;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            OnValueChanged?.Invoke(value);
        }
    }

    public static implicit operator T(NotifiedProperty<T> property) => property.Value;

    public override string ToString() => _value?.ToString() ?? string.Empty;
}
