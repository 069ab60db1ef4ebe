namespace Ramparo.Gameplay.Stats;

/// <summary>The booster price ability's multiplier on a booster type's price.</summary>
public sealed class PriceMultiplier : ValueMultiplier
{
    public PriceMultiplier(float multiplier)
        : base(multiplier)
    {
        NeedReplace = true;
    }
}
