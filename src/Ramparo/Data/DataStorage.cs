using Newtonsoft.Json;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.Data;

/// <summary>
/// One record kept as JSON text under one store key. The record is read once, when the storage is
/// made; its owner changes <see cref="SerializableData"/> in place and calls
/// <see cref="UpdatePrefs"/> to write it whole. A record that was never stored is the given default
/// and stays out of the store until the first <see cref="UpdatePrefs"/>.
/// </summary>
/// <remarks>
/// Stored text that cannot be read as the record, a value that is not text at all, and a record
/// that reads but makes no sense to its owner (its check names a fault) are never silently
/// dropped: the stored value is kept aside under the key with <see cref="DamagedSuffix"/> (see
/// <see cref="DamagedValues"/>), an error line names the key and the fault, and the default record
/// is used. The damaged value under the key itself is replaced only by the owner's next write.
/// </remarks>
public class DataStorage<T> where T : class, new()
{
    public const string DamagedSuffix = DamagedValues.Suffix;

    public readonly T SerializableData;
    private readonly string _key;
    private readonly T _defaultData;
    private readonly IKeyValueStore _store;
    private readonly IEngineConsole _console;
    private readonly Func<T, string?>? _faultOf;

    /// <summary>
    /// Reads the record under <paramref name="key"/>, or keeps <paramref name="defaultData"/>.
    /// <paramref name="faultOf"/> is the owner's check of a record read from the store: what makes
    /// no sense in it (a count past the game's limit, an order out of place, a type the game does
    /// not have), or null when it is sound. Checks come before anything uses the record, so they
    /// must not trust it.
    /// </summary>
    public DataStorage(T defaultData, string key, IKeyValueStore store, IEngineConsole console, Func<T, string?>? faultOf = null)
    {
        _key = key;
        _defaultData = defaultData;
        _store = store;
        _console = console;
        _faultOf = faultOf;
        SerializableData = Get();
    }

    /// <summary>The record read from the store when the key exists, otherwise the default record.</summary>
    public T Get()
    {
        var kind = _store.KindOf(_key);
        if (kind is null)
            return _defaultData;

        string fault;
        if (kind != StoredValueKind.String)
        {
            fault = $"it holds {DamagedValues.Describe(_store, _key)}, not a record's text";
        }
        else
        {
            var text = _store.GetString(_key);
            try
            {
                var record = StoredJson.Deserialize<T>(text);
                fault = record is null ? (text.Length == 0 ? "the text is empty" : "the text holds no record")
                    : _faultOf?.Invoke(record) ?? string.Empty;
                if (fault.Length == 0)
                    return record!;
            }
            catch (JsonException e)
            {
                fault = e.Message.TrimEnd('.');
            }
        }

        var aside = DamagedValues.KeepAside(_store, _key);
        _console.LogError($"Stored record \"{_key}\" is damaged: {fault}. Its value is kept under \"{aside}\"; the default record is used.");
        return _defaultData;
    }

    /// <summary>Writes <see cref="SerializableData"/> under the key, replacing the previous text.</summary>
    public void UpdatePrefs() => _store.SetString(_key, StoredJson.Serialize(SerializableData));
}
