using Newtonsoft.Json;
using Ramparo.Configs.Balance;
using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;

namespace Ramparo.Feature.DailyQuests;

/// <summary>
/// The daily quests' stored values. Nothing is kept in memory: each property reads the store on
/// every get and writes through on every set, so every holder sees the same values across mode
/// switches and restarts. Flags are true only when the stored integer is exactly 1.
/// </summary>
/// <remarks>
/// Stored quest state that cannot be read (a quest list or a day that is not JSON of its shape, a
/// quest number outside 0 to <see cref="FinishedQuestNumber"/>) ends the quest day: its value is
/// copied under its key with <see cref="DamagedSuffix"/>, an error line names the key and the
/// fault, and the day's progress is cleared as at a rollover, so the next quest choice draws a new
/// day. Nothing outside the daily quests' own keys is touched.
/// </remarks>
public sealed class DailyQuestProgress(IKeyValueStore store, IEngineConsole console, TimeProvider clock) : IDailyQuestProgress
{
    public const string DamagedSuffix = DataStorage<List<DailyQuestData>>.DamagedSuffix;

    /// <summary>The quest number once the fifth quest of the day has been claimed.</summary>
    public const int FinishedQuestNumber = 6;

    private readonly IKeyValueStore _store = store;
    private readonly IEngineConsole _console = console;
    private readonly TimeProvider _clock = clock;

    public event Action? OnQuestsCleared;

    public int LevelsWonCount
    {
        get => _store.GetInt(PlayerKeys.LevelsWonCountKey);
        set => _store.SetInt(PlayerKeys.LevelsWonCountKey, value);
    }

    public int CoinsForMultiplier
    {
        get => _store.GetInt(PlayerKeys.CoinsForMultiplierKey);
        set => _store.SetInt(PlayerKeys.CoinsForMultiplierKey, value);
    }

    public int CurrentQuestNumber
    {
        get
        {
            int number = _store.GetInt(PlayerKeys.CurrentQuestNumberKey);
            if (number is >= 0 and <= FinishedQuestNumber)
                return number;
            StartNewDay(PlayerKeys.CurrentQuestNumberKey, $"{number} is not a quest number (0 to {FinishedQuestNumber})");
            return 0;
        }
        set => _store.SetInt(PlayerKeys.CurrentQuestNumberKey, value);
    }

    public int RewardsViewedCount
    {
        get => _store.GetInt(PlayerKeys.RewardsViewedCountKey);
        set => _store.SetInt(PlayerKeys.RewardsViewedCountKey, value);
    }

    public int DestroyedMobsCount
    {
        get => _store.GetInt(PlayerKeys.DestroyedMobsCountKey);
        set => _store.SetInt(PlayerKeys.DestroyedMobsCountKey, value);
    }

    public int CollectedCoinsCount
    {
        get => _store.GetInt(PlayerKeys.CollectedCoinsCountKey);
        set => _store.SetInt(PlayerKeys.CollectedCoinsCountKey, value);
    }

    public int SawBoosterUsedCount
    {
        get => _store.GetInt(PlayerKeys.ChainsawUsedAbilityCountKey);
        set => _store.SetInt(PlayerKeys.ChainsawUsedAbilityCountKey, value);
    }

    public int CollectedEnergyCount
    {
        get => _store.GetInt(PlayerKeys.CollectedEnergyCountKey);
        set => _store.SetInt(PlayerKeys.CollectedEnergyCountKey, value);
    }

    /// <remarks>Stored as the JSON text of the date-time, a quoted ISO 8601 date-time with its UTC offset.</remarks>
    public DateTimeOffset StartedQuestsDate
    {
        set => _store.SetString(PlayerKeys.CurrentQuestsDayKey, StoredJson.Serialize(value));
        get
        {
            var text = _store.GetString(PlayerKeys.CurrentQuestsDayKey);
            if (text.Length == 0)
                return StoreToday();

            string fault;
            try
            {
                if (StoredJson.Deserialize<DateTimeOffset?>(text) is { } date)
                    return date;
                fault = "the text holds no date";
            }
            catch (JsonException e)
            {
                fault = e.Message.TrimEnd('.');
            }

            StartNewDay(PlayerKeys.CurrentQuestsDayKey, fault);
            return StoreToday();
        }
    }

    public int GrenadeBoosterUsedCount
    {
        get => _store.GetInt(PlayerKeys.GrenadeBoosterUsedCountKey);
        set => _store.SetInt(PlayerKeys.GrenadeBoosterUsedCountKey, value);
    }

    public int DestroyedSpawnPointsCount
    {
        get => _store.GetInt(PlayerKeys.DestroyedSpawnPointsCountKey);
        set => _store.SetInt(PlayerKeys.DestroyedSpawnPointsCountKey, value);
    }

    public int MachineGunBoosterUsedCount
    {
        get => _store.GetInt(PlayerKeys.BulletGunUsedAbilityCountKey);
        set => _store.SetInt(PlayerKeys.BulletGunUsedAbilityCountKey, value);
    }

    public int FlamethrowerBoosterUsedCount
    {
        get => _store.GetInt(PlayerKeys.FireUsedAbilityCountKey);
        set => _store.SetInt(PlayerKeys.FireUsedAbilityCountKey, value);
    }

    public int GlobalLevelCollectedCoinsCount
    {
        get => _store.GetInt(PlayerKeys.GlobalLevelCoinsCountKey);
        set => _store.SetInt(PlayerKeys.GlobalLevelCoinsCountKey, value);
    }

    /// <remarks>An absent key, an empty text and JSON null all read as an empty list.</remarks>
    public List<DailyQuestData> ActiveQuests
    {
        get
        {
            var text = _store.GetString(PlayerKeys.CurrentActiveQuestsKey);
            if (text.Length == 0)
                return [];

            string fault;
            try
            {
                var quests = StoredJson.Deserialize<List<DailyQuestData>>(text) ?? [];
                int broken = quests.FindIndex(static q => q is null || q.Localization is null);
                if (broken < 0)
                    return quests;
                fault = quests[broken] is null ? $"quest {broken} is null" : $"quest {broken} has no text";
            }
            catch (JsonException e)
            {
                fault = e.Message.TrimEnd('.');
            }

            StartNewDay(PlayerKeys.CurrentActiveQuestsKey, fault);
            return [];
        }
        set => _store.SetString(PlayerKeys.CurrentActiveQuestsKey, StoredJson.Serialize(value));
    }

    public bool CanSpawnQuests() => _store.GetInt(PlayerKeys.QuestsSpawnedRuntimeKey) == 1;

    public bool IsFirstTimeOpened() => _store.GetInt(PlayerKeys.IsFirstTimeOpenedKey) == 1;

    public bool IsQuestsAvailable() => _store.GetInt(PlayerKeys.IsQuestsAvailableKey) == 1;

    public void SetCanSpawnQuests(bool value) => _store.SetInt(PlayerKeys.QuestsSpawnedRuntimeKey, value ? 1 : 0);

    public void SetFirstTimeOpened(bool value) => _store.SetInt(PlayerKeys.IsFirstTimeOpenedKey, value ? 1 : 0);

    public void SetQuestsAvailable(bool value) => _store.SetInt(PlayerKeys.IsQuestsAvailableKey, value ? 1 : 0);

    public void ClearQuestsProgress(bool clearAdsParam)
    {
        if (clearAdsParam)
        {
            RewardsViewedCount = 0;
            DestroyedSpawnPointsCount = 0;
        }

        LevelsWonCount = 0;
        DestroyedMobsCount = 0;
        CollectedCoinsCount = 0;
        SawBoosterUsedCount = 0;
        CollectedEnergyCount = 0;
        GrenadeBoosterUsedCount = 0;
        MachineGunBoosterUsedCount = 0;
        FlamethrowerBoosterUsedCount = 0;
        OnQuestsCleared?.Invoke();
    }

    public void ClearAllProgress()
    {
        CurrentQuestNumber = 0;
        ClearQuestsProgress(true);
        SetFirstTimeOpened(false);
        ActiveQuests = [];
    }

    private DateTimeOffset StoreToday()
    {
        var today = QuestDays.Today(_clock);
        StartedQuestsDate = today;
        return today;
    }

    /// <summary>The damaged value's text is already kept aside; the day it belonged to is given up.</summary>
    private void StartNewDay(string key, string fault)
    {
        var aside = DamagedValues.KeepAside(_store, key);
        _console.LogError(
            $"Stored daily-quest value \"{key}\" is damaged: {fault}. It is kept under \"{aside}\"; the quest day starts anew.");
        ClearAllProgress();
    }
}
