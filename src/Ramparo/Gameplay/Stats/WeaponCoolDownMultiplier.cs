namespace Ramparo.Gameplay.Stats;

/// <summary>The cooldown ability's multiplier on a weapon's reload time.</summary>
public sealed class WeaponCoolDownMultiplier : ValueMultiplier
{
    public WeaponCoolDownMultiplier(float multiplier)
        : base(multiplier)
    {
        NeedReplace = true;
    }
}
