using Ramparo.Gameplay.Stats;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// A weapon's five stats. Times are seconds of scaled game time; the crit chance is a probability
/// in [0, 1]; the crit damage scale multiplies a critical hit.
/// </summary>
public sealed class WeaponStats
{
    public WeaponStats(float attackPower, float critChance, float critDamageScale, float reloadTime, float attackTime)
    {
        AttackPower = new Stat<float>(attackPower);
        CritChance = new Stat<float>(critChance);
        CritDamageScale = new Stat<float>(critDamageScale);
        ReloadTime = new Stat<float>(reloadTime);
        AttackTime = new Stat<float>(attackTime);
    }

    public Stat<float> AttackPower { get; }
    public Stat<float> CritChance { get; }
    public Stat<float> CritDamageScale { get; }
    public Stat<float> ReloadTime { get; }
    public Stat<float> AttackTime { get; }
}
