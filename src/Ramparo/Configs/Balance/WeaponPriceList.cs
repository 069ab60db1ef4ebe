/*
 * Loads the weapon price tables and finds a version's table by the shared BalanceTables rules.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>The weapon price tables of every balance version.</summary>
public sealed class WeaponPriceList : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/WeaponPriceList.json";

    public required List<WeaponPricesData> Data;

    /// <summary>
    /// A second entry for the same version is ignored, even when the first has no table.
    /// </summary>
    public WeaponPriceConfig? Current(VersionBalance version) => BalanceTables.Current(Data, version);

    public IEnumerable<ContentFault> Faults() =>
        BalanceTables.Faults(Data, nameof(WeaponPricesData.WeaponPriceConfig), static table => table.Data.Count);
}
