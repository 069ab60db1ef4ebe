using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.GeneralServices.Wallet;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// The global (meta) weapon levels: the stored level of each type (1 for a new player), the entry
/// of that level and of the next in the leveling tables, and the step up. Paying is the caller's:
/// the leveling window pays both costs, then raises the level here.
/// </summary>
public sealed class WeaponLevelingService(
    WeaponGlobalLevelingConfig weaponGlobalLevelingConfig,
    IKeyValueStore store,
    WeaponDetailsCurrencyService weaponDetailsCurrencyService,
    GearsCurrencyService gearsCurrencyService)
{
    private readonly WeaponLevelingDataHandler _weaponLevelingDataHandler = new(store);
    private readonly WeaponGlobalLevelingConfig _weaponGlobalLevelingConfig = weaponGlobalLevelingConfig;
    private readonly WeaponDetailsCurrencyService _weaponDetailsCurrencyService = weaponDetailsCurrencyService;
    private readonly GearsCurrencyService _gearsCurrencyService = gearsCurrencyService;

    /// <summary>Raised after a global weapon level went up.</summary>
    public event Action? OnGlobalWeaponLevelUpgraded;

    /// <summary>The table entry of the type's stored level, or none.</summary>
    public WeaponLevelingData? GetCurrentWeaponLevelingData(WeaponType type) => Entry(type, _weaponLevelingDataHandler.GetGlobalWeaponLevel(type));

    /// <summary>The table entry one above the type's stored level, or none.</summary>
    public WeaponLevelingData? GetNextLevelingWeaponData(WeaponType type) => Entry(type, _weaponLevelingDataHandler.GetGlobalWeaponLevel(type) + 1);

    /// <summary>The level of the type's current entry; 0 when the stored level has no entry.</summary>
    public int GetGlobalWeaponLevel(WeaponType type) => GetCurrentWeaponLevelingData(type)?.level ?? 0;

    /// <summary>What the type's global level adds to the base attack of its weapons; 0 without an entry.</summary>
    public float GetAdditionalBaseAttackValue(WeaponType type) => GetCurrentWeaponLevelingData(type)?.additionalValue ?? 0;

    public bool IsMaxLevel(WeaponType type) => GetNextLevelingWeaponData(type) is null;

    /// <summary>Whether a next level exists and the gears and the type's weapon details cover it.</summary>
    public bool CanUpgrade(WeaponType type) =>
        GetNextLevelingWeaponData(type) is { } next
        && _gearsCurrencyService.Amount >= next.gearsCost
        && _weaponDetailsCurrencyService.GetDetailsCount(type) >= next.detailsCost;

    /// <summary>One global level up when there is a next one, announced; nothing is paid here. At the last level nothing happens.</summary>
    public void UpgradeGlobalWeaponLevel(WeaponType type)
    {
        if (GetNextLevelingWeaponData(type) is null)
            return;
        _weaponLevelingDataHandler.SetGlobalWeaponLevel(type, _weaponLevelingDataHandler.GetGlobalWeaponLevel(type) + 1);
        OnGlobalWeaponLevelUpgraded?.Invoke();
    }

    private WeaponLevelingData? Entry(WeaponType type, int level)
    {
        var levels = _weaponGlobalLevelingConfig.GetWeaponLevelingData(type);
        if (levels is null)
            return null;
        foreach (var entry in levels)
        {
            if (entry.level == level)
                return entry;
        }
        return null;
    }
}
