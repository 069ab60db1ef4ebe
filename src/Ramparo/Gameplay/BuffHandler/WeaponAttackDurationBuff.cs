using Ramparo.Buffs;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>The attack-duration ability: its multiplier on the weapon's attack time; a later level replaces an earlier one.</summary>
public sealed class WeaponAttackDurationBuff : StatBuffComponent
{
    private SingleValueBuffData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<SingleValueBuffData>(data);

    public override void ApplyBuff() => InParents<Weapon>().WeaponStats.AttackTime.AddModifier(new WeaponAttackDurationMultiplier(_data.Value));
}
