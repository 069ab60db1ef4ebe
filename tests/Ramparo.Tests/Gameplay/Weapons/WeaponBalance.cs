/*
 * Builds weapon configuration objects in memory, so that a test states just the numbers it depends
 * on. The pieces nest: WeaponLevel results go into Weapon or AllTypes, those into List under a
 * balance version, and the list into LevelUsing, whose level can serve as the running level's
 * configuration. GlobalLevel and LevelingTable build the separate table of global weapon
 * levelling. The class keeps no state between calls.
 */
using Ramparo.Configs;
using Ramparo.Configs.Levels;
using Ramparo.Gameplay.Weapons;
using Ramparo.Gameplay.Weapons.Configs;
using Ramparo.Infrastructure.AssetManagement.Containers;

namespace Ramparo.Tests.Gameplay.Weapons;

/// <summary>Weapon configurations written in code: sets per balance version, weapons with levels, and a level that names the list.</summary>
internal static class WeaponBalance
{
    public static WeaponConfigList List(params (VersionBalance Version, WeaponConfig[] Weapons)[] sets) =>
        new() { Data = [.. sets.Select(set => new WeaponConfigData { Version = set.Version, weaponConfigs = [.. set.Weapons] })] };

    /// <summary>The three block weapons, each with the given levels.</summary>
    public static WeaponConfig[] AllTypes(params WeaponLevelConfig[] levels) =>
        [Weapon(WeaponType.Saw, levels), Weapon(WeaponType.FlameThrower, levels), Weapon(WeaponType.MachineGun, levels)];

    /// <summary>
    /// The order of the levels matters, since a weapon's level number picks its entry counting from
    /// zero.
    /// </summary>
    public static WeaponConfig Weapon(WeaponType type, params WeaponLevelConfig[] levels) => new()
    {
        weaponType = type,
        preview = "p",
        previewForBuffWindow = "p",
        iconForEvoWeaponButton = "p",
        weaponLevelsConfigs = [.. levels],
    };

    /// <summary>
    /// With the default attackCoef of 1 the attack power does not grow with the stage, so a test of
    /// growth must pass its own. The critical chance of 0.25 and scale of 3 are fixed here, and
    /// tests compare against them.
    /// </summary>
    public static WeaponLevelConfig WeaponLevel(
        float startAttack = 10f,
        float attackCoef = 1f,
        int startPrice = 100,
        int evolutionPrice = 500,
        float priceCoef = 1.5f,
        string template = "Weapons/Test",
        float attackTime = 2f,
        float reloadTime = 1f) => new()
    {
        weaponTemplate = template,
        preview = "p",
        priceConfig = new WeaponUpgradePriceConfig { startPrice = startPrice, evolutionPrice = evolutionPrice, upgradeCoef = priceCoef },
        attackConfig = new WeaponUpgradeAttackConfig
        {
            startAttackPower = startAttack,
            upgradeCoef = attackCoef,
            critChance = 0.25f,
            critDamageScale = 3f,
            attackTime = attackTime,
            reloadTime = reloadTime,
        },
    };

    /// <summary>A main-mode level whose weapon list is <paramref name="list"/>, linked as the level library links it.</summary>
    public static RamparoLevelConfig LevelUsing(WeaponConfigList list)
    {
        var level = new RamparoLevelConfig { LevelView = new AssetLoadContainerObject(), SimpleEnemiesListReference = new("Nobody") };
        level.weaponConfigList.Link(list);
        return level;
    }

    /// <summary>
    /// Fills the saw's table alone; a test that needs the other weapon types levelled sets their
    /// lists itself.
    /// </summary>
    public static WeaponGlobalLevelingConfig LevelingTable(params WeaponLevelingData[] sawLevels) => new() { sawLevelingData = sawLevels };

    public static WeaponLevelingData GlobalLevel(int level, int additional, int details = 0, int gears = 0) =>
        new() { level = level, additionalValue = additional, detailsCost = details, gearsCost = gears };
}
