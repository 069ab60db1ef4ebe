using Newtonsoft.Json;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// The portal's state read from the store for the gear give-out, until the shop's portal (which
/// also counts rolls and levels the portal up) is built: read anew on every access, never written.
/// Absent or empty text is a fresh record at level 1; text that cannot be read is reported and
/// read as that fresh record, and stays in the store as it is.
/// </summary>
public sealed class StoredLootBoxProgress(IKeyValueStore store, IEngineConsole console) : ILootBoxProgressService
{
    private readonly IKeyValueStore _store = store;
    private readonly IEngineConsole _console = console;

    public LootBoxData ActualData
    {
        get
        {
            var key = PlayerKeys.LootBoxDataSaveKey;
            var text = _store.GetString(key, string.Empty);
            if (text.Length == 0)
                return new LootBoxData();
            try
            {
                return StoredJson.Deserialize<LootBoxData>(text) ?? new LootBoxData();
            }
            catch (JsonException e)
            {
                _console.LogError($"Stored record \"{key}\" is damaged: {e.Message.TrimEnd('.')}. The portal is read as level 1.");
                return new LootBoxData();
            }
        }
    }
}
