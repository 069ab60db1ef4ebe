using Ramparo.Buffs;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>The cooldown ability: its multiplier on the weapon's reload time; a later level replaces an earlier one.</summary>
public sealed class WeaponCoolDownBuff : StatBuffComponent
{
    private SingleValueBuffData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<SingleValueBuffData>(data);

    public override void ApplyBuff() => InParents<Weapon>().WeaponStats.ReloadTime.AddModifier(new WeaponCoolDownMultiplier(_data.Value));
}
