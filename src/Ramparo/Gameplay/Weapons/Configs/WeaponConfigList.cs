using System.Text.Json.Serialization;
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>
/// The weapons of every balance version: for each version one set with a configuration per weapon
/// type. A level names its list; every shipped level uses <see cref="DefaultName"/>.
/// </summary>
/// <remarks>
/// A version without its own set uses the <see cref="BalanceTables.FallbackVersion"/> set; a set
/// must hold the saw, the flamethrower and the machine gun, each with at least one level.
/// </remarks>
public sealed class WeaponConfigList : ICheckedContent
{
    /// <summary>The name of the weapon list the game ships, the one a level uses unless it names another.</summary>
    public const string DefaultName = "WeaponConfigList";

    /// <summary>The weapon types a set must configure.</summary>
    public static readonly IReadOnlyList<WeaponType> ConfiguredTypes = [WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun];

    public required List<WeaponConfigData> Data;

    /// <summary>The rarity display table (not versioned): the game's one table, linked in when the list is read.</summary>
    [JsonIgnore]
    public RarityConfigsList rarityConfigs = null!;

    /// <summary>The rarity display entry of <paramref name="index"/>, clamped into the table.</summary>
    public RarityConfig GetRarityConfig(int index) => rarityConfigs.GetConfig(index);

    /// <summary>The weapon configurations of <paramref name="version"/>'s set.</summary>
    /// <exception cref="InvalidOperationException">Neither the version nor the fallback version has a set.</exception>
    public List<WeaponConfig> Current(VersionBalance version) =>
        BalanceTables.Current(Data, version)
        ?? throw new InvalidOperationException($"The weapon list has no set for {version} and none for {BalanceTables.FallbackVersion}.");

    /// <summary>The first configuration of <paramref name="weaponType"/> in <paramref name="version"/>'s set.</summary>
    /// <exception cref="InvalidOperationException">The set has no configuration of the type.</exception>
    public WeaponConfig GetWeaponConfig(WeaponType weaponType, VersionBalance version)
    {
        foreach (var config in Current(version))
        {
            if (config.weaponType == weaponType)
                return config;
        }
        throw new InvalidOperationException($"The weapon set of {version} has no configuration for {weaponType}.");
    }

    /// <summary>The level entry of <paramref name="weaponLevel"/>; a level past the end gives the last entry.</summary>
    public WeaponLevelConfig GetWeaponLevelConfig(WeaponType weaponType, int weaponLevel, VersionBalance version) =>
        GetWeaponConfig(weaponType, version).GetLevel(weaponLevel);

    public IEnumerable<ContentFault> Faults()
    {
        foreach (var fault in BalanceTables.Faults(Data, nameof(WeaponConfigData.weaponConfigs), static set => set.Count))
            yield return fault;
        for (int i = 0; i < Data.Count; i++)
        {
            var set = Data[i].weaponConfigs;
            string setPath = $"$.Data[{i}].weaponConfigs";
            foreach (var type in ConfiguredTypes)
            {
                if (!set.Exists(config => config.weaponType == type))
                    yield return new ContentFault(setPath, $"{type} has no configuration");
            }
            for (int w = 0; w < set.Count; w++)
            {
                foreach (var fault in WeaponFaults(set[w], $"{setPath}[{w}]"))
                    yield return fault;
            }
        }
    }

    private static IEnumerable<ContentFault> WeaponFaults(WeaponConfig config, string path)
    {
        if (!ConfiguredTypes.Contains(config.weaponType))
            yield return new ContentFault($"{path}.weaponType", $"{config.weaponType} is no block weapon");
        if (config.weaponLevelsConfigs.Count == 0)
            yield return new ContentFault($"{path}.weaponLevelsConfigs", "the weapon has no level");
        for (int l = 0; l < config.weaponLevelsConfigs.Count; l++)
        {
            var level = config.weaponLevelsConfigs[l];
            string levelPath = $"{path}.weaponLevelsConfigs[{l}]";
            if (string.IsNullOrWhiteSpace(level.weaponTemplate))
                yield return new ContentFault($"{levelPath}.weaponTemplate", "no weapon template is named");
            var attack = level.attackConfig;
            if (attack.critChance is < 0f or > 1f)
                yield return new ContentFault($"{levelPath}.attackConfig.critChance", $"a chance lies in [0, 1], not {attack.critChance}");
            if (attack.attackTime < 0f || attack.reloadTime < 0f)
                yield return new ContentFault($"{levelPath}.attackConfig", "attack and reload times cannot be negative");
            if (attack.upgradeCoef <= 0f)
                yield return new ContentFault($"{levelPath}.attackConfig.upgradeCoef", $"the growth per stage must be above 0, not {attack.upgradeCoef}");
            if (level.priceConfig.upgradeCoef <= 0f)
                yield return new ContentFault($"{levelPath}.priceConfig.upgradeCoef", $"the growth per stage must be above 0, not {level.priceConfig.upgradeCoef}");
        }
    }
}
