/*
 * Loads the block price tables and hands both look-up and checking to the rules in BalanceTables.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>The block price tables of every balance version.</summary>
public sealed class PriceBlocksList : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/PriceBlocksList.json";

    public required List<PriceBlocksData> Data;

    /// <summary>
    /// Null when neither the version's first entry nor the first Version2 entry has a table.
    /// </summary>
    public PriceBlocksConfig? Current(VersionBalance version) => BalanceTables.Current(Data, version);

    public IEnumerable<ContentFault> Faults() =>
        BalanceTables.Faults(Data, nameof(PriceBlocksData.PriceBlocksConfig), static table => table.Data.Count);
}
