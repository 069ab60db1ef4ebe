/*
 * Prices a weapon from the table that matches the balance version read at the moment of the call,
 * so no price is kept here between calls.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.GeneralServices.Balance;

/// <summary>Weapon prices, in the running balance version.</summary>
public sealed class WeaponPriceService(WeaponPriceList weaponPriceList, IVersionBalanceSource versionSource)
{
    private readonly WeaponPriceList _weaponPriceList = weaponPriceList;
    private readonly IVersionBalanceSource _remoteConfigsService = versionSource;

    /// <summary>
    /// A version without a table gives 0 instead of an exception.
    /// </summary>
    public int GetPrice(WeaponType weaponType) =>
        _weaponPriceList.Current(_remoteConfigsService.VersionBalance) is { } table ? table.GetPrice(weaponType) : 0;
}
