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
/// Stored text that cannot be read as the record is never silently dropped: it is copied under the
/// key with <see cref="DamagedSuffix"/>, an error line names the key and the fault, and the default
/// record is used. The damaged text under the key itself is replaced only by the owner's next write.
/// </remarks>
public class DataStorage<T> where T : class, new()
{
    public const string DamagedSuffix = ".damaged";

    public readonly T SerializableData;
    private readonly string _key;
    private readonly T _defaultData;
    private readonly IKeyValueStore _store;
    private readonly IEngineConsole _console;

    public DataStorage(T defaultData, string key, IKeyValueStore store, IEngineConsole console)
    {
        _key = key;
        _defaultData = defaultData;
        _store = store;
        _console = console;
        SerializableData = Get();
    }

    /// <summary>The record read from the store when the key exists, otherwise the default record.</summary>
    public T Get()
    {
        if (!_store.HasKey(_key))
            return _defaultData;

        var text = _store.GetString(_key);
        string fault;
        try
        {
            if (StoredJson.Deserialize<T>(text) is { } record)
                return record;
            fault = text.Length == 0 ? "the value is empty or not text" : "the text holds no record";
        }
        catch (JsonException e)
        {
            fault = e.Message.TrimEnd('.');
        }

        _store.SetString(_key + DamagedSuffix, text);
        _console.LogError(
            $"Stored record \"{_key}\" is damaged: {fault}. Its text is kept under \"{_key}{DamagedSuffix}\"; the default record is used.");
        return _defaultData;
    }

    /// <summary>Writes <see cref="SerializableData"/> under the key, replacing the previous text.</summary>
    public void UpdatePrefs() => _store.SetString(_key, StoredJson.Serialize(SerializableData));
}
