/*
 * Loads the block upgrade tables and leaves look-up and checking to BalanceTables.
 */
using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>The block upgrade tables of every balance version.</summary>
public sealed class UpgradeBlocksList : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/UpgradeBlocksList.json";

    public required List<UpgradeBlocksData> Data;

    public UpgradeBlocksConfig? Current(VersionBalance version) => BalanceTables.Current(Data, version);

    /// <summary>
    /// The nameof keeps the reported path, such as $.Data[1].UpgradeBlocksConfig.Data, in step with
    /// the field if it is renamed.
    /// </summary>
    public IEnumerable<ContentFault> Faults() =>
        BalanceTables.Faults(Data, nameof(UpgradeBlocksData.UpgradeBlocksConfig), static table => table.Data.Count);
}
