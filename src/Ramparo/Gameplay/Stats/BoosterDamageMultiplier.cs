namespace Ramparo.Gameplay.Stats;

/// <summary>The booster damage ability's multiplier on a booster type's damage.</summary>
public sealed class BoosterDamageMultiplier : ValueMultiplier
{
    public BoosterDamageMultiplier(float multiplier)
        : base(multiplier)
    {
        NeedReplace = true;
    }
}
