namespace Ramparo.Tools.Configs;

/// <summary>The energy-refill upgrade's price values, from the energy sheet's first row.</summary>
public sealed class EnergyData
{
    public float MagicCoef;
    public float Cost;
}
