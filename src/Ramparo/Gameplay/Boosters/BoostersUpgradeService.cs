using Ramparo.Data;
using Ramparo.Engine;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Tools;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Boosters;

/// <summary>
/// The meta evolution of the three weapon boosters, bought stage by stage with evolution currency
/// on the evolution page: five stages make a level, and a booster goes past a level only as far as
/// its weapon's evolutions have been opened. Kept under "BoostersEvolutionUpgradeDataKey" and
/// written after every step. Nothing in the fight reads it; the page shows the damage figure.
/// </summary>
public sealed class BoostersUpgradeService
{
    /// <summary>The last stage index of a level; a stage above it completes the level.</summary>
    public const int MaxStageIndex = 5;

    /// <summary>The boosters that evolve, in the page's order.</summary>
    internal static readonly BoosterType[] UpgradableBoosters = [BoosterType.SawBoost, BoosterType.FlamethrowerBoost, BoosterType.MachineGunBoost];

    private readonly DataStorage<SerializableUpgradeBoosterList> _storage;
    private readonly UpgradeBoosterConfigList _configList;
    private readonly IWeaponService _weaponService;

    public BoostersUpgradeService(UpgradeBoosterConfigList configList, IWeaponService weaponService, IKeyValueStore store, IEngineConsole console)
    {
        _configList = configList;
        _weaponService = weaponService;
        _storage = new DataStorage<SerializableUpgradeBoosterList>(new SerializableUpgradeBoosterList(), PlayerKeys.BoostersEvolutionUpgradeDataKey, store, console, FaultOf);
        // A new record gets every evolving booster at level 0; so does a booster a stored record lacks.
        var added = false;
        foreach (var type in UpgradableBoosters)
        {
            if (GetData(type) is not null)
                continue;
            _storage.SerializableData.list.Add(new UpgradeBoosterData { _boosterType = type });
            added = true;
        }
        if (added)
            _storage.UpdatePrefs();
    }

    /// <summary>
    /// What makes no sense in a stored record of evolutions: an empty entry, an evolving booster held
    /// twice, an entry of a booster that does not evolve, a negative level or stage.
    /// </summary>
    public static string? FaultOf(SerializableUpgradeBoosterList record)
    {
        var list = record.list;
        if (list is null)
            return "it has no list";
        if (list.Exists(static entry => entry is null))
            return "it holds an empty entry";
        foreach (var entry in list)
        {
            if (Array.IndexOf(UpgradableBoosters, entry._boosterType) < 0)
                return $"it holds booster {(int)entry._boosterType}, which does not evolve";
            if (entry.levelIndex < 0 || entry.stageIndex < 0)
                return $"booster {entry._boosterType} is at level {entry.levelIndex}, stage {entry.stageIndex}";
        }
        foreach (var type in UpgradableBoosters)
        {
            var count = list.FindAll(entry => entry._boosterType == type).Count;
            if (count > 1)
                return $"it holds {count} entries of booster {type}, which has one";
        }
        return null;
    }

    /// <summary>Evolution currency spent on one stage.</summary>
    public int PriceForUpgrade { get; } = 2;

    /// <summary>A new array of the evolving boosters: saw, flamethrower, machine gun.</summary>
    public BoosterType[] UpgradableTypes => [.. UpgradableBoosters];

    /// <summary>The stored evolution of the booster; null for a booster that does not evolve.</summary>
    public UpgradeBoosterData? GetData(BoosterType boosterType) =>
        _storage.SerializableData.list.Find(d => d._boosterType == boosterType);

    public UpgradeBoosterConfig? GetConfig(BoosterType boosterType) => _configList.configs.Find(c => c.BoosterType == boosterType);

    /// <summary>Whether the stages of the booster's level are complete.</summary>
    public bool MaxStageIndexReached(BoosterType boosterType) => Data(boosterType).stageIndex > MaxStageIndex - 1;

    /// <summary>Whether a step can still raise the booster: its level is not complete, or its weapon has an opened evolution beyond the booster's level.</summary>
    public bool CanUpgrade(BoosterType boosterType) =>
        !MaxStageIndexReached(boosterType) || Data(boosterType).levelIndex < _weaponService.GetOpenedLevelIndex(WeaponBoostersConverter.ToWeaponType(boosterType));

    /// <summary>Whether the booster has completed the stages of its weapon's last level.</summary>
    public bool MaxUpgradedState(BoosterType boosterType) =>
        MaxStageIndexReached(boosterType) && Data(boosterType).levelIndex == _weaponService.LastLevelByType(WeaponBoostersConverter.ToWeaponType(boosterType));

    /// <summary>
    /// One step: the next stage. A step past the level's last stage opens the next level at stage 0
    /// when the weapon allows it (true); otherwise the booster waits above the last stage (false).
    /// The record is stored either way.
    /// </summary>
    public bool UpgradeBooster(BoosterType boosterType)
    {
        var data = Data(boosterType);
        data.stageIndex++;
        if (data.stageIndex <= MaxStageIndex - 1 || !CanUpgrade(boosterType))
        {
            _storage.UpdatePrefs();
            return false;
        }
        data.stageIndex = 0;
        data.levelIndex++;
        _storage.UpdatePrefs();
        return true;
    }

    /// <summary>The page's damage figure: the start damage along the level curve, grown per stage, truncated.</summary>
    public int GetDamage(BoosterType boosterType)
    {
        var data = Data(boosterType);
        var config = GetConfig(boosterType) ?? throw new InvalidOperationException($"The booster evolutions have no configuration for {boosterType}.");
        float byLevel = GameplayTools.CurveScaleFormula(config.startDamage, config.curveScaleValue, config.curveScaleCoef, data.levelIndex);
        return (int)GameplayTools.DefaultFormula(byLevel, config.damageUpCoefPerStage, data.stageIndex);
    }

    private UpgradeBoosterData Data(BoosterType boosterType) =>
        GetData(boosterType) ?? throw new InvalidOperationException($"The stored booster evolutions have no entry for {boosterType}.");
}
