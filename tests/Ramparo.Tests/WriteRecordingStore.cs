using Ramparo.Engine.Storage;

namespace Ramparo.Tests;

/// <summary>A memory store that also lists the keys written, once each, in the order first written.</summary>
public sealed class WriteRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _values = new();
    private readonly List<string> _keys = [];

    public IReadOnlyList<string> Keys => _keys;

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Record(key);
        _values.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Record(key);
        _values.SetString(key, value);
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public StoredValueKind? KindOf(string key) => _values.KindOf(key);

    public void DeleteKey(string key) => _values.DeleteKey(key);

    public void DeleteAll() => _values.DeleteAll();

    public void InTransaction(Action changes) => _values.InTransaction(changes);

    private void Record(string key)
    {
        if (!_keys.Contains(key))
            _keys.Add(key);
    }
}
