using Ramparo.Engine.Content;

namespace Ramparo.Configs.Balance;

/// <summary>The price of the energy-refill upgrade.</summary>
public sealed class EnergyConfig : IContentFile
{
    public static string ContentPath => "Configs/EnergyConfig.json";

    public required float MagicCoef;
    public required float Cost;

    /// <summary>The price of the upgrade at <paramref name="refillLevel"/>: Cost × MagicCoef ^ level, truncated, in single precision.</summary>
    public int GetUpgradePrice(int refillLevel) => (int)(Cost * MathF.Pow(MagicCoef, refillLevel));
}
