using Newtonsoft.Json;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.Feature.LootBox;

/// <summary>
/// The gear portal's level and bar under "LootBoxDataKey". It keeps no copy: each operation reads
/// the stored record, changes a fresh one and writes it whole, so a change is durable at once.
/// A new player's record is the level-1 record, first written by the first gear roll.
/// </summary>
/// <remarks>
/// Stored text that cannot be read is never silently dropped: it is copied under the key with
/// <see cref="DataStorage{T}.DamagedSuffix"/>, an error line names the key and the fault, and the
/// level-1 record is used until the next save replaces the text.
/// </remarks>
public sealed class LootBoxProgressService : ILootBoxProgressService
{
    private const string Key = PlayerKeys.LootBoxDataSaveKey;

    private readonly LootBoxLevelProgressConfig _config;
    private readonly IKeyValueStore _store;
    private readonly IEngineConsole _console;

    public LootBoxProgressService(LootBoxLevelProgressConfig config, IKeyValueStore store, IEngineConsole console)
    {
        _config = config;
        _store = store;
        _console = console;
        MaxLevel = config.LootBoxProgressData.Max(row => row.Level);
    }

    public int MaxLevel { get; }

    public LootBoxData ActualData
    {
        get
        {
            var text = _store.GetString(Key, string.Empty);
            if (text.Length == 0)
                return GetEmptyData();
            string fault;
            try
            {
                if (StoredJson.Deserialize<LootBoxData>(text) is { } record)
                    return record;
                fault = "the text holds no record";
            }
            catch (JsonException e)
            {
                fault = e.Message.TrimEnd('.');
            }

            var aside = DamagedValues.KeepAside(_store, Key);
            _console.LogError($"Stored record \"{Key}\" is damaged: {fault}. Its text is kept under \"{aside}\"; the portal is read as level 1.");
            return GetEmptyData();
        }
    }

    public bool IsGivenFirstGreenItem
    {
        get => ActualData.isGivenFirstGreenItem;
        set
        {
            var data = ActualData;
            data.isGivenFirstGreenItem = value;
            Save(data);
        }
    }

    /// <summary>
    /// A bar that the rolls do not fill just counts them. A full bar goes up one level (never past
    /// the top) with the overflow kept, even above the new level's bar, so the next call levels
    /// again; at the top level a full bar stays full.
    /// </summary>
    public void UpdateProgress(int rollsCount)
    {
        var data = ActualData;
        var max = data.Progress.MaxValue;
        var sum = data.Progress.CurrentValue + rollsCount;
        if (sum < max)
        {
            data.Progress = new LootBoxProgress { MaxValue = max, CurrentValue = sum };
        }
        else
        {
            var wasTop = data.Level >= MaxLevel;
            var level = Math.Clamp(data.Level + 1, 1, MaxLevel);
            data.Progress = new LootBoxProgress
            {
                MaxValue = _config.LootBoxProgressData.Find(row => row.Level == level)?.Progress.MaxValue ?? 1,
                CurrentValue = wasTop ? max : sum - max,
            };
            data.Level = level;
        }
        Save(data);
    }

    private void Save(LootBoxData data) => _store.SetString(Key, StoredJson.Serialize(data));

    /// <summary>Level 1 with an empty bar of the level-1 row's size (0 without a level-1 row), the first item still owed.</summary>
    private LootBoxData GetEmptyData() => new()
    {
        Level = 1,
        Progress = new LootBoxProgress { MaxValue = _config.LootBoxProgressData.Find(row => row.Level == 1)?.Progress.MaxValue ?? 0, CurrentValue = 0 },
        isGivenFirstGreenItem = false,
    };
}
