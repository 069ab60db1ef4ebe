/*
 * Lets versioned-table lookups read a weapon set and its balance version through one interface.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;

namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>The weapon configurations of one balance version.</summary>
public sealed class WeaponConfigData : IVersionedTable<List<WeaponConfig>>
{
    public VersionBalance Version;
    public required List<WeaponConfig> weaponConfigs;

    /// <summary>
    /// Fields cannot implement interface properties, so explicit members forward to them on each
    /// read.
    /// </summary>
    VersionBalance IVersionedTable<List<WeaponConfig>>.Version => Version;
    List<WeaponConfig>? IVersionedTable<List<WeaponConfig>>.Table => weaponConfigs;
}
