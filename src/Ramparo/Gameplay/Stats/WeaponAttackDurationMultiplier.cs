namespace Ramparo.Gameplay.Stats;

/// <summary>The attack-duration ability's multiplier on a weapon's attack time.</summary>
public sealed class WeaponAttackDurationMultiplier : ValueMultiplier
{
    public WeaponAttackDurationMultiplier(float multiplier)
        : base(multiplier)
    {
        NeedReplace = true;
    }
}
