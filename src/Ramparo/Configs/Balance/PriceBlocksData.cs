/*
 * Pairs a balance version with its block price table; a null table sends look-ups to the first
 * Version2 entry.
 */
namespace Ramparo.Configs.Balance;

public sealed class PriceBlocksData : IVersionedTable<PriceBlocksConfig>
{
    public required VersionBalance Version;
    public PriceBlocksConfig? PriceBlocksConfig;

    VersionBalance IVersionedTable<PriceBlocksConfig>.Version => Version;
    PriceBlocksConfig? IVersionedTable<PriceBlocksConfig>.Table => PriceBlocksConfig;
}
