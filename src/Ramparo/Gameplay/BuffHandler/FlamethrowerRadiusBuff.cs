using Ramparo.Buffs;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// The flamethrower's radius ability: its attack box and its flame's particles at their first
/// sizes times the level's value, so a later level replaces an earlier one.
/// </summary>
public sealed class FlamethrowerRadiusBuff : StatBuffComponent
{
    private SingleValueBuffData _data = null!;

    public override void Initialize(BuffData data) => _data = Expect<SingleValueBuffData>(data);

    public override void ApplyBuff()
    {
        InParents<AreaWeaponCollider>().MultiplySize(_data.Value);
        InParents<FlameThrowerEffects>().MultiplySize(_data.Value);
    }
}
