/*
 * Finds the table for the running balance version afresh on each call, then reads a block level's
 * price or hit points from it, so a version change shows at the next call.
 */
using Ramparo.Configs;
using Ramparo.Configs.Balance;

namespace Ramparo.GeneralServices.Balance;

/// <summary>Block upgrade prices and block hit points, in the running balance version.</summary>
public sealed class UpgradeBlocksService(UpgradeBlocksList priceBlocksConfig, IVersionBalanceSource versionSource)
{
    private readonly UpgradeBlocksList _priceBlocksConfig = priceBlocksConfig;
    private readonly IVersionBalanceSource _remoteConfigsService = versionSource;

    /// <summary>
    /// With no table for the version the price is 0, which a caller cannot tell from a free
    /// upgrade.
    /// </summary>
    public int GetPrice(int blockLevel) => Table() is { } table ? table.GetPrice(blockLevel) : 0;

    public float GetHP(int blockLevel) => Table() is { } table ? table.GetHP(blockLevel) : 0f;

    private UpgradeBlocksConfig? Table() => _priceBlocksConfig.Current(_remoteConfigsService.VersionBalance);
}
