namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>The attack of one weapon level: its start power, growth per stage, crits and phase lengths in seconds.</summary>
public sealed class WeaponUpgradeAttackConfig
{
    public float startAttackPower;
    public float critChance = 0.02f;
    public float critDamageScale = 1.5f;

    /// <summary>Multiplies the attack power once per stage.</summary>
    public float upgradeCoef = 1f;

    public float attackTime;
    public float reloadTime;
}
