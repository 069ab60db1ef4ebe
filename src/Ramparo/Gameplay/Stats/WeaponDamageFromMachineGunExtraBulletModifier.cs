namespace Ramparo.Gameplay.Stats;

/// <summary>The extra-bullet ability's multiplier on a machine gun's attack power.</summary>
public sealed class WeaponDamageFromMachineGunExtraBulletModifier : ValueMultiplier
{
    public WeaponDamageFromMachineGunExtraBulletModifier(float multiplier)
        : base(multiplier)
    {
        NeedReplace = true;
    }
}
