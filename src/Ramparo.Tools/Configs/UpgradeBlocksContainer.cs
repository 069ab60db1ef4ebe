using Ramparo.Configs;
using Ramparo.Configs.Balance;

namespace Ramparo.Tools.Configs;

/// <summary>One balance version's block upgrade prices and hit points, by block level.</summary>
public sealed class UpgradeBlocksContainer
{
    public VersionBalance Version;
    public List<UpgradeBlockData> Data = [];
}
