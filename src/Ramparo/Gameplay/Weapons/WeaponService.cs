using Ramparo.Buffs;
using Ramparo.Configs;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Engine.Storage;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Tools;
using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// Puts weapons on blocks and answers every balance question about a weapon in the running balance
/// version: its configuration and levels, its attack power at a level and stage (global weapon
/// levels included), the soft-coin price of its next stage and of its next evolution.
/// </summary>
public sealed class WeaponService(
    Lazy<IWeaponFactory> weaponFactory,
    IVersionBalanceSource remoteConfigsService,
    IReadOnlyRamparoRuntime ramparoRuntimeService,
    Lazy<IWeaponInteractionSystem> weaponInteractionSystem,
    WeaponLevelingService weaponLevelingService,
    Lazy<BoosterService> boosterService,
    IKeyValueStore store,
    Lazy<BuffService> buffService) : IWeaponService
{
    private readonly Lazy<IWeaponFactory> _weaponFactory = weaponFactory;
    private readonly IVersionBalanceSource _remoteConfigsService = remoteConfigsService;
    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = ramparoRuntimeService;
    private readonly Lazy<IWeaponInteractionSystem> _weaponInteractionSystem = weaponInteractionSystem;
    private readonly WeaponLevelingService _weaponLevelingService = weaponLevelingService;
    private readonly Lazy<BoosterService> _boosterService = boosterService;
    private readonly Lazy<BuffService> _buffService = buffService;
    private readonly PerTypeStoreInt<WeaponType> _openedLevelIndex = new(store, PlayerKeys.WeaponOpenedLevelIndexKey, 0);

    /// <summary>Raised by <see cref="OpenNextLevel"/> with the opening panel's serial number (−1 for the evolution page) and the weapon type.</summary>
    public event Action<int, WeaponType>? OnNewEvoLvlOpened;

    /// <summary>The block weapon types, in a new array on every read.</summary>
    public WeaponType[] WeaponTypes => [WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun];

    /// <summary>The running level's weapon configurations.</summary>
    public WeaponConfigList WeaponConfigList => _ramparoRuntimeService.WeaponConfigList;

    /// <summary>Whether any weapon type has an opened evolution level above 0.</summary>
    public bool WasAnyEvolution
    {
        get
        {
            foreach (var type in WeaponTypes)
            {
                if (GetOpenedLevelIndex(type) > 0)
                    return true;
            }
            return false;
        }
    }

    /// <summary>
    /// Builds the weapon that <paramref name="blockData"/> names, mounts it on the live block of its
    /// order through the stored build (which takes the record and saves), and gives it its booster
    /// and the abilities already chosen for its type.
    /// </summary>
    /// <exception cref="InvalidOperationException">The block data names no weapon.</exception>
    public void CreateWeapon(BlockData blockData)
    {
        var weaponData = blockData.weaponData
            ?? throw new InvalidOperationException($"Block {blockData.orderInTower} names no weapon to create.");
        var weapon = _weaponFactory.Value.SpawnWeapon(weaponData.weaponType, weaponData);
        _weaponInteractionSystem.Value.AttachWeaponToTower(weapon, blockData, weaponData.weaponType);
        _boosterService.Value.Add(weapon.BoosterType, weapon.BoosterComponent);
        if (weapon.BoosterComponent is BlockWeaponBoosterComponent booster)
            booster.Initialize(weapon, weapon.RoadEffectsParent);
        _buffService.Value.ApplyWeaponBuff(weapon);
    }

    /// <summary>Gives the block a new weapon of <paramref name="weaponType"/> at level 0, stage 0, and creates it.</summary>
    public void CreateNewWeapon(BlockData blockData, WeaponType weaponType)
    {
        blockData.weaponData = new WeaponData { weaponType = weaponType, level = 0, stage = 0 };
        CreateWeapon(blockData);
    }

    public WeaponConfig GetWeaponConfig(WeaponType weaponType) => WeaponConfigList.GetWeaponConfig(weaponType, Version);

    public WeaponLevelConfig GetWeaponLevelConfig(WeaponType weaponType, int weaponLevel) =>
        WeaponConfigList.GetWeaponLevelConfig(weaponType, weaponLevel, Version);

    /// <summary>The rarity display entry of <paramref name="index"/> (not versioned), clamped into the table.</summary>
    public RarityConfig GetRarityConfig(int index) => WeaponConfigList.GetRarityConfig(index);

    /// <summary>The prices of the record's level.</summary>
    public WeaponUpgradePriceConfig GetUpgradePriceConfig(WeaponData weaponData) => GetWeaponLevelConfig(weaponData.weaponType, weaponData.level).priceConfig;

    public int LastLevelByType(WeaponType weaponType) => GetWeaponConfig(weaponType).MaxLevel;

    /// <summary>The largest number of levels among the weapon types.</summary>
    public int MaxWeaponsEvolutionsCount()
    {
        int max = 0;
        foreach (var config in WeaponConfigList.Current(Version))
            max = Math.Max(max, config.weaponLevelsConfigs.Count);
        return max;
    }

    /// <summary>
    /// The level's start attack plus the type's global level bonus, times the level's stage
    /// coefficient once per stage, rounded half to even: start 10, bonus 5, coefficient 1.2,
    /// stage 2 gives 21.6, so 22.
    /// </summary>
    public int GetAttackPowerByWeapon(WeaponData weaponData)
    {
        var attack = GetWeaponLevelConfig(weaponData.weaponType, weaponData.level).attackConfig;
        float power = attack.startAttackPower + _weaponLevelingService.GetAdditionalBaseAttackValue(weaponData.weaponType);
        power = GameplayTools.CalculateWeaponAttack(power, attack.upgradeCoef, weaponData.stage);
        return (int)Math.Round((double)power, MidpointRounding.ToEven);
    }

    /// <summary>
    /// The attack power, with every modifier, of the weapon on the first live block that holds this
    /// very record (not an equal one); 0 when no live block holds it or it carries no weapon.
    /// </summary>
    public int GetRealAttackPowerByWeapon(WeaponData weaponData)
    {
        var tower = _ramparoRuntimeService.Tower;
        if (tower == null)
            return 0;
        foreach (var block in tower.Blocks.List)
        {
            if (block == null || !ReferenceEquals(block.BlockData.weaponData, weaponData))
                continue;
            var weapon = block.CurrentWeapon;
            return weapon != null ? (int)Math.Round((double)weapon.CurrentAttackPower, MidpointRounding.ToEven) : 0;
        }
        return 0;
    }

    /// <summary>The price of the next stage: <paramref name="priceCoef"/> to the power of <paramref name="stage"/> times the start price, truncated.</summary>
    public int SoftPriceForOpenNextLevel(int startPrice, float priceCoef, int stage) => (int)(MathF.Pow(priceCoef, stage) * startPrice);

    /// <summary>The evolution price of the type's level entry; a level past the end gives the last entry's.</summary>
    public int EvoPriceForOpenNextLevel(WeaponType weaponType, int weaponLevel) => GetWeaponLevelConfig(weaponType, weaponLevel).priceConfig.evolutionPrice;

    /// <summary>Announces a paid evolution; nothing is stored.</summary>
    public void OpenNextLevel(int index, WeaponType weaponType) => OnNewEvoLvlOpened?.Invoke(index, weaponType);

    /// <summary>The opened evolution level stored for the type; 0 unless something stored one.</summary>
    public int GetOpenedLevelIndex(WeaponType weaponType) => _openedLevelIndex.Get(weaponType);

    public void SetOpenedLevelIndex(WeaponType weaponType, int index) => _openedLevelIndex.Set(weaponType, index);

    private VersionBalance Version => _remoteConfigsService.VersionBalance;
}
