using Ramparo.Engine.Storage;

namespace Ramparo.Data;

/// <summary>
/// One integer per member of <typeparamref name="TType"/>, each under the key prefix immediately
/// followed by the member's name. Read on every query, written through on every change; an absent
/// key reads as the default.
/// </summary>
internal sealed class PerTypeStoreInt<TType>(IKeyValueStore store, string keyPrefix, int defaultValue)
    where TType : struct, Enum
{
    private readonly IKeyValueStore _store = store;
    private readonly string _keyPrefix = keyPrefix;
    private readonly int _defaultValue = defaultValue;

    public int Get(TType type) => _store.GetInt(Key(type), _defaultValue);

    public void Set(TType type, int value) => _store.SetInt(Key(type), value);

    /// <summary>The count plus <paramref name="amount"/>, stopped at the integer range.</summary>
    public int Plus(TType type, int amount) => (int)Math.Clamp((long)Get(type) + amount, int.MinValue, int.MaxValue);

    /// <summary>The store key of <paramref name="type"/>.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is no member of the type: its key would be a number nobody reads.</exception>
    public string Key(TType type)
    {
        if (!Enum.IsDefined(type))
            throw new ArgumentOutOfRangeException(nameof(type), type, $"No {typeof(TType).Name} has this value.");
        return _keyPrefix + type.ToString();
    }
}
