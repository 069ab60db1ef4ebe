using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Buffs;

/// <summary>
/// A mode's abilities as stored: the owned level of every configured ability (none when not owned),
/// in the order of the configs list, where each weapon type's next offer may come from, and the
/// draws of offers among the abilities not yet at their top level.
/// </summary>
public sealed class BuffServiceHandler
{
    private readonly DataStorage<SerializableBuffServiceData> _storage;
    private readonly BuffConfigsList _buffConfigs;
    private readonly WeaponBuffSlotsConfig _buffSlotConfig;
    private readonly IRandomService _random;
    private readonly IEngineConsole _console;
    private readonly List<KeyValuePair<BuffConfig, BuffSavedData?>> _buffsDict = [];

    /// <summary>Loads the record under <paramref name="storageKey"/> (an empty record when absent) and the owned levels from it.</summary>
    public BuffServiceHandler(BuffConfigsList buffConfigs, WeaponBuffSlotsConfig buffSlotConfig, string storageKey, IKeyValueStore store, IEngineConsole console, IRandomService random)
    {
        _buffConfigs = buffConfigs;
        _buffSlotConfig = buffSlotConfig;
        _random = random;
        _console = console;
        _storage = new DataStorage<SerializableBuffServiceData>(new SerializableBuffServiceData(), storageKey, store, console, FaultOf);
        InitDictionary();
    }

    public SerializableBuffServiceData Data => _storage.SerializableData;

    /// <summary>
    /// What makes no sense in a stored record of abilities: a missing list, an empty entry, a weapon
    /// or ability type the game does not have, a negative level.
    /// </summary>
    public static string? FaultOf(SerializableBuffServiceData record)
    {
        if (record.currentLevelBuffs is null || record.savedBuffsOffers is null)
            return "a list of it is missing";
        for (int i = 0; i < record.currentLevelBuffs.Count; i++)
        {
            var owned = record.currentLevelBuffs[i];
            if (owned is null)
                return $"owned ability {i} is empty";
            if (!Enum.IsDefined(owned._weaponType) || !Enum.IsDefined(owned._buffType))
                return $"owned ability {i} is of weapon type {(int)owned._weaponType} and ability type {(int)owned._buffType}, which the game does not have";
            if (owned._lvlIndex < 0)
                return $"owned ability {i} is at level index {owned._lvlIndex}";
        }
        for (int i = 0; i < record.savedBuffsOffers.Count; i++)
        {
            var offer = record.savedBuffsOffers[i];
            if (offer is null)
                return $"offer {i} is empty";
            if (!Enum.IsDefined(offer.weaponType))
                return $"offer {i} is of weapon type {(int)offer.weaponType}, which the game does not have";
            if (offer.levelIndex < 0)
                return $"offer {i} is at weapon level {offer.levelIndex}";
        }
        return null;
    }

    /// <summary>The owned level of every configured ability, none when not owned, in configs-list order.</summary>
    public IReadOnlyList<KeyValuePair<BuffConfig, BuffSavedData?>> Buffs => _buffsDict;

    /// <summary>
    /// Every configured ability, at the level the record owns it at. An entry naming no ability is
    /// dropped at the next save; a level past the ability's last (its levels were cut since) is
    /// taken as the last, with an error line.
    /// </summary>
    public void InitDictionary()
    {
        ResetDictionary();
        for (int i = 0; i < _buffsDict.Count; i++)
        {
            var config = _buffsDict[i].Key;
            var saved = Data.currentLevelBuffs.Find(b => b._id == config.ID);
            if (saved is not null && saved._lvlIndex > config.MaxLvlIndex)
            {
                _console.LogError($"Stored ability {config.ID} is owned at level index {saved._lvlIndex}, past its last level {config.MaxLvlIndex}; it is kept at its last level.");
                saved._lvlIndex = config.MaxLvlIndex;
            }
            _buffsDict[i] = new(config, saved);
        }
    }

    /// <summary>Every configured ability back to not owned.</summary>
    public void ResetDictionary()
    {
        _buffsDict.Clear();
        foreach (var config in _buffConfigs.List)
            _buffsDict.Add(new(config, null));
    }

    /// <summary>Empties the offers and the owned abilities and stores the record.</summary>
    public void ClearStorage()
    {
        Data.savedBuffsOffers.Clear();
        Data.currentLevelBuffs.Clear();
        _storage.UpdatePrefs();
    }

    /// <summary>The owned abilities written back in configs-list order, and the record stored.</summary>
    public void UpdateStorage()
    {
        Data.currentLevelBuffs.Clear();
        foreach (var (_, saved) in _buffsDict)
        {
            if (saved is not null)
                Data.currentLevelBuffs.Add(saved);
        }
        _storage.UpdatePrefs();
    }

    /// <summary>Stores the record as it stands.</summary>
    public void Save() => _storage.UpdatePrefs();

    /// <summary>True when <paramref name="config"/> is configured, and then its owned level is set to <paramref name="saved"/>.</summary>
    public bool TrySetOwned(BuffConfig config, BuffSavedData saved)
    {
        int index = _buffsDict.FindIndex(p => ReferenceEquals(p.Key, config));
        if (index < 0)
            return false;
        _buffsDict[index] = new(config, saved);
        return true;
    }

    /// <summary>The type's offer entry; a new one from level 0 is added in memory (and stored with the next save) when the type has none.</summary>
    public SavedBuffLevel GetNextLevel(WeaponType weaponType)
    {
        var entry = Data.savedBuffsOffers.Find(s => s.weaponType == weaponType);
        if (entry is null)
        {
            entry = new SavedBuffLevel { weaponType = weaponType, levelIndex = 0 };
            Data.savedBuffsOffers.Add(entry);
        }
        return entry;
    }

    /// <summary>The owned abilities of <paramref name="weaponType"/>, each at its owned level, in configs-list order.</summary>
    public List<BuffInstance> GetExistBuffs(WeaponType weaponType)
    {
        var owned = new List<BuffInstance>();
        foreach (var (config, saved) in _buffsDict)
        {
            if (saved is not null && config.weaponType == weaponType)
                owned.Add(new BuffInstance(config, saved._lvlIndex));
        }
        return owned;
    }

    /// <summary>An offer of one ability of the type not in <paramref name="except"/>, at its next level; null when there is none to offer.</summary>
    public BuffInstance? TryGetRandomBuffInstanceExcept(WeaponType weaponType, List<BuffConfig> except)
    {
        var (config, saved) = TryGetRandomBuffConfigExcept(weaponType, except);
        if (config is null)
            return null;
        return new BuffInstance(config, saved is null ? 0 : saved._lvlIndex + 1);
    }

    /// <summary>A random one, drawn evenly, of the type's abilities below their top level and not in <paramref name="except"/>; an empty pair when there is none.</summary>
    public KeyValuePair<BuffConfig?, BuffSavedData?> TryGetRandomBuffConfigExcept(WeaponType weaponType, List<BuffConfig> except)
    {
        var candidates = new List<KeyValuePair<BuffConfig, BuffSavedData?>>();
        foreach (var pair in _buffsDict)
        {
            if (HasUnusedLvlExceptConfigList(pair, weaponType, except))
                candidates.Add(pair);
        }
        if (candidates.Count == 0)
            return default;
        var chosen = candidates[_random.Range(0, candidates.Count)];
        return new(chosen.Key, chosen.Value);
    }

    /// <summary>The ability belongs to <paramref name="weaponType"/> and is not owned or owned below its top level.</summary>
    public static bool HasUnusedLvl(KeyValuePair<BuffConfig, BuffSavedData?> pair, WeaponType weaponType) =>
        pair.Key.weaponType == weaponType && (pair.Value is null || pair.Value._lvlIndex < pair.Key.MaxLvlIndex);

    /// <summary>As <see cref="HasUnusedLvl"/>, and the ability is not in <paramref name="except"/>.</summary>
    public static bool HasUnusedLvlExceptConfigList(KeyValuePair<BuffConfig, BuffSavedData?> pair, WeaponType weaponType, List<BuffConfig> except) =>
        HasUnusedLvl(pair, weaponType) && !except.Contains(pair.Key);

    /// <summary>Whether the slot config's offer at the saved offer level falls on this weapon level and stage.</summary>
    public bool IsCurrentStageHasBuff(int weaponLvl, int weaponStage, SavedBuffLevel savedLevel)
    {
        var slots = _buffSlotConfig.list;
        if (slots.Count < 2 || savedLevel.levelIndex < 0 || savedLevel.levelIndex > slots.Count - 1)
            return false;
        var slot = slots[savedLevel.levelIndex];
        return slot.weaponLvlIndex == weaponLvl && slot.stageIndex == weaponStage;
    }
}
