using Ramparo.Configs;
using Ramparo.Configs.Balance;

namespace Ramparo.Tools.Configs;

/// <summary>One balance version's weapon prices, by weapon type.</summary>
public sealed class WeaponPriceContainer
{
    public VersionBalance Version;
    public List<WeaponPriceData> Data = [];
}
