using Ramparo.Engine.Storage;

namespace Ramparo.Tests;

/// <summary>
/// A memory store that also lists the keys written, once each, in the order first written. It can
/// be torn: after <see cref="TearAfter"/> the next sets go through and then one fails as a crash
/// between two writes would end them, so a test sees what the player would find at the next start.
/// </summary>
public sealed class WriteRecordingStore : IKeyValueStore
{
    private readonly MemoryKeyValueStore _values = new();
    private readonly List<string> _keys = [];
    private int? _setsBeforeTear;

    public IReadOnlyList<string> Keys => _keys;

    /// <summary>How many writes failed as torn.</summary>
    public int Tears { get; private set; }

    /// <summary>Lets <paramref name="writes"/> more sets and deletes through; the one after fails, and the store is whole again.</summary>
    public void TearAfter(int writes) => _setsBeforeTear = writes;

    /// <summary>Every key with its value as text ("int 5", "string x"), by key.</summary>
    public SortedDictionary<string, string> Snapshot() =>
        new(_values.Entries.ToDictionary(
            static entry => entry.Key,
            static entry => entry.Value.Kind == StoredValueKind.Integer ? $"int {entry.Value.Integer}" : $"string {entry.Value.Text}"), StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => _values.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        Write(key);
        _values.SetInt(key, value);
    }

    public string GetString(string key, string defaultValue = "") => _values.GetString(key, defaultValue);

    public void SetString(string key, string value)
    {
        Write(key);
        _values.SetString(key, value);
    }

    public bool HasKey(string key) => _values.HasKey(key);

    public StoredValueKind? KindOf(string key) => _values.KindOf(key);

    public void DeleteKey(string key)
    {
        Write(key);
        _values.DeleteKey(key);
    }

    public void DeleteAll() => _values.DeleteAll();

    public void InTransaction(Action changes) => _values.InTransaction(changes);

    private void Write(string key)
    {
        if (_setsBeforeTear is int left)
        {
            if (left == 0)
            {
                _setsBeforeTear = null;
                Tears++;
                throw new StoreUnavailableException("store.db", $"The write of \"{key}\" was torn off, as by a crash.");
            }
            _setsBeforeTear = left - 1;
        }
        if (!_keys.Contains(key))
            _keys.Add(key);
    }
}
