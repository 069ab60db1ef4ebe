namespace Ramparo.Gameplay.Stats;

/// <summary>The damage ability's multiplier on a weapon's attack power.</summary>
public sealed class WeaponDamageMultiplier : ValueMultiplier
{
    public WeaponDamageMultiplier(float multiplier)
        : base(multiplier)
    {
        NeedReplace = true;
    }
}
