/*
 * Pairs a balance version with its block upgrade table, shown to BalanceTables through explicit
 * interface members as Version and Table.
 */
namespace Ramparo.Configs.Balance;

public sealed class UpgradeBlocksData : IVersionedTable<UpgradeBlocksConfig>
{
    public required VersionBalance Version;
    public UpgradeBlocksConfig? UpgradeBlocksConfig;

    VersionBalance IVersionedTable<UpgradeBlocksConfig>.Version => Version;
    UpgradeBlocksConfig? IVersionedTable<UpgradeBlocksConfig>.Table => UpgradeBlocksConfig;
}
