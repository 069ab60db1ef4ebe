/*
 * Pairs a balance version with its weapon price table, which may be null but is a fault when
 * present without rows.
 */
namespace Ramparo.Configs.Balance;

public sealed class WeaponPricesData : IVersionedTable<WeaponPriceConfig>
{
    public required VersionBalance Version;
    public WeaponPriceConfig? WeaponPriceConfig;

    VersionBalance IVersionedTable<WeaponPriceConfig>.Version => Version;
    WeaponPriceConfig? IVersionedTable<WeaponPriceConfig>.Table => WeaponPriceConfig;
}
