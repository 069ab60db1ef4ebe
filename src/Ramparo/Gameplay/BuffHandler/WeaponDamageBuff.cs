using Ramparo.Buffs;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>The damage ability: its multiplier on the weapon's attack power; a later level replaces an earlier one.</summary>
public sealed class WeaponDamageBuff : StatBuffComponent
{
    private SingleValueBuffData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<SingleValueBuffData>(data);

    public override void ApplyBuff() => InParents<Weapon>().WeaponStats.AttackPower.AddModifier(new WeaponDamageMultiplier(_data.Value));
}
