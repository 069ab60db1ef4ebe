using Ramparo.Configs;
using Ramparo.Configs.Balance;

namespace Ramparo.Tools.Configs;

/// <summary>One balance version's block prices, by the number of blocks already bought.</summary>
public sealed class PriceBlocksContainer
{
    public VersionBalance Version;
    public List<PriceBlockData> Data = [];
}
