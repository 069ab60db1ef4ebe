namespace Ramparo.Engine.Storage;

/// <summary>
/// A store that lives in memory only: for tests, and the in-memory image of the SQLite store.
/// Same rules as every <see cref="IKeyValueStore"/>: two kinds, a key read as the other kind gives
/// the default.
/// </summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);

    /// <summary>Each key changed by the open transaction with the value it had before (none: absent).</summary>
    private readonly Dictionary<string, StoredValue?> _undo = new(StringComparer.Ordinal);
    private int _depth;

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var stored) && stored.Kind == StoredValueKind.Integer
            ? (int)stored.Integer
            : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Put(key, StoredValue.Of(value));
    }

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var stored) && stored.Kind == StoredValueKind.String
            ? stored.Text!
            : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Put(key, StoredValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public StoredValueKind? KindOf(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out var stored) ? stored.Kind : null;
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Remember(key);
        _values.Remove(key);
    }

    public void DeleteAll()
    {
        foreach (var key in _values.Keys)
            Remember(key);
        _values.Clear();
    }

    public void InTransaction(Action changes)
    {
        ArgumentNullException.ThrowIfNull(changes);
        Begin();
        try
        {
            changes();
        }
        catch
        {
            End(keep: false);
            throw;
        }
        End(keep: true);
    }

    /// <summary>Every key with its value, in no particular order.</summary>
    internal IEnumerable<KeyValuePair<string, StoredValue>> Entries => _values;

    internal bool InOpenTransaction => _depth > 0;

    internal void Load(string key, StoredValue value) => _values[key] = value;

    /// <summary>Opens a transaction, or joins the open one.</summary>
    internal void Begin() => _depth++;

    /// <summary>
    /// Closes the transaction opened by the matching <see cref="Begin"/>. The outermost one keeps its
    /// changes or puts every changed key back as it was; an inner one only leaves the outer open.
    /// </summary>
    internal void End(bool keep)
    {
        if (_depth == 0)
            throw new InvalidOperationException("No transaction is open.");
        if (--_depth > 0)
            return;
        if (!keep)
        {
            foreach (var (key, before) in _undo)
            {
                if (before is { } value)
                    _values[key] = value;
                else
                    _values.Remove(key);
            }
        }
        _undo.Clear();
    }

    private void Put(string key, StoredValue value)
    {
        Remember(key);
        _values[key] = value;
    }

    private void Remember(string key)
    {
        if (_depth == 0 || _undo.ContainsKey(key))
            return;
        _undo[key] = _values.TryGetValue(key, out var before) ? before : null;
    }
}
